namespace Gloamfall.Battlefield;

/// <summary>The shape of a threat zone.</summary>
public interface IAutoAttackStyle
{
    /// <summary>The cells that the unit can strike without moving.</summary>
    Zone ExecuteAutoAttack(Unit unit, int range);
}

/// <summary>Makes threat zone shapes.</summary>
public interface IAutoAttackStyleFactory
{
    /// <summary>A new zone object; null for a value outside the enumeration.</summary>
    IAutoAttackStyle? CreateAutoAttackStyle(AutoAttackStyle style);
}

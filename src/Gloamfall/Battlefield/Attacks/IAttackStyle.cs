namespace Gloamfall.Battlefield;

/// <summary>How an attack looks and what it brings besides the main blow, which lands when it calls back.</summary>
public interface IAttackStyle
{
    void ExecuteAttack(Unit attacker, Unit target, Action? onComplete);
}

/// <summary>Makes attack styles.</summary>
public interface IAttackStyleFactory
{
    /// <summary>The style of that name; null for a value outside the enumeration.</summary>
    IAttackStyle? CreateAttackStyle(AttackStyle style);
}

namespace Gloamfall.Battlefield;

/// <summary>The follow-up that a card adds to an attack or a move.</summary>
public interface ISkillStyle
{
    void ExecuteSkill(Unit attacker, Unit target, Action? onComplete);
}

/// <summary>Makes skill styles.</summary>
public interface ISkillStyleFactory
{
    /// <summary>The skill of that name; null for a value outside the enumeration.</summary>
    ISkillStyle? CreateSkillStyle(SkillStyle style);
}

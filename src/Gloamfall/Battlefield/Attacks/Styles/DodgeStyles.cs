namespace Gloamfall.Battlefield.AttackStyles;

/// <summary>What a blow becomes when it is dodged: the attacker stumbles into the empty cell.</summary>
public sealed class AvoidMelee : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        AttackTween.AttackStyleAvoidMelee(attacker, target, target.avoidPos, onComplete);
}

/// <summary>What a throw becomes when it is dodged.</summary>
public sealed class AvoidRange : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        AttackTween.AttackStyleAvoidRange(attacker, target, target.avoidPos, onComplete);
}

/// <summary>What a spell becomes when it is dodged.</summary>
public sealed class AvoidMagic : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        AttackTween.AttackStyleAvoidMagic(attacker, target, target.avoidPos, onComplete);
}

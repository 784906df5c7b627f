namespace Gloamfall.Battlefield.AttackStyles;

/// <summary>A spell on the target.</summary>
public sealed class OnePointMagic : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        MagicStrike.Cast(attacker, target, null, onComplete);
}

/// <summary>A spell that also shields its caster.</summary>
public sealed class OnePointMagicAndShield : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete)
    {
        attacker.Status.RaiseShield();
        MagicStrike.Cast(attacker, target, null, onComplete);
    }
}

/// <summary>A spell that leaves the target's cell burning.</summary>
public sealed class OnePointMagicMeteorFire : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        MagicStrike.Cast(attacker, target, cell => UnitManager.Inst.LayFire(cell), onComplete);
}

/// <summary>A spell that leaves poison on the target's cell.</summary>
public sealed class OnePointMagicPoisonSpawn : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        MagicStrike.Cast(attacker, target, cell => UnitManager.Inst.LayPoison(cell), onComplete);
}

/// <summary>A spell that leaves the target's cell and all around it burning.</summary>
public sealed class NinePointMagicMeteorFire : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        MagicStrike.Cast(attacker, target, UnitManager.Inst.LayFireAround, onComplete);
}

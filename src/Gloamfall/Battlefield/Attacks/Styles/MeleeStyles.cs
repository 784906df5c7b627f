namespace Gloamfall.Battlefield.AttackStyles;

/// <summary>One lunge.</summary>
public sealed class OneHit : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        AttackTween.AttackStyleHit(attacker, target, AttackTween.OneLunge, onComplete);
}

/// <summary>Two lunges, for one blow.</summary>
public sealed class DoubleHit : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        AttackTween.AttackStyleHit(attacker, target, 2 * AttackTween.OneLunge, onComplete);
}

/// <summary>Attacker and target trade cells.</summary>
public sealed class Swap : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        AttackTween.AttackStyleSwap(attacker, target, onComplete);
}

/// <summary>The assassin's swap, which builds up to a shadow strike.</summary>
public sealed class SwapAssassin : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        AttackTween.AttackStyleSwap(attacker, target, onComplete);
}

/// <summary>Strikes the target and up to two other enemies, wherever they stand.</summary>
public sealed class ShadowStrike : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        AttackTween.ShadowStrike(attacker, target, onComplete);
}

/// <summary>Rams the target one cell further.</summary>
public sealed class Charge : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        AttackTween.AttackStyleCharge(attacker, target, onComplete);
}

/// <summary>A charge that its target stops.</summary>
public sealed class HoldGround : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        AttackTween.HoldGround(attacker, target, onComplete);
}

/// <summary>A lunge whose blow kills outright, at a price.</summary>
public sealed class BerserkFury : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        AttackTween.AttackStyleHit(attacker, target, AttackTween.OneLunge, onComplete);
}

/// <summary>A lunge that readies one sure dodge.</summary>
public sealed class OneHitAndAvoid : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete)
    {
        attacker.Visuals.OnetimeAvoidPlay();
        AttackTween.AttackStyleHit(attacker, target, AttackTween.OneLunge, onComplete);
    }
}

/// <summary>A lunge that wins the target over, and readies one sure dodge.</summary>
public sealed class DominationAttack : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete)
    {
        attacker.Visuals.OnetimeAvoidPlay();
        AttackTween.AttackStyleHit(attacker, target, AttackTween.OneLunge, onComplete);
    }
}

/// <summary>A lunge that curses the target; the attacker dodges everything until its next turn.</summary>
public sealed class RabbitTransformation : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete)
    {
        attacker.Visuals.AvoidPotionDrink(ConstData.MaxRate);
        AttackTween.AttackStyleHit(attacker, target, AttackTween.OneLunge, onComplete);
    }
}

/// <summary>A lunge that puts the target and the enemies around it to sleep.</summary>
public sealed class OneHitSleepAllDirections : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete)
    {
        ObjectPooler.SpawnFromPool(PoolObject.SleepButterflies, target.Position);
        var around = UnitPathfinding.CellsAround(target.Cell, UnitPathfinding.AllDirections());
        foreach (var sleeper in Attack.UnitsOn(around, UnitManager.Inst.EnemyPositionsMap).Prepend(target))
            sleeper.Visuals.SleepOn();
        AttackTween.AttackStyleHit(attacker, target, AttackTween.OneLunge, onComplete);
    }
}

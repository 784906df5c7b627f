namespace Gloamfall.Battlefield.AttackStyles;

/// <summary>A thrown weapon.</summary>
public sealed class Throw : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        AttackTween.AttackStyleThrow(attacker, target, onComplete);
}

/// <summary>A shot from hiding: the attacker dodges everything until its next turn.</summary>
public sealed class ThrowSniper : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete)
    {
        attacker.Visuals.AvoidPotionDrink(ConstData.MaxRate);
        target.Visuals.SniperSplashPlay();
        AttackTween.AttackStyleThrow(attacker, target, onComplete);
    }
}

/// <summary>A thrown weapon that sets the ground around its target on fire.</summary>
public sealed class ThrowExplosion : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) =>
        AttackTween.AttackStyleThrowExplosion(attacker, target, onComplete);
}

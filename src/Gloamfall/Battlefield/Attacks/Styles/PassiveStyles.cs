namespace Gloamfall.Battlefield.AttackStyles;

/// <summary>The style of the teleport card, whose whole effect is its move.</summary>
public sealed class TeleportMagic : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) => onComplete?.Invoke();
}

/// <summary>The style of the fire-wall cards, whose whole effect is their move.</summary>
public sealed class FireWallMove : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) => onComplete?.Invoke();
}

/// <summary>The style of the taunt card, whose whole effect is its move.</summary>
public sealed class TauntStunShield : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) => onComplete?.Invoke();
}

/// <summary>The style of units that never strike.</summary>
public sealed class NoAttack : IAttackStyle
{
    public void ExecuteAttack(Unit attacker, Unit target, Action? onComplete) => onComplete?.Invoke();
}

/*
 * Turns an enum member into the object that plays the attack. BasicAttack runs that object's
 * ExecuteAttack first and lands the main blow from its callback. The blow is chosen from the
 * attacker's enum member as it stands by then, not from the object made here, so the two can
 * differ.
 */
using Gloamfall.Battlefield.AttackStyles;

namespace Gloamfall.Battlefield;

/// <summary>Makes the attack style that an <see cref="AttackStyle"/> member names.</summary>
public sealed class AttackStyleFactory : IAttackStyleFactory
{
    /// <summary>
    /// Each call builds a new object, so two attacks of the same style share no instance. A member
    /// without an arm falls through to null, and BasicAttack calls its style without a null test,
    /// so null must be handled before one is built. A new style needs its own arm here besides its
    /// class.
    /// </summary>
    public IAttackStyle? CreateAttackStyle(AttackStyle style) => style switch
    {
        AttackStyle.OneHit => new OneHit(),
        AttackStyle.DoubleHit => new DoubleHit(),
        AttackStyle.Swap => new Swap(),
        AttackStyle.Charge => new Charge(),
        AttackStyle.Throw => new Throw(),
        AttackStyle.OnePointMagic => new OnePointMagic(),
        AttackStyle.AvoidMelee => new AvoidMelee(),
        AttackStyle.AvoidRange => new AvoidRange(),
        AttackStyle.OneHitAndAvoid => new OneHitAndAvoid(),
        AttackStyle.OneHitSleepAllDirections => new OneHitSleepAllDirections(),
        AttackStyle.BerserkFury => new BerserkFury(),
        AttackStyle.ThrowSniper => new ThrowSniper(),
        AttackStyle.RabbitTransformation => new RabbitTransformation(),
        AttackStyle.OnePointMagicAndShield => new OnePointMagicAndShield(),
        AttackStyle.TeleportMagic => new TeleportMagic(),
        AttackStyle.OnePointMagicMeteorFire => new OnePointMagicMeteorFire(),
        AttackStyle.OnePointMagicPoisonSpawn => new OnePointMagicPoisonSpawn(),
        AttackStyle.FireWallMove => new FireWallMove(),
        AttackStyle.AvoidMagic => new AvoidMagic(),
        AttackStyle.ThrowExplosion => new ThrowExplosion(),
        AttackStyle.TauntStunShield => new TauntStunShield(),
        AttackStyle.NinePointMagicMeteorFire => new NinePointMagicMeteorFire(),
        AttackStyle.HoldGround => new HoldGround(),
        AttackStyle.ShadowStrike => new ShadowStrike(),
        AttackStyle.SwapAssassin => new SwapAssassin(),
        AttackStyle.NoAttack => new NoAttack(),
        AttackStyle.DominationAttack => new DominationAttack(),
        _ => null,
    };
}

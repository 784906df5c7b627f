using static Gloamfall.Engine.EffectLook;

namespace Gloamfall.Battlefield;

// What a unit wears, and what plays on it.
public static partial class Looks
{
    // Shields. An ordinary unit wears its shield at 0.8 of this size.
    public static readonly EffectLook Shield = Bubble(Ice, 0.86f);
    public static readonly EffectLook BossShield = Bubble(Color.Hex(0xFF5AA0), 0.86f);
    public static readonly EffectLook TauntShield = Bubble(Gold, 0.76f);

    // Traits.
    public static readonly EffectLook PoisonAura = Looping(Rising(Shapes.Ring, Toxic, 5, 0.11f));
    public static readonly EffectLook CounterAttackAura = Looping(Circling(Shapes.Diamond, Fire, 3, 0.1f, Feet));
    public static readonly EffectLook DecreaseAvoidAura = Looping(GroundRing(Ice));
    public static readonly EffectLook CritAura = Looping(Rising(Shapes.Spark, Blood, 4, 0.18f));
    public static readonly EffectLook OneMoreTimeResistAura = Looping(GroundRing(Violet));
    public static readonly EffectLook FireTrapAura = Looping(Flames(5, 0.2f));

    public static readonly EffectLook InvincibleAura =
        Looping(GroundRing(Gold), Circling(Shapes.Spark, Gold, 3, 0.17f, Chest));

    public static readonly EffectLook SuicideAttackAura = Looping(Burst(Fire, 7, 0.18f) with { Offset = Head });

    public static readonly EffectLook RewardAura =
        Looping(GroundRing(Gold), Rising(Shapes.Spark, Gold, 7, 0.2f));

    public static readonly EffectLook FleshGolemAura = Looping(Rising(Shapes.Glow, Blood, 8, 0.2f));
    public static readonly EffectLook IceGolemAura = Looping(Rising(Shapes.Diamond, Ice, 7, 0.08f));

    // Conditions.
    public static readonly EffectLook SleepAura = Looping(Rising(Art.Get("effects/Snore"), Moonlight, 3, 0.15f) with
    {
        Offset = new Vector2(0.1f, 0.24f),
        Area = default,
        Direction = 60,
        Speed = 0.22f,
        Life = 1.5f,
        Growth = 1.6f,
        Additive = false,
    });

    public static readonly EffectLook StunAura =
        Looping(Circling(Art.Get("effects/Star"), Gold, 3, 0.14f, Head) with { Additive = false });

    public static readonly EffectLook OnetimeAvoidAura = Looping(Circling(Shapes.Glow, Ice, 3, 0.2f, Chest));
    public static readonly EffectLook AvoidPotionAura = Looping(Rising(Chevron, Ice, 4, 0.14f));
    public static readonly EffectLook CritPotionAura = Looping(Rising(Chevron, Fire, 4, 0.14f));
    public static readonly EffectLook UnavoidableAura = Looping(Steady(Shapes.Ring, Mint, 0.66f, Chest));
    public static readonly EffectLook WeaknessAura = Looping(Sinking(Violet, 3));
    public static readonly EffectLook ShadowStrikeAura = Looping(Rising(Flame, Violet, 6, 0.2f));

    // Played once.
    public static readonly EffectLook ShieldBreak = Once(Shockwave(Ice, 1), Debris(Shapes.Diamond, Ice, 10));
    public static readonly EffectLook Transformation = Impact(Moonlight, 1.1f);
    public static readonly EffectLook CounterHit = Impact(Fire, 0.8f);
    public static readonly EffectLook PoisonHit = Once(Flash(Toxic, 0.8f), Rising(Shapes.Ring, Toxic, 9, 0.16f));
    public static readonly EffectLook FireHit = Once(Flash(Fire, 0.9f), Flames(10, 0.3f));
    public static readonly EffectLook FearHit = Once(Flash(Violet, 1), Sinking(Violet, 6));
    public static readonly EffectLook FurySplash = Once(Flash(Blood, 1), Debris(Shapes.Disc, Blood, 18));
    public static readonly EffectLook FuryBloodExplosion = Impact(Blood, 1.4f);
    public static readonly EffectLook BuffDown = Once(Sinking(Blood, 5));
    public static readonly EffectLook Heal = Once(Flash(Mint, 0.8f), Rising(Art.Get("effects/Plus"), Mint, 6, 0.14f));
    public static readonly EffectLook LevelUp = Once(Pillar(Gold, 1.8f, 0.9f), Rising(Shapes.Spark, Gold, 14, 0.2f));

    public static readonly EffectLook SniperSplash =
        Once(Shockwave(Blood, 4, 0.6f) with { Growth = 0.3f, FadeOut = 0.2f }, Flash(Blood, 0.4f, 0.6f));

    public static readonly EffectLook SaveMoon = Once(
        Pillar(Moonlight, 4, 1.5f),
        Shockwave(Moonlight, 2, 0.9f),
        Rising(Shapes.Spark, Gold, 20, 0.2f) with { Stagger = 0.6f });

    private static EffectLook Bubble(Color color, float size) =>
        Looping(Steady(Art.Get("effects/Bubble"), color, size, Chest));
}

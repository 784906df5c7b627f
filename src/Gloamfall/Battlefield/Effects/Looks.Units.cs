/*
 * Describes the effects shown on a unit: looping auras for shields, traits and conditions, and
 * looks that play once for hits, gains and losses. Each is built from emitters placed by Head,
 * Chest and Feet, and Behind puts an emitter at the back of the unit. Bubble, Breeze and FuseTip
 * hold what several looks or emitters share, so a change there reaches each of their users. An
 * aura repeats until whatever shows it takes it away, while a Once look ends by itself.
 */
using static Gloamfall.Battlefield.EffectArt;
using static Gloamfall.Engine.EffectLook;

namespace Gloamfall.Battlefield;

// What a unit wears, and what plays on it. What lasts keeps behind the unit or to its edges, clear of its face.
public static partial class Looks
{
    // Shields. An ordinary unit wears its shield at 0.8 of this size.
    public static readonly EffectLook Shield = Bubble("effects/Shield", 1);
    public static readonly EffectLook BossShield = Bubble("effects/BossShield", 0.86f);
    /// <summary>
    /// The one shield here that turns: at 30 degrees a second it goes round in 12 seconds.
    /// </summary>
    public static readonly EffectLook TauntShield = Bubble("effects/TauntShield", 0.84f, spin: 30);

    // Traits.
    public static readonly EffectLook PoisonAura = Looping(
        Rising(Puff, Toxic.WithAlpha(0.7f), 4, 0.3f) with { Life = 1.8f, Speed = 0.2f, Behind = true },
        Rising(PoisonBubble, White, 3, 0.11f) with { Life = 1.4f, Speed = 0.42f, Sway = new Vector2(0.02f, 0) });

    /// <summary>
    /// The Throb is far stronger in height than in width, so the thorns seem to push upwards.
    /// </summary>
    public static readonly EffectLook CounterAttackAura = Looping(
        Steady(Thorns, White, 0.66f, new Vector2(0, -0.13f)) with { Behind = true, Throb = new Vector2(0.02f, 0.08f) });

    /// <summary>
    /// Shares Breeze with AvoidPotionAura, which is told apart by its colour and its chevrons.
    /// </summary>
    public static readonly EffectLook DecreaseAvoidAura = Looping(Breeze(Ice, 0.56f));

    /// <summary>
    /// Two sparks that act as one: the white core has half the size of the red one and the same
    /// place, life, spin and fade. Change those in both, or the core slips out of its rim.
    /// </summary>
    public static readonly EffectLook CritAura = Looping(
        Pop(Shapes.Spark, Blood, 0.34f, 1.3f) with { Offset = new Vector2(0.2f, 0.26f), Spin = 70, FadeOut = 0.7f },
        Pop(Shapes.Spark, White, 0.17f, 1.3f) with { Offset = new Vector2(0.2f, 0.26f), Spin = 70, FadeOut = 0.7f });

    public static readonly EffectLook OneMoreTimeResistAura =
        Looping(Underfoot(Steady(Sigil, Violet, 0.66f, default)), Flanking(Chevron, Violet, 0.12f));

    public static readonly EffectLook FireTrapAura = Looping(
        Backlight(Fire.WithAlpha(0.7f), 0.9f), Flames(4, 0.28f) with { Offset = Chest, Speed = 0.4f, Behind = true });

    /// <summary>
    /// The rays go behind the unit, while the halo floats 0.07 above Head, where it leaves the face
    /// clear.
    /// </summary>
    public static readonly EffectLook InvincibleAura = Looping(
        Steady(Rays, Gold, 1.15f, Chest) with { Spin = 30, Behind = true },
        Steady(Halo, White, 0.34f, Head + new Vector2(0, 0.07f)) with { Sway = new Vector2(0, 0.015f) });

    /// <summary>
    /// The two small bangs at the fuse have different lives, 0.14 and 0.11 seconds, and no FadeOut,
    /// so they flicker out of step like a burning fuse.
    /// </summary>
    public static readonly EffectLook SuicideAttackAura = Looping(
        Backlight(Blood, 1.2f) with { Tempo = 2, Throb = new Vector2(0.25f) },
        Steady(Fuse, White, 0.22f, Head),
        Bang(Fire, 0.24f, 0.14f) with { Offset = FuseTip, FadeOut = 0 },
        Bang(White, 0.13f, 0.11f) with { Offset = FuseTip, FadeOut = 0 },
        Burst(Gold, 4, 0.2f) with { Offset = FuseTip, Size = 0.09f, Additive = false });

    /// <summary>
    /// The coins throb in width alone, which makes them seem to turn.
    /// </summary>
    public static readonly EffectLook RewardAura = Looping(
        Backlight(Gold.WithAlpha(0.8f), 1.05f),
        Flanking(Art.Get("icons/Coin"), White, 0.17f) with { Throb = new Vector2(0.3f, 0), Tempo = 2 },
        Rising(Shapes.Spark, Gold, 4, 0.17f));

    public static readonly EffectLook FleshGolemAura = Looping(Backlight(Blood.WithAlpha(0.5f), 0.9f), Mantle(Blood));

    public static readonly EffectLook IceGolemAura = Looping(
        Backlight(Ice.WithAlpha(0.5f), 0.9f),
        Lifting(Snowflake, Moonlight, 4, 0.13f) with { Life = 1.6f, Gravity = -0.4f, Spin = 90 });

    // Conditions.
    public static readonly EffectLook SleepAura = Looping(Rising(Snore, Color.Hex(0xBFE0FF), 3, 0) with
    {
        Offset = new Vector2(0.05f, 0.2f),
        Area = default,
        Direction = 55,
        Speed = 0.2f,
        Life = 2.1f,
        Size = 0.1f,
        Growth = 2.5f,
        Rotation = (-14, 14),
        FadeOut = 0.2f,
    });

    /// <summary>
    /// The wave is pressed to 0.34 of its height, so it looks like a ring seen from the side, with
    /// the stars going round it.
    /// </summary>
    public static readonly EffectLook StunAura = Looping(
        Steady(Wave, Moonlight, 0.5f, Head) with { Stretch = new Vector2(1, 0.34f) },
        Circling(Star, Gold, 3, 0.19f, Head) with { Spin = 240 });

    public static readonly EffectLook OnetimeAvoidAura = Looping(
        Circling(Feather, Moonlight, 3, 0.2f, Chest) with { Area = new Vector2(0.3f, 0.14f), Spin = 240 });

    public static readonly EffectLook AvoidPotionAura = Looping(Breeze(Mint, 0.62f), Flanking(Chevron, Ice, 0.15f));

    public static readonly EffectLook CritPotionAura = Looping(Mantle(Fire), Flanking(Shapes.Spark, Gold, 0.2f));

    public static readonly EffectLook UnavoidableAura =
        Looping(Steady(Reticle, Mint, 0.8f, Chest) with { Spin = -60, Behind = true });

    /// <summary>
    /// The chevrons are turned upside down and start at Head, and the positive Gravity draws them
    /// down: a loss, where upright ones show a gain.
    /// </summary>
    public static readonly EffectLook WeaknessAura = Looping(
        Flanking(Chevron, Color.Hex(0xB8A8D0), 0.16f) with { Offset = Head, Gravity = 0.7f, Rotation = 180 },
        Underfoot(Steady(Splat, Gloom, 0.75f, default)));

    public static readonly EffectLook ShadowStrikeAura =
        Looping(Backlight(Theme.Ink, 1), Mantle(Violet), Flanking(Shard, Moonlight, 0.16f));

    // Played once.
    public static readonly EffectLook ShieldBreak = Once(
        Shockwave(Ice, 1.1f) with { Offset = Chest },
        Spray(Shard, Ice, 10, 0.22f, 0.6f, 0.55f) with { Offset = Chest, Gravity = 2, Spin = (-400, 400) },
        Pop(Crest, Ice, 0.46f, 0.4f) with { Offset = Chest });

    /// <summary>
    /// The puff shrinks to 0.3 of its size, from 0.75 to about 0.23. InQuad makes it start slowly,
    /// so it covers the unit longest at the beginning.
    /// </summary>
    public static readonly EffectLook Transformation = Once(
        Clouds(Moonlight, 8, 0.55f, 0.6f) with { Offset = Chest },
        Solid(Puff, White, 0.75f, 0.4f) with { Offset = Chest, Growth = 0.3f, GrowthEase = Ease.InQuad },
        Spray(Star, Gold, 5, 0.17f, 0.8f, 0.6f));

    /// <summary>
    /// The cuts cross at 40 and -40 degrees, and the second comes 0.06 seconds later, so they read
    /// as two strokes.
    /// </summary>
    public static readonly EffectLook CounterHit = Once(
        Bang(Fire, 0.8f),
        Pop(Cut, White, 1, 0.3f) with { Rotation = 40 },
        Pop(Cut, White, 1, 0.3f) with { Rotation = -40, Delay = 0.06f },
        Spray(Shard, Fire, 6, 0.16f, 0.55f, 0.5f));

    /// <summary>
    /// The skull starts halfway up to Head and climbs about 0.36 in its 0.8 seconds.
    /// </summary>
    public static readonly EffectLook PoisonHit = Once(
        Clouds(Toxic.WithAlpha(0.85f), 6, 0.36f),
        Lifting(PoisonBubble, White, 5, 0.15f),
        Pop(Skull, Toxic, 0.32f, 0.8f) with { Offset = Head / 2, Direction = 90, Speed = 0.45f });

    /// <summary>
    /// The blaze stands on Feet behind the unit. The small flames cover between 0.35 and 0.77, from
    /// the slowest and shortest-lived to the fastest and longest-lived.
    /// </summary>
    public static readonly EffectLook FireHit = Once(
        Flash(Fire, 1.1f),
        Pop(Blaze, White, 0.7f, 0.4f) with { Offset = Feet, Stands = true, Behind = true },
        Flames(7, 0.3f) with { Speed = (0.7f, 1.1f), Life = (0.5f, 0.7f) });

    /// <summary>
    /// The eye has no height at first and opens to its full shape, as in EnemySpawn but over Head.
    /// </summary>
    public static readonly EffectLook FearHit = Once(
        Lifting(Wisp, Gloom, 6, 0.3f),
        Pop(Eye, White, 0.5f, 0.8f) with { Offset = Head, Stretch = new Vector2(1, 0), EndStretch = Vector2.One });

    public static readonly EffectLook FurySplash = Once(
        Pop(Splat, Blood, 0.9f, 0.3f),
        Spray(Droplet, Blood, 9, 0.22f, 0.8f, 0.5f),
        Pop(Art.Get("effects/Claws"), White, 1, 0.35f));

    public static readonly EffectLook FuryBloodExplosion = Once(
        Bang(Blood, 1.3f, 0.4f) with { Behind = true },
        Shockwave(Blood, 1.5f),
        Spray(Wisp, Blood, 7, 0.28f, 0.7f, 0.6f) with { Rotation = -90 });

    public static readonly EffectLook BuffDown = Once(Sinking(Blood, 5));

    public static readonly EffectLook Heal = Once(
        Flash(Mint, 1) with { Behind = true },
        Underfoot(Shockwave(Mint, 0.9f, 0.6f)),
        Lifting(Plus, Mint, 5, 0.2f));

    /// <summary>
    /// The stars start slowly, at 0.3, and the negative Gravity speeds them upwards. Rays and
    /// pillar stay behind the unit, so it is not hidden.
    /// </summary>
    public static readonly EffectLook LevelUp = Once(
        Pop(Rays, Gold, 2, 0.9f) with { Offset = Chest, Spin = 60, Behind = true },
        Pillar(Gold, 0.7f, 1.6f, 0.7f) with { Behind = true },
        Lifting(Star, Gold, 7, 0.2f) with { Speed = 0.3f, Gravity = -2.6f, Spin = (-200, 200) });

    /// <summary>
    /// The reticle closes in from 1.7 to about 0.65, which is 0.38 of its size. It starts at -90
    /// degrees and turns 150 a second for 0.6 seconds, a turn of 90, so it ends upright. A new life
    /// or spin needs a new starting Rotation.
    /// </summary>
    public static readonly EffectLook SniperSplash = Once(Solid(Reticle, Blood, 1.7f, 0.6f) with
    {
        Offset = Chest,
        Growth = 0.38f,
        GrowthEase = Ease.OutExpo,
        Rotation = -90,
        Spin = 150,
        FadeIn = 0.1f,
    });

    /// <summary>
    /// Count and Stagger send out a second shockwave after the first, to fill the longer time of
    /// the pillar.
    /// </summary>
    public static readonly EffectLook SaveMoon = Once(
        Pillar(Moonlight, 0.8f, 3, 1.5f) with { Behind = true },
        Pop(Rays, Moonlight, 2, 1.4f) with { Offset = Chest, Spin = -40, Behind = true },
        Underfoot(Shockwave(Moonlight, 2, 0.8f)) with { Count = 2, Stagger = 0.8f },
        Rising(Art.Get("icons/Crescent"), Gold, 5, 0.2f) with { Stagger = 0.6f, Speed = (1, 1.5f) },
        Rising(Shapes.Spark, White, 10, 0.2f) with { Stagger = 0.6f, Speed = (1, 2) });

    /// <summary>
    /// A property and not a field: as a static field down here it would still be zero when
    /// SuicideAttackAura above is initialised.
    /// </summary>
    private static Vector2 FuseTip => Head + new Vector2(0.03f, 0.06f);

    /// <summary>
    /// The Throb has opposite signs, so the bubble widens as it flattens and seems to wobble
    /// instead of growing. Without a spin it stays upright.
    /// </summary>
    private static EffectLook Bubble(string art, float size, float spin = 0) =>
        Looping(Steady(Art.Get(art), White, size, Chest) with { Throb = new Vector2(0.015f, -0.015f), Spin = spin });

    /// <summary>Rings of wind that climb a unit's legs.</summary>
    private static Emitter Breeze(Color color, float size) => Rising(Gust, color.WithAlpha(0.85f), 2, 0) with
    {
        Area = default,
        Size = size,
        Stretch = new Vector2(1, 0.6f),
        Life = 1.2f,
        Speed = 0.18f,
        FadeOut = 0.6f,
    };
}

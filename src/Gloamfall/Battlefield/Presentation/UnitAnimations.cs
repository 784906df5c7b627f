using static Gloamfall.Data.UnitName;

namespace Gloamfall.Battlefield;

/// <summary>How units move when they stand idle, strike and are hurt. Poses are taken about the feet.</summary>
public static class UnitAnimations
{
    /// <summary>The trigger on which a unit flinches.</summary>
    public const string Hurt = "Hurt";

    private const float HoverHeight = 0.16f;

    private static readonly HashSet<UnitName> Airborne =
    [
        FlutteringPixie, MagicalFairy, HolyCherubim, DiseasedFly, GhastlyEye, VampireBat, PoisonGhost, UnholySkull,
        PlagueBat, SwoopingBat, GlowingWisp, FloatingEye, AshenDragonBat, WarpSkull, RavenousMosquito,
        InfernalScorcher, SilverGolem, Gildian, Lucifer,
    ];

    private static readonly HashSet<UnitName> Boneless =
        [GelatinousCube, DeathSlime, ForagingMaggot, OvergrownEarthworm, RedCapMushroom, ShriekerMushroom];

    private static readonly AnimationSet Breathing = Moving(0, new AnimationClip(2.2f, share =>
        Pose.Rest with { Scale = Vector2.One + new Vector2(-0.014f, 0.034f) * Wave(share) }));

    private static readonly AnimationSet Wobbling = Moving(0, new AnimationClip(1.3f, share =>
        Pose.Rest with { Scale = Vector2.One + new Vector2(-0.05f, 0.06f) * Wave(share) }));

    private static readonly AnimationSet Hovering = Moving(HoverHeight, new AnimationClip(1.8f, share =>
        new Pose(new Vector2(0, HoverHeight + 0.07f * Wave(share)), Vector2.One, 2.5f * Wave(share + 0.25f), 1)));

    /// <summary>The streak of a blow: it sweeps down, and is unseen until it is triggered.</summary>
    public static AnimationSet Slash { get; } = new(
        new AnimationClip(1, _ => Pose.Rest with { Alpha = 0 }),
        new Dictionary<string, AnimationClip>
        {
            [Utils.Play] = new(0.25f, share =>
            {
                float swept = Ease.OutCubic.At(share);
                return new Pose(new Vector2(0, 0.2f - 0.3f * swept), new(0.65f + 0.45f * swept), 0, 1 - share * share);
            }),
        });

    public static AnimationSet For(UnitName kind, UnitRace race) =>
        race == UnitRace.Angel || Airborne.Contains(kind) ? Hovering
        : Boneless.Contains(kind) ? Wobbling
        : Breathing;

    /// <summary>The streak that a race's blows leave.</summary>
    public static Sprite BlowOf(UnitRace race) => Art.Get(race switch
    {
        UnitRace.Animal or UnitRace.Werewolf or UnitRace.Dragon or UnitRace.Vermin or UnitRace.Monster
            or UnitRace.Zombie => "effects/Claws",
        UnitRace.Giant or UnitRace.Elemental or UnitRace.Mechanic or UnitRace.Obstacle => "effects/Smash",
        _ => "effects/Slash",
    });

    /// <summary>An idle loop with the strike and the flinch, both played at the height at which it idles.</summary>
    private static AnimationSet Moving(float height, AnimationClip idle) =>
        new(idle, new Dictionary<string, AnimationClip>
        {
            [Utils.Play] = new(0.35f, share => Flourish(share, height)),
            [Hurt] = new(0.3f, share => Flinch(share, height)),
        });

    private static Pose Flourish(float share, float height)
    {
        float stretch = Wave(share) * (1 - share);
        var hop = new Vector2(0, height + 0.14f * Wave(share / 2));
        return new Pose(hop, Vector2.One + new Vector2(-0.2f, 0.28f) * stretch, 0, 1);
    }

    /// <summary>Squashed at once, then shaking itself back into shape.</summary>
    private static Pose Flinch(float share, float height)
    {
        float left = (1 - share) * (1 - share);
        var squash = new Vector2(0.22f, -0.24f) * left * Wave(1.5f * share + 0.25f);
        return new Pose(new Vector2(0, height), Vector2.One + squash, 16 * left * Wave(2.5f * share), 1);
    }

    private static float Wave(float share) => MathF.Sin(MathF.Tau * share);
}

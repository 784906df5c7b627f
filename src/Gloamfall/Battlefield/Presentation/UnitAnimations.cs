using static Gloamfall.Data.UnitName;

namespace Gloamfall.Battlefield;

/// <summary>How units move when they stand idle and when they strike. Poses are taken about the feet.</summary>
public static class UnitAnimations
{
    private static readonly HashSet<UnitName> Airborne =
    [
        FlutteringPixie, MagicalFairy, HolyCherubim, DiseasedFly, GhastlyEye, VampireBat, PoisonGhost, UnholySkull,
        PlagueBat, SwoopingBat, GlowingWisp, FloatingEye, AshenDragonBat, WarpSkull, RavenousMosquito, SphereAutomaton,
    ];

    private static readonly AnimationClip Flourish = new(0.35f, share =>
    {
        float stretch = MathF.Sin(2 * MathF.PI * share) * (1 - share);
        float hop = MathF.Sin(MathF.PI * share);
        return new Pose(new Vector2(0, 0.12f * hop), new Vector2(1 - 0.18f * stretch, 1 + 0.24f * stretch), 0, 1);
    });

    private static readonly AnimationSet Breathing = WithStrike(Flourish, new AnimationClip(2.2f, share =>
        Pose.Rest with { Scale = Vector2.One + new Vector2(-0.012f, 0.028f) * Wave(share) }));

    private static readonly AnimationSet Hovering = WithStrike(Flourish, new AnimationClip(1.8f, share =>
        Pose.Rest with { Offset = new Vector2(0, 0.09f + 0.05f * Wave(share)) }));

    /// <summary>The streak of a blow: unseen until it is triggered.</summary>
    public static AnimationSet Slash { get; } = WithStrike(
        new AnimationClip(0.25f, share => new Pose(default, new Vector2(0.7f + 0.5f * share), 0, 1 - share * share)),
        new AnimationClip(1, _ => Pose.Rest with { Alpha = 0 }));

    public static AnimationSet For(UnitName kind, UnitRace race) =>
        race == UnitRace.Angel || Airborne.Contains(kind) ? Hovering : Breathing;

    private static AnimationSet WithStrike(AnimationClip strike, AnimationClip idle) =>
        new(idle, new Dictionary<string, AnimationClip> { [Utils.Play] = strike });

    private static float Wave(float share) => MathF.Sin(2 * MathF.PI * share);
}

/*
 * Makes the particle effects of the Forge panel and of the aura around a boss piece. The static
 * fields hold looks that callers wrap in effects of their own, while Hearth and HotBlade build a
 * new ambient effect on each call. Hammering joins three calls of Blow into one effect that plays
 * once, each blow held back by its own delay.
 */
using static Gloamfall.Town.TownEffects;

namespace Gloamfall.Town;

/// <summary>The Forge's fire and sparks.</summary>
internal static class ForgeLooks
{
    private const float SecondsPerBlow = 0.32f;

    /// <summary>
    /// Hammering calls Blow while the static fields are being set, in the order they are written,
    /// so these two colours must stay above it.
    /// </summary>
    private static readonly Color Ember = Color.Hex(0xFF8A2A);
    private static readonly Color WhiteHot = Color.Hex(0xFFE9A0);

    public static readonly EffectLook Glitter = EffectLook.Looping(Motes(Theme.Lilac, 9, 0.5f, 0.45f));

    /// <summary>Three blows, each harder than the last. A craft takes as long as this does.</summary>
    public static readonly EffectLook Hammering = EffectLook.Once([.. Enumerable.Range(0, 3).SelectMany(Blow)]);

    public static readonly EffectLook FleshAura = Aura(Theme.Alarm, Art.Get("effects/Flame"), 0.2f);
    public static readonly EffectLook IceAura = Aura(Theme.Avoid, Shapes.Diamond, 0.1f);

    public static ParticleEffect Hearth() => Ambience(
        Breathing(Ember.WithAlpha(0.35f), 1.7f, 0.9f),
        Motes(WhiteHot, 10, 0.35f, 0.1f) with { Speed = (0.25f, 0.42f), Life = (1, 1.6f), EndColor = Ember });

    public static ParticleEffect HotBlade() => Ambience(
        Motes(WhiteHot, 12, 0.3f, 0.02f) with { Direction = (40, 120), Speed = (0.2f, 0.45f), Life = (0.8f, 1.3f) });

    private static IEnumerable<Emitter> Blow(int number)
    {
        // The number runs 0, 1, 2, which gives a force of 1, 1.35 and 1.7, bursts of 14, 22 and
        // 30, and delays of 0, 0.32 and 0.64 seconds.
        float force = 1 + 0.35f * number;
        Emitter[] parts =
        [
            Looks.Flash(Ember, 1.5f * force),
            Looks.Shockwave(WhiteHot, 1.3f * force),
            Looks.Burst(WhiteHot, 14 + 8 * number, 0.8f * force) with { EndColor = Ember, Gravity = 3 },
        ];
        return parts.Select(part => part with { Delay = number * SecondsPerBlow });
    }

    private static EffectLook Aura(Color color, Sprite speck, float size) => EffectLook.Looping(
        Breathing(color.WithAlpha(0.3f), 1.5f),
        Motes(color, 14, 0.5f, 0.45f) with
        {
            Sprite = speck,
            OnRim = true,
            Speed = 0.06f,
            Gravity = -0.12f,
            Size = (size / 2, size),
        },
        Looks.Shockwave(color.WithAlpha(0.6f), 1.3f, 1.8f));
}

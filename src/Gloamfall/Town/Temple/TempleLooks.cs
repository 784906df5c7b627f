/*
 * Defines the Temple's colours and particle looks as shared static values, with two methods for
 * its ambient lights. TopUITemple wraps each look in a ParticleEffect of its own and decides when
 * it plays, while Moonbeam and Candle hand back finished effects.
 */
using static Gloamfall.Town.TownEffects;

namespace Gloamfall.Town;

/// <summary>The Temple's moonlight, and what an enchantment looks like.</summary>
internal static class TempleLooks
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so both colours must stay above
    /// the looks that use them.
    /// </summary>
    public static readonly Color Moonlight = Color.Hex(0x5A7CF0);

    private static readonly Color Silver = Color.Hex(0xDCE8FF);

    /// <summary>
    /// Loops because it surrounds the altar as a standing light, whereas the looks for an attempt
    /// run once.
    /// </summary>
    public static readonly EffectLook Halo =
        EffectLook.Looping(Motes(Silver, 10, 0.72f, 0.72f) with { OnRim = true, Orbit = 30, Speed = 0.04f });

    /// <summary>A beam comes down and light is drawn into the piece. An attempt waits for it to end.</summary>
    public static readonly EffectLook Gathering = EffectLook.Once(
        new Emitter
        {
            Color = Moonlight.WithAlpha(0.55f),
            Count = 2,
            Life = 1.2f,
            Offset = new Vector2(0, 0.5f),
            Size = 1.5f,
            Stretch = new Vector2(1, 2.4f),
            Growth = 0.7f,
            FadeIn = 0.5f,
            FadeOut = 0.15f,
        },
        Looks.Shockwave(Moonlight, 0, 0.55f) with { Count = 3, Stagger = 0.9f, Size = 2, Growth = 0.1f, FadeIn = 0.4f },
        Motes(Silver, 26, 0.95f, 0.95f) with { OnRim = true, Stagger = 0.6f, Life = 0.6f, Speed = (-1.7f, -1.1f) },
        Looks.Flash(Silver, 1.5f, 0.4f) with { Delay = 0.8f, FadeIn = 0.8f, FadeOut = 0.2f });

    public static readonly EffectLook Blessing = EffectLook.Once(
        Looks.Flash(Theme.Gold, 2.4f, 0.6f),
        Looks.Shockwave(Theme.Gold, 2.4f, 0.7f),
        Looks.Burst(Theme.Gold, 30, 1.2f) with { Life = (0.6f, 1.1f), Size = (0.14f, 0.32f) });

    /// <summary>
    /// Played only when a failed attempt costs the piece; a blessed rune's failure shows no effect.
    /// </summary>
    public static readonly EffectLook Shattering = EffectLook.Once(
        Looks.Flash(Theme.Alarm, 2.2f, 0.5f),
        Looks.Shockwave(Theme.Alarm, 2),
        Looks.Debris(Shapes.Diamond, Theme.SecondText, 26) with
        {
            Life = (0.6f, 0.95f),
            Speed = (1.2f, 3.2f),
            Size = (0.1f, 0.26f),
            Stretch = new Vector2(0.4f, 1),
        });

    public static ParticleEffect Moonbeam() => Ambience(
        Breathing(Moonlight.WithAlpha(0.3f), 1.3f, 3),
        Motes(Silver, 14, 0.7f, 0.35f) with { Speed = (0.04f, 0.12f) });

    /// <summary>
    /// Called once for each flame, since one effect can stand in only one spot.
    /// </summary>
    public static ParticleEffect Candle() => Ambience(Breathing(Theme.Orange.WithAlpha(0.3f), 0.6f, 0.7f));
}

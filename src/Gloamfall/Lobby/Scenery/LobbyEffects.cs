namespace Gloamfall.Lobby;

/// <summary>The particle effects of the town view.</summary>
public static class LobbyEffects
{
    private static readonly Color Moonlight = Color.Hex(0xDDE6FF);

    public static readonly EffectLook Twinkles = EffectLook.Looping(new Emitter
    {
        Sprite = Shapes.Spark,
        Count = 9,
        Life = (2, 3.5f),
        Area = new Vector2(2.7f, 2.3f),
        Size = (0.08f, 0.16f),
        Color = Moonlight,
        FadeIn = 0.5f,
    });

    /// <summary>Pale motes that sink from the moon while no hero is deployed.</summary>
    public static readonly EffectLook MoonShine = EffectLook.Looping(
        Pulse(Moonlight.WithAlpha(0.06f), size: 2, seconds: 4),
        new Emitter
        {
            Count = 22,
            Life = (4, 6),
            Area = new Vector2(1, 0.5f),
            Direction = (235, 305),
            Speed = (0.35f, 0.7f),
            Size = (0.06f, 0.12f),
            Color = Moonlight.WithAlpha(0.8f),
            FadeIn = 0.3f,
        });

    /// <summary>Sparks that rise around the board once a hero stands on it.</summary>
    public static readonly EffectLook Embers = EffectLook.Looping(new Emitter
    {
        Count = 26,
        Life = (2.5f, 4),
        Area = new Vector2(2.4f, 0.5f),
        Direction = (70, 110),
        Speed = (0.3f, 0.8f),
        Size = (0.06f, 0.13f),
        Growth = 0.4f,
        Color = Theme.Gold,
        EndColor = Theme.Orange,
    });

    public static readonly EffectLook Portal = EffectLook.Looping(
        Pulse(Theme.Avoid.WithAlpha(0.2f), size: 0.6f, seconds: 1.6f),
        new Emitter
        {
            Sprite = Shapes.Spark,
            Count = 12,
            Life = (1, 1.8f),
            Area = new Vector2(0.75f, 0.8f),
            Direction = (60, 120),
            Speed = (0.1f, 0.35f),
            Size = (0.07f, 0.17f),
            EndColor = Theme.Lilac,
            FadeIn = 0.3f,
        });

    /// <summary>A slit pupil on the red moon, and its glare.</summary>
    public static readonly EffectLook DarkEye = EffectLook.Looping(
        Pulse(Theme.Alarm.WithAlpha(0.4f), size: 2, seconds: 2.4f),
        new Emitter
        {
            Sprite = Art.Get("scenes/MoonPupil"),
            Count = 3,
            Life = 2,
            Size = 1.05f,
            FadeIn = 0.25f,
            FadeOut = 0.25f,
            Additive = false,
        });

    /// <summary>A ring and a shower of stars, for a reward or a building that opens.</summary>
    public static EffectLook Celebration(Color color) => EffectLook.Once(
        new Emitter { Sprite = Shapes.Ring, Life = 0.8f, Size = 0.6f, Growth = 8, Color = color, FadeOut = 0.8f },
        new Emitter { Life = 0.7f, Size = 2, Growth = 2.5f, Color = color.WithAlpha(0.5f), FadeOut = 0.8f },
        new Emitter
        {
            Sprite = Shapes.Spark,
            Count = 44,
            Stagger = 0.25f,
            Life = (0.9f, 1.7f),
            Speed = (2, 6),
            Drag = 2.2f,
            Gravity = 1,
            Size = (0.12f, 0.3f),
            Growth = 0.4f,
            Spin = (-180, 180),
            EndColor = color,
        });

    /// <summary>A glow that swells and fades, again and again.</summary>
    private static Emitter Pulse(Color color, float size, float seconds) =>
        new() { Count = 2, Life = seconds, Size = size, Growth = 1.7f, Color = color, FadeIn = 0.4f };
}

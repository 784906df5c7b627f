namespace Gloamfall.Battlefield;

/// <summary>
/// The look of every particle effect of the battlefield. Lengths are world units from the middle of a cell, which is
/// 0.6 wide. A look's duration matters to the rules where they wait for an effect to end.
/// </summary>
public static partial class Looks
{
    // These are properties, not fields, because the order in which partial files initialise is not defined.
    internal static Vector2 Feet => new(0, -0.21f);

    private static Vector2 Chest => new(0, 0.06f);

    private static Vector2 Head => new(0, 0.36f);

    private static Color Gold => Color.Hex(0xFFD75E);

    private static Color Fire => Color.Hex(0xFF8A2A);

    private static Color Blood => Color.Hex(0xFF3850);

    private static Color Toxic => Color.Hex(0x7CE83A);

    private static Color Mint => Color.Hex(0x6CF0B0);

    private static Color Ice => Color.Hex(0x6CCBFF);

    private static Color Violet => Color.Hex(0xA468FF);

    private static Color Moonlight => Color.Hex(0xE6ECFF);

    private static Color Dust => Color.Hex(0xA89B88);

    private static Sprite Bolt => Art.Get("effects/Bolt");

    private static Sprite Chevron => Art.Get("effects/Chevron");

    private static Sprite Flame => Art.Get("effects/Flame");

    private static Sprite Rock => Art.Get("effects/Rock");

    /// <summary>A glow that swells and dies.</summary>
    internal static Emitter Flash(Color color, float size, float life = 0.35f) =>
        new() { Color = color, Size = size * 0.6f, Growth = 1.7f, Life = life, FadeOut = 0.8f };

    /// <summary>A ring that spreads to the given size.</summary>
    internal static Emitter Shockwave(Color color, float size, float life = 0.45f) =>
        new() { Sprite = Shapes.Ring, Color = color, Size = size / 4, Growth = 4, Life = life, FadeOut = 0.7f };

    /// <summary>Sparks that fly apart, about as far as <paramref name="reach"/>.</summary>
    internal static Emitter Burst(Color color, int count, float reach) => new()
    {
        Sprite = Shapes.Spark,
        Color = color,
        Count = count,
        Life = (0.35f, 0.6f),
        Speed = (2.5f * reach, 5.5f * reach),
        Drag = 5,
        Size = (0.1f, 0.2f),
        Growth = 0.3f,
    };

    /// <summary>Things that drift up from the ground.</summary>
    private static Emitter Rising(Sprite sprite, Color color, int count, float size) => new()
    {
        Sprite = sprite,
        Color = color,
        Count = count,
        Life = (0.7f, 0.9f),
        Stagger = 0.25f,
        Offset = Feet,
        Area = new Vector2(0.24f, 0.06f),
        Direction = 90,
        Speed = (0.45f, 0.75f),
        Size = (0.7f * size, size),
        FadeIn = 0.2f,
    };

    /// <summary>Arrows that sink from overhead.</summary>
    private static Emitter Sinking(Color color, int count) =>
        Rising(Chevron, color, count, 0.15f) with { Offset = Head, Direction = 270, Rotation = 180, Additive = false };

    /// <summary>Things that circle evenly around a point.</summary>
    private static Emitter Circling(Sprite sprite, Color color, int count, float size, Vector2 centre) => new()
    {
        Sprite = sprite,
        Color = color,
        Count = count,
        Life = 1.5f,
        Offset = centre,
        Area = new Vector2(0.25f, 0.08f),
        OnRim = true,
        Orbit = 240,
        Size = size,
        FadeIn = 0.05f,
        FadeOut = 0.05f,
    };

    /// <summary>One picture that stays, gently pulsing.</summary>
    private static Emitter Steady(Sprite sprite, Color color, float size, Vector2 centre) => new()
    {
        Sprite = sprite,
        Color = color,
        Count = 2,
        Life = 1.6f,
        Offset = centre,
        Size = size,
        Growth = 1.04f,
        FadeIn = 0.4f,
        FadeOut = 0.4f,
    };

    /// <summary>A ring on the ground, around a unit's feet.</summary>
    private static Emitter GroundRing(Color color) =>
        Steady(Shapes.Ring, color, 0.54f, Feet) with { Stretch = new Vector2(1, 0.36f) };

    private static Emitter Flames(int count, float size) =>
        Rising(Flame, Color.Hex(0xFFB52E), count, size) with
        {
            EndColor = Color.Hex(0xE8261E),
            Growth = 0.35f,
            GrowthEase = Ease.InQuad,
            Additive = false,
        };

    /// <summary>A shaft of light that stands on the cell.</summary>
    private static Emitter Pillar(Color color, float height, float life) => new()
    {
        Color = color,
        Count = 2,
        Life = life,
        Offset = new Vector2(0, height * 0.3f),
        Size = 0.6f,
        Stretch = new Vector2(1, height / 0.6f),
        FadeOut = 0.7f,
    };

    /// <summary>Something that drops onto the cell and arrives after <paramref name="seconds"/>.</summary>
    private static Emitter Falling(Sprite sprite, float size, float seconds) => new()
    {
        Sprite = sprite,
        Life = seconds,
        Offset = new Vector2(0, 2),
        Direction = 270,
        Speed = 2 / seconds,
        Size = size,
        FadeOut = 0.01f,
        Additive = false,
    };

    /// <summary>Solid bits that are thrown up and fall back.</summary>
    internal static Emitter Debris(Sprite sprite, Color color, int count) => new()
    {
        Sprite = sprite,
        Color = color,
        Count = count,
        Life = (0.35f, 0.55f),
        Direction = (20, 160),
        Speed = (0.8f, 2),
        Gravity = 7,
        Size = (0.05f, 0.13f),
        Spin = (-300, 300),
        FadeOut = 0.3f,
        Additive = false,
    };

    /// <summary>The plain impact: a flash, a ring and sparks.</summary>
    private static EffectLook Impact(Color color, float size) =>
        EffectLook.Once(Flash(color, size), Shockwave(color, size), Burst(color, 10, size / 2));
}

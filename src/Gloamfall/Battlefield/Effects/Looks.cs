using static Gloamfall.Battlefield.EffectArt;

namespace Gloamfall.Battlefield;

/// <summary>
/// The look of every particle effect of the battlefield. Lengths are world units from the middle of a cell, which is
/// 0.6 wide. A look's duration matters to the rules where they wait for an effect to end. This file holds the
/// emitters that the looks are put together from.
/// </summary>
public static partial class Looks
{
    // These are properties, not fields, because the order in which partial files initialise is not defined.
    internal static Vector2 Feet => new(0, -0.21f);

    private static Vector2 Chest => new(0, 0.06f);

    private static Vector2 Head => new(0, 0.36f);

    /// <summary>The stretch of a round thing that lies on the ground.</summary>
    private static Vector2 Flat => new(1, 0.42f);

    private static Color White => Color.White;

    private static Color Gold => Color.Hex(0xFFD75E);

    private static Color Fire => Color.Hex(0xFF8A2A);

    private static Color Blood => Color.Hex(0xFF3850);

    private static Color Toxic => Color.Hex(0x8CF030);

    private static Color Mint => Color.Hex(0x6CF0B0);

    private static Color Ice => Color.Hex(0x6CCBFF);

    private static Color Violet => Color.Hex(0xA468FF);

    private static Color Gloom => Color.Hex(0x7444D4);

    private static Color Moonlight => Color.Hex(0xE6ECFF);

    private static Color Dust => Color.Hex(0xCDB89C);

    private static Color Soot => Color.Hex(0x54465E);

    /// <summary>A glow that swells and dies.</summary>
    internal static Emitter Flash(Color color, float size, float life = 0.35f) =>
        new() { Color = color, Size = size * 0.6f, Growth = 1.7f, Life = life, FadeOut = 0.8f };

    /// <summary>A ring that spreads to the given size.</summary>
    internal static Emitter Shockwave(Color color, float size, float life = 0.45f) => new()
    {
        Sprite = Wave,
        Color = color,
        Size = size / 4,
        Growth = 4,
        GrowthEase = Ease.OutCubic,
        Life = life,
        FadeOut = 0.7f,
        Additive = false,
    };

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

    /// <summary>Solid bits that are thrown up and fall back.</summary>
    internal static Emitter Debris(Sprite sprite, Color color, int count) => Solid(sprite, color, 0, 0) with
    {
        Count = count,
        Life = (0.35f, 0.55f),
        Direction = (20, 160),
        Speed = (0.8f, 2),
        Gravity = 7,
        Size = (0.07f, 0.15f),
        Spin = (-300, 300),
    };

    /// <summary>One opaque picture, there at once and fading at the end.</summary>
    private static Emitter Solid(Sprite sprite, Color color, float size, float life) => new()
    {
        Sprite = sprite,
        Color = color,
        Size = size,
        Life = life,
        FadeIn = 0,
        FadeOut = 0.3f,
        Additive = false,
    };

    /// <summary>A picture that snaps open to its size.</summary>
    private static Emitter Pop(Sprite sprite, Color color, float size, float life) =>
        Solid(sprite, color, size * 0.4f, life) with { Growth = 2.5f, GrowthEase = Ease.OutExpo, FadeOut = 0.45f };

    /// <summary>The jagged star of a blow.</summary>
    private static Emitter Bang(Color color, float size, float life = 0.2f) =>
        Pop(Impact, color, size, life) with { Rotation = (0, 360) };

    /// <summary>Things that fly evenly outward, nose first, about as far as <paramref name="reach"/>.</summary>
    private static Emitter Spray(Sprite sprite, Color color, int count, float size, float reach, float life = 0.4f) =>
        Solid(sprite, color, size, life) with
        {
            Count = count,
            OnRim = true,
            Area = new Vector2(reach / 5),
            Speed = (4 * reach, 7 * reach),
            Drag = 7,
            FacesDirection = true,
            Growth = 0.3f,
            GrowthEase = Ease.InQuad,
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
        Area = new Vector2(0.27f, 0.06f),
        Direction = 90,
        Speed = (0.5f, 0.8f),
        Size = (0.7f * size, size),
        FadeIn = 0.15f,
        FadeOut = 0.3f,
        Additive = false,
    };

    /// <summary>Things that are lifted from evenly around a unit, so that they do not cover one another.</summary>
    private static Emitter Lifting(Sprite sprite, Color color, int count, float size) =>
        Rising(sprite, color, count, size) with
        {
            OnRim = true,
            Area = new Vector2(0.26f, 0.14f),
            Offset = new Vector2(0, -0.08f),
            Speed = 0,
            Gravity = -1.6f,
        };

    /// <summary>Things that rise on either side of a unit, clear of its face.</summary>
    private static Emitter Flanking(Sprite sprite, Color color, float size) =>
        Lifting(sprite, color, 2, size) with { Life = 1.1f, Gravity = -0.8f, Size = size };

    /// <summary>Arrows that sink from overhead.</summary>
    private static Emitter Sinking(Color color, int count) =>
        Lifting(Chevron, color, count, 0.19f) with { Offset = Head, Gravity = 1.4f, Rotation = 180 };

    /// <summary>Tongues of coloured fire around a unit's outline.</summary>
    private static Emitter Mantle(Color color) =>
        Lifting(Wisp, color, 6, 0.32f) with { Life = 0.9f, Gravity = -1, Growth = 0.5f, Behind = true };

    /// <summary>Things that circle evenly around a point.</summary>
    private static Emitter Circling(Sprite sprite, Color color, int count, float size, Vector2 centre) =>
        Steady(sprite, color, size, centre) with
        {
            Count = count,
            Area = new Vector2(0.25f, 0.08f),
            OnRim = true,
            Orbit = 240,
        };

    /// <summary>One picture that stays. It turns without a jump at any multiple of 30 degrees a second.</summary>
    private static Emitter Steady(Sprite sprite, Color color, float size, Vector2 centre) =>
        Solid(sprite, color, size, 12) with { Offset = centre, FadeOut = 0, Tempo = 0.7f };

    /// <summary>A pulsing glow behind a unit.</summary>
    private static Emitter Backlight(Color color, float size) =>
        Steady(Shapes.Glow, color, size, Chest) with { Behind = true, Throb = new Vector2(0.08f) };

    /// <summary>Lays a picture on the ground, around a unit's feet.</summary>
    private static Emitter Underfoot(Emitter emitter) => emitter with { Offset = Feet, Stretch = Flat, Behind = true };

    /// <summary>Flames that lick upward and shrink.</summary>
    private static Emitter Flames(int count, float size) => Rising(Blaze, White, count, size) with
    {
        Growth = 0.2f,
        GrowthEase = Ease.InQuad,
        Throb = new Vector2(-0.1f, 0.14f),
        Tempo = 4,
    };

    /// <summary>A flame that stands in one place and flickers.</summary>
    private static Emitter Tongue(float x, float y, float size) => Steady(Blaze, White, size, new Vector2(x, y)) with
    {
        Stands = true,
        Throb = new Vector2(-0.08f, 0.16f),
        Tempo = 2.2f + 3 * size,
    };

    /// <summary>Clouds that roll out along the ground, about as far as <paramref name="reach"/>.</summary>
    private static Emitter Clouds(Color color, int count, float reach, float life = 0.5f) =>
        Spray(Puff, color, count, 0, reach, life) with
        {
            Offset = Feet / 2,
            Size = (0.45f * reach, 0.7f * reach),
            Speed = (3 * reach, 5 * reach),
            FacesDirection = false,
            Gravity = -0.8f,
        };

    /// <summary>A shaft of light that stands on the cell and narrows to nothing.</summary>
    private static Emitter Pillar(Color color, float width, float height, float life) =>
        Solid(Beam, color, width, life) with
        {
            Offset = Feet - new Vector2(0, 0.06f),
            Stands = true,
            Stretch = new Vector2(1, height / width * Beam.Aspect),
            EndStretch = new Vector2(0, 1.15f * height / width * Beam.Aspect),
            GrowthEase = Ease.InQuad,
            FadeIn = 0.08f,
        };

    /// <summary>Something that comes from <paramref name="start"/> and reaches the cell as its life ends.</summary>
    private static Emitter Falling(Sprite sprite, float size, Vector2 start, float seconds) =>
        Solid(sprite, White, size, seconds) with
        {
            Offset = start,
            Direction = float.RadiansToDegrees(MathF.Atan2(-start.Y, -start.X)),
            Speed = start.Length() / seconds,
            FacesDirection = true,
            FadeOut = 0,
        };

    private static IEnumerable<Emitter> After(float seconds, params Emitter[] emitters) =>
        emitters.Select(emitter => emitter with { Delay = emitter.Delay + seconds });
}

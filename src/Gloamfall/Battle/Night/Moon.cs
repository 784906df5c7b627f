/*
 * Draws the moon in layers and blends between its pale and its red face. Other code moves it with
 * GlideTo and plays or stops Eye and Shine; OnUpdate watches Eye and shifts the red layer, halo
 * and pupil a little each frame. The alpha of the red layer is the one record of how far the
 * change has gone.
 */
namespace Gloamfall.Battle;

/// <summary>The moon over the board. It stares, red, while its eye plays, and blazes in a white night.</summary>
public sealed class Moon : Node
{
    public const float GlideSeconds = 0.5f;

    /// <summary>The middle of its lane.</summary>
    public static readonly Vector2 Zenith = new(0, 3.5f);

    private const float Size = 1.08f;
    private const float RedSeconds = 0.6f;

    private static readonly Color Blood = Color.Hex(0xFF3850);

    private static readonly EffectLook Embers = EffectLook.Looping(
        Pulse(Blood),
        Rays(Blood, 14) with { Sprite = Shapes.Diamond, Size = (0.04f, 0.08f) });

    private static readonly EffectLook Radiance = EffectLook.Looping(
        Pulse(Theme.Gold) with { Color = Theme.Gold.WithAlpha(0.2f) },
        Pulse(Color.Gray) with { Sprite = Shapes.Ring, Size = 0.9f, Growth = 2.6f, FadeIn = 0.1f, FadeOut = 0.9f },
        Rays(Color.White, 18));

    private readonly SpriteNode halo = new() { Sprite = Art.Get("scenes/MoonHalo"), Width = 2 * Size };
    private readonly SpriteNode red = new() { Sprite = Art.Get("scenes/BloodMoon"), Width = Size, Alpha = 0 };
    private readonly SpriteNode pupil = new() { Sprite = Art.Get("scenes/MoonEye"), Width = Size };

    public Moon()
    {
        // Waits one unit above the zenith until the first glide.
        Position = Zenith + new Vector2(0, 1);
        // Puts the moon at its normal depth in the sky through the setter.
        IsInFlight = false;
        // The red face comes after the pale one to cover it, and carries the pupil as its child.
        this.With(halo, Shine, Eye, new SpriteNode { Sprite = Art.Get("scenes/Moon"), Width = Size }, red.With(pupil));
    }

    public ParticleEffect Shine { get; } = new(Radiance);

    public ParticleEffect Eye { get; } = new(Embers);

    /// <summary>While it is being captured it passes in front of everything.</summary>
    public bool IsInFlight
    {
        // The sorting order itself is the state, so anything else that changes it also changes
        // this answer.
        get => SortingOrder == DrawOrder.OverInterface;
        set => SortingOrder = value ? DrawOrder.OverInterface : NightSky.MoonOrder;
    }

    /// <summary>Shows the moon and moves it.</summary>
    public Tween GlideTo(Vector2 position)
    {
        // Also brings back a hidden moon. The tween is returned so that the caller can ease, delay
        // or await it.
        Active = true;
        return this.TweenPosition(position, GlideSeconds);
    }

    protected override void OnUpdate()
    {
        // Runs from 0 to 1 in 0.6 seconds and back at the same pace, turning round midway if the
        // eye stops. After 0.3 seconds red and halo both stand at 0.5 and the pupil is open to
        // half its height.
        red.Alpha = Math.Clamp(red.Alpha + (Eye.IsPlaying ? 1 : -1) * Clock.Delta / RedSeconds, 0, 1);
        halo.Alpha = 1 - red.Alpha;
        pupil.Scale = new Vector2(1, red.Alpha);
    }

    /// <summary>
    /// Sets its own alpha of 0.45 whatever the colour passed in; a caller that wants another
    /// replaces Color using with.
    /// </summary>
    private static Emitter Pulse(Color color) =>
        new() { Color = color.WithAlpha(0.45f), Count = 2, Life = 2.4f, Size = 1.9f, Growth = 1.6f, FadeIn = 0.4f };

    private static Emitter Rays(Color color, int count) => new()
    {
        Sprite = Shapes.Spark,
        Color = color,
        Count = count,
        Life = (1.6f, 2.4f),
        Speed = (0.4f, 0.7f),
        Size = (0.08f, 0.18f),
    };
}

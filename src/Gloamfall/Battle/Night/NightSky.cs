namespace Gloamfall.Battle;

/// <summary>The sky in which the board floats: stars, far towers and three banks of cloud.</summary>
public sealed class NightSky : Node
{
    /// <summary>Between the stars and the towers.</summary>
    public const int MoonOrder = DrawOrder.Sky + 1;

    private static readonly EffectLook Twinkles = EffectLook.Looping(new Emitter
    {
        Sprite = Shapes.Spark,
        Color = Theme.Text,
        Count = 7,
        Life = (2, 3),
        Area = new Vector2(2.6f, 0.45f),
        Size = (0.07f, 0.16f),
        FadeIn = 0.5f,
    });

    public NightSky()
    {
        SortingOrder = DrawOrder.Sky;
        this.With(
            Backdrop.Picture("scenes/Sky", Vector2.Zero, Screen.Width),
            Backdrop.Picture("scenes/Stars", Screen.WorldAt(540, 750), Screen.Width),
            new ParticleEffect(Twinkles) { Position = Screen.WorldAt(540, 400), PlaysWhenShown = true },
            new Node { SortingOrder = MoonOrder + 1 - DrawOrder.Sky }
                .With(Backdrop.Picture("scenes/SkyTowers", Screen.WorldAt(540, 478), Screen.Width), Clouds));
    }

    public CloudParallax Clouds { get; } = new(
        [new CloudBank("scenes/CloudsFar", 462, Screen.Width)],
        [new CloudBank("scenes/CloudsMid", 1060, Screen.Width) { Alpha = 0.7f }],
        [new CloudBank("scenes/CloudsNear", 1730, Screen.Width)]);

    /// <summary>The night goes on into the bars beside the picture.</summary>
    protected override void OnRegister() => Camera.Main?.Backdrop = [this];
}

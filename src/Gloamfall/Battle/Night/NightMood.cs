namespace Gloamfall.Battle;

/// <summary>
/// Lets the whole picture follow the moon. Under its open eye the sky and the edges of the view turn red and embers
/// rise; in a white night the sky pales and light falls like snow.
/// </summary>
public sealed class NightMood : Node
{
    private const float TurnSeconds = 1.2f;

    // Gains on the sky's own blues.
    private static readonly Color RedSky = new(2.3f, 0.5f, 0.42f);
    private static readonly Color PaleSky = new(2.3f, 2.9f, 1.75f);
    private static readonly Color RedEdge = Color.Hex(0x4A0210);

    private static readonly Emitter Mote = new()
    {
        Count = 26,
        Life = (3, 4.5f),
        Area = new Vector2(2.8f, 5),
        Sway = new Vector2(0.08f, 0),
        Tempo = 0.4f,
        FadeIn = 0.25f,
    };

    private static readonly EffectLook Embers = EffectLook.Looping(Mote with
    {
        Sprite = Shapes.Diamond,
        Color = Color.Hex(0xFFD060),
        EndColor = Color.Hex(0xFF6A20),
        Direction = (70, 95),
        Speed = (0.3f, 0.7f),
        Size = (0.04f, 0.09f),
        Spin = (-120, 120),
    });

    private static readonly EffectLook Moonfall = EffectLook.Looping(
        Mote with { Sprite = Shapes.Spark, Direction = 270, Speed = (0.2f, 0.45f), Size = (0.1f, 0.22f) });

    private readonly Moon moon;
    private readonly SpriteNode[] scenery;
    private readonly ParticleEffect embers = new(Embers);
    private readonly ParticleEffect moonfall = new(Moonfall);
    private float redness;
    private float pallor;

    public NightMood(NightSky sky, Moon moon)
    {
        this.moon = moon;
        scenery = [.. sky.Descendants<SpriteNode>()];

        // Behind the board: over it, embers would pass for threat pips and sparks for move pointers.
        SortingOrder = BoardLayout.TileOrder - 2;
        this.With(embers, moonfall);
    }

    protected override void OnUpdate()
    {
        var before = (redness, pallor);
        redness = Follow(moon.Eye, embers, redness);
        pallor = Follow(moon.Shine, moonfall, pallor);
        if ((redness, pallor) == before)
            return;

        var tint = Color.Lerp(Color.Lerp(Color.White, RedSky, redness), PaleSky, pallor);
        foreach (var picture in scenery)
            picture.Color = tint;
        Camera.Main?.PostProcessing.VignetteColor = Color.Lerp(Color.Black, RedEdge, redness);
    }

    /// <summary>Keeps the weather in step with its cause, and moves a mood's share, 0 to 1, on by one frame.</summary>
    private static float Follow(ParticleEffect cause, ParticleEffect weather, float share)
    {
        if (cause.IsPlaying)
            weather.Play();
        else
            weather.Stop();
        return Math.Clamp(share + (cause.IsPlaying ? 1 : -1) * Clock.Delta / TurnSeconds, 0, 1);
    }
}

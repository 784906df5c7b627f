namespace Gloamfall.Lobby;

/// <summary>The gate that starts a run. It is dim until its sparks play, and padlocked on a closed stage.</summary>
public sealed class LobbyPortal : Node
{
    private const float ArtWidth = 1.68f;
    private const float WakingSpeed = 3;

    private static readonly Vector2 Opening = new(0, -0.16f);
    private static readonly Color Asleep = new(0.58f, 0.56f, 0.7f);

    public readonly ParticleEffect sparks = new(LobbyEffects.Portal) { Position = Opening };

    private readonly SpriteNode arch = new() { Sprite = Art.Get("scenes/PortalGate"), Width = ArtWidth };
    private readonly SpriteNode swirl = new() { Sprite = Art.Get("scenes/PortalSwirl"), Width = ArtWidth * 0.4f };
    private readonly SpriteNode star = new() { Sprite = Shapes.Spark, Width = 0.44f };
    private readonly SpriteNode padlock = new() { Sprite = Art.Get("icons/Lock"), Width = 0.5f, Color = Theme.Gold };
    private readonly PointLight light = new() { Color = Theme.Violet, OuterRadius = 1.7f };

    // From 0, asleep, to 1, awake; a run that is starting adds to it.
    private float wakefulness;
    private float flare;

    public LobbyPortal()
    {
        (Layer, Tag, PickSize) = (Utils.Portal, Utils.Portal, new Vector2(1.25f, 1.55f));
        light.Position = Opening;

        // The swirl turns inside a stretched node, which fits it to the tall opening.
        var whirl = new Node { Position = Opening, Scale = new Vector2(1, 1.35f) }.With(swirl);
        this.With(light, arch, whirl, new Node { Position = Opening }.With(star, padlock), sparks);
    }

    /// <summary>Brightens it and spins it up as a run starts.</summary>
    public void Flare() => Tween.Value(0, 3, 1.2f, value => flare = value).For(this);

    protected override void OnUpdate()
    {
        wakefulness = float.Lerp(wakefulness, sparks.IsPlaying ? 1 : 0, Math.Min(1, WakingSpeed * Clock.Delta));
        padlock.Active = !ShownStage.IsOpen;
        arch.Color = Color.Lerp(Asleep, Color.White, wakefulness);
        swirl.Alpha = padlock.Active ? 0 : 0.35f + 0.55f * wakefulness;
        star.SetScale(wakefulness * (1 + 0.5f * flare));
        swirl.Rotation = (swirl.Rotation + (20 + 90 * wakefulness + 200 * flare) * Clock.Delta) % 360;
        light.Intensity = wakefulness * (5 + MathF.Sin(2 * (float)Clock.Time)) + 3 * flare;
    }
}

using static Gloamfall.Services.Backdrop;

namespace Gloamfall.Lobby;

/// <summary>The night behind the town: stars, the moon, far towers and three banks of cloud.</summary>
public sealed class LobbySky : Node
{
    private const float MoonWidth = 290;

    public static readonly Vector2 MoonPosition = Screen.WorldAt(540, 246);

    private static readonly PlateStyle Dusk =
        Theme.Flat with { Face = new Shade(Theme.Ground.WithAlpha(0), Theme.Ground) };

    public readonly CloudParallax clouds = new(
        [new CloudBank("scenes/CloudsFar", 290, 700) { Alpha = 0.8f }],
        [new CloudBank("scenes/CloudsMid", 664, Screen.Width)],
        [new CloudBank("scenes/CloudsNear", 1156, Screen.Width)]);

    private readonly SpriteNode bloodMoon = Picture("scenes/BloodMoon", MoonPosition, MoonWidth);
    private readonly ParticleEffect darkEye = new(LobbyEffects.DarkEye) { Position = MoonPosition };

    private readonly ParticleEffect twinkles =
        new(LobbyEffects.Twinkles) { Position = Screen.WorldAt(540, 560), PlaysWhenShown = true };

    // What lies behind the moon and the towers, and what lies in front of them: both go on into the bars.
    private readonly Node heights = new();
    private readonly Node horizon = new();

    public LobbySky()
    {
        SortingOrder = DrawOrder.Sky;
        bloodMoon.Alpha = 0;
        this.With(
            heights.With(
                Picture("scenes/Sky", Vector2.Zero, Screen.Width),
                Picture("scenes/Stars", Screen.WorldAt(540, 640), Screen.Width).Tinted(Color.White.WithAlpha(0.55f)),
                twinkles),
            Picture("scenes/MoonHalo", MoonPosition, 2 * MoonWidth),
            Picture("scenes/Moon", MoonPosition, MoonWidth),
            bloodMoon,
            darkEye,
            Picture("scenes/SkyTowers", Screen.WorldAt(540, 270), 740),
            horizon.With(
                clouds,
                new Node { Position = Screen.WorldAt(540, 1290) }.With(new Plate(Dusk).Sized(Screen.Width, 220)),
                new Node { Position = Screen.WorldAt(540, 1809) }
                    .With(new Plate(Theme.Flat).Sized(Screen.Width, 822).Tinted(Theme.Ground))));
    }

    /// <summary>Turns the moon into the tower's red eye, or back.</summary>
    public void ShowDarkEye(bool shown)
    {
        bloodMoon.KillTweens();
        bloodMoon.TweenAlpha(shown ? 1 : 0, 0.5f);
        if (shown)
            darkEye.Play();
        else
            darkEye.Stop();
    }

    /// <summary>The night goes on into the bars beside the picture.</summary>
    protected override void OnRegister() => Camera.Main?.Backdrop = [heights, horizon];
}

/*
 * Composes the title picture from layers in the constructor, where the order of the calls is the
 * stacking order: sky, moon and far clouds, castle, middle clouds, ledge, heroes, near clouds,
 * logo. Place positions each picture by its centre and width, and Sway turns a tween into endless
 * motion. No update code is needed, as the tweens carry all the movement. OnRegister also lends
 * the sky to the camera as its backdrop.
 */
namespace Gloamfall.Online;

/// <summary>The title's picture: the castle afloat before the moon, and the four heroes who mean to visit.</summary>
public sealed class TitleBackdrop : Widget
{
    private const float Middle = Screen.Width / 2;
    private const float TileSize = 140;

    private static readonly Color Moonlight = Color.Hex(0xDDE6FF);

    /// <summary>The heroes' ledge, by column and row from its top left cell.</summary>
    private static readonly (int X, int Y)[] Ledge =
        [.. Enumerable.Range(0, 7).Select(x => (x, 0)), .. Enumerable.Range(1, 5).Select(x => (x, 1))];

    /// <summary>
    /// The two heroes standing further back, with the smaller Feet values, come first, so that the
    /// front pair is drawn over them.
    /// </summary>
    private static readonly (UnitName Name, float X, float Feet, float Size)[] Heroes =
    [
        (UnitName.WiseWizard, 140, 1626, 250),
        (UnitName.FlutteringPixie, 950, 1606, 230),
        (UnitName.BraveKnight, 420, 1752, 330),
        (UnitName.FineBowman, 720, 1748, 280),
    ];

    private static readonly Vector2[] BrightStars =
        [new(240, 70), new(660, 90), new(840, 130), new(270, 550), new(960, 540), new(60, 800)];

    /// <summary>The starry sky behind the moon, which also goes on into the bars beside the picture.</summary>
    private readonly Widget sky = new Widget().Filling();

    public TitleBackdrop()
    {
        this.Filling();
        Add(sky);
        AddSky();
        AddCastle();
        AddClouds("scenes/CloudsMid", 1230, drift: -26, seconds: 9);
        AddLedge();
        AddHeroes();
        AddClouds("scenes/CloudsNear", 1760, drift: 30, seconds: 7);
        Place(Art.Get("scenes/Logo"), Middle, 334, 1024);
    }

    /// <summary>The night goes on into the bars beside the picture.</summary>
    protected override void OnRegister() => Camera.Main?.Backdrop = [sky];

    /// <summary>
    /// Yoyo runs each tween back to where it began, so the value set before the tween is one end of
    /// the motion and its target the other.
    /// </summary>
    private static void Sway(Tween tween) => tween.Eased(Ease.InOutSine).Looped(Tween.Forever, LoopKind.Yoyo);

    private void AddSky()
    {
        sky.Add(new Image(Art.Get("scenes/Sky")).Filling().Stretched());
        Place(Art.Get("scenes/Stars"), Middle, 540, Screen.Width, sky);
        foreach (var (index, at) in BrightStars.Index())
        {
            var star = Place(Shapes.Spark, at.X, at.Y, 34, sky).Tinted(Moonlight);
            // Each star takes 0.23 seconds longer than the one before, from 1.1 up to 2.25, so
            // they do not twinkle in step.
            Sway(star.TweenScale(0.45f, 1.1f + 0.23f * index));
        }

        Place(Art.Get("scenes/MoonHalo"), Middle, 900, 1556);
        Place(Art.Get("scenes/Moon"), Middle, 900, 776);
        Place(Art.Get("scenes/SkyTowers"), Middle, 1020, Screen.Width);
        AddClouds("scenes/CloudsFar", 1020, drift: 18, seconds: 11);
    }

    private void AddCastle()
    {
        var castle = Place(Art.Get("scenes/Castle"), Middle, 1010, 594);
        // A child of the castle, so the light rises and sinks with it while its own alpha swings
        // between 0.1 and 0.5.
        var gateLight = castle.Add(Kit.Glow(Theme.Violet, 260).At(Anchor.Center, 0, 150));
        gateLight.Additive = true;
        gateLight.Alpha = 0.1f;
        Sway(gateLight.TweenAlpha(0.5f, 1.7f));
        Sway(castle.TweenY(castle.Y - 14, 3.4f));
    }

    /// <summary>Wider than the screen, so that no edge shows as it drifts.</summary>
    private void AddClouds(string art, float top, float drift, float seconds)
    {
        // The extra 80 leaves 40 to spare on each side. The bank swings from drift left of the
        // middle to drift right of it, so a drift of 30 keeps 10 in hand, while one beyond 40
        // would bare an edge. A negative drift starts on the right.
        const float Width = Screen.Width + 80;
        var sprite = Art.Get(art);
        var bank = Place(sprite, Middle - drift, top + Width / sprite.Aspect / 2, Width);
        Sway(bank.TweenX(bank.X + 2 * drift, seconds));
    }

    private void AddLedge()
    {
        var tiles = Art.Tiles(StageCatalog.StageNames[0]);
        foreach (var (x, y) in Ledge)
        {
            // Column 3 lies on the middle, so column 0 is 420 to its left. Rows are 112 apart,
            // because the tiles are flattened to 0.8 of their height.
            var at = new Vector2(Middle + (x - 3) * TileSize, 1600 + y * TileSize * 0.8f);
            // The sum of column and row alternates the two floors like a chessboard, and the extra
            // unit of width makes neighbours overlap so that no seam shows.
            Place(tiles.Floors[(x + y) % 2], at.X, at.Y, TileSize + 1).Scale = new(1, 0.8f);
            // Only a cell with nothing beneath it gets a rim: columns 0 and 6 of the upper row and
            // all five cells of the lower one.
            if (!Ledge.Contains((x, y + 1)))
                Place(tiles.Rims[x % tiles.Rims.Count], at.X, at.Y + TileSize * 0.9f - 1, TileSize + 1);
        }
    }

    private void AddHeroes()
    {
        foreach (var (index, (name, x, feet, size)) in Heroes.Index())
        {
            // The shadow is added before the hero, to lie under it, and is a separate picture, so
            // it stays on the ground while the hero bobs.
            Place(Shapes.Disc, x, feet - 4, size * 0.58f).Tinted(Theme.Ink.WithAlpha(0.4f)).Scale = new(1, 0.24f);
            var hero = Place(Art.Unit(name), x, feet - size * 0.41f, size);
            // The pixie rises 18, the others 4. The duration grows by 0.12 seconds per hero, which
            // keeps them out of step.
            Sway(hero.TweenY(hero.Y - (name == UnitName.FlutteringPixie ? 18 : 4), 0.9f + 0.12f * index));
        }
    }

    /// <summary>Adds a picture of a width, with its centre at a point of the screen.</summary>
    private Image Place(Sprite sprite, float x, float y, float width, Widget? into = null)
    {
        // The height follows from the sprite's proportions: at an aspect of 2, a width of 1024
        // gives 512, and a centre at 334 puts the top edge at 78.
        float height = width / sprite.Aspect;
        return (into ?? this).Add(new Image(sprite).At(x - width / 2, y - height / 2, width, height));
    }
}

/*
 * Renders each look found in Looks as a strip of five frames and collects the strips on numbered
 * PNG pages. Write starts one headless host, which the strips use in turn. For each strip, Stage
 * builds a new scene and starts the effect; DrawStrip then waits for each moment on the clock and
 * copies what the renderer draws. Stage has to come first, because the moments count from the
 * clock's time just after it.
 */
using System.Reflection;
using SkiaSharp;

namespace Gloamfall.Dev.Sheets;

/// <summary>Pages of the battlefield's effects in play: a few frames of each, on a tile with a unit.</summary>
public static class EffectSheet
{
    private const int Frame = 160;
    private const int LabelHeight = 24;
    private const int Gap = 10;
    private const int Columns = 2;
    private const int StripsPerPage = 14;
    private const float LoopSeconds = 2;

    /// <summary>When the frames are taken, as shares of the effect's duration.</summary>
    private static readonly float[] Moments = [0.08f, 0.2f, 0.36f, 0.55f, 0.78f];

    /// <summary>
    /// Must stay below Moments, since static fields are initialised in the order of the text and
    /// this one reads its length. A strip is 5 * 160 + 10 = 810 wide and 184 high.
    /// </summary>
    private static readonly SKSizeI Strip = new(Moments.Length * Frame + Gap, Frame + LabelHeight);

    /// <summary>Writes the pages and gives their paths.</summary>
    public static IEnumerable<string> Write(string folder)
    {
        // As an iterator, this runs only while the caller enumerates the paths: each page is saved
        // just before its path is given, and the host lives until the enumeration ends.
        using var host = new HeadlessHost();
        SharedServices.Start(ContentFolder.Locate());
        host.Step();

        var looks = typeof(Looks).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (field.Name, Look: (EffectLook)field.GetValue(null)!));
        foreach (var (number, page) in looks.Chunk(StripsPerPage).Index())
        {
            int rows = (page.Length + Columns - 1) / Columns;
            using var surface = SKSurface.Create(new SKImageInfo(Columns * Strip.Width, rows * Strip.Height));
            surface.Canvas.Clear(new SKColor(0x14, 0x12, 0x2A));
            foreach (var (index, (name, look)) in page.Index())
            {
                surface.Canvas.ResetMatrix();
                surface.Canvas.Translate(index % Columns * Strip.Width, index / Columns * Strip.Height);
                DrawStrip(surface.Canvas, host, name, look);
            }

            string path = Path.Combine(folder, $"effects-in-play-{number + 1}.png");
            ContactSheet.Save(surface.Snapshot(), path);
            yield return path;
        }
    }

    private static void DrawStrip(SKCanvas canvas, HeadlessHost host, string name, EffectLook look)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 16);
        string label = look.Loops ? name : FormattableString.Invariant($"{name}  {look.Duration:0.00} s");
        canvas.DrawText(label, 4, LabelHeight - 6, SKTextAlign.Left, font, paint);

        Stage(host, look);
        using var renderer = new Renderer(waitsForSprites: true);
        // The picture keeps the screen's proportions at 160 px wide, and the square at its middle
        // is copied below: with a height of 320 the cut would start at 80.
        var size = new SKSizeI(Frame, (int)(Frame * Screen.Size.Y / Screen.Size.X));
        using var screen = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        double start = Clock.Time;
        foreach (var (index, moment) in Moments.Index())
        {
            // Loops are caught from 0.56 s to 1.96 s, and an effect of 1.5 s from 0.12 s to 1.17
            // s. Moments must ascend, as waiting cannot turn the clock back.
            double seconds = look.Loops ? (moment + 0.2f) * LoopSeconds : moment * look.Duration;
            host.WaitUntil(() => Clock.Time >= start + seconds);
            renderer.Draw(screen, size.Width, size.Height);
            using var image = screen.Snapshot();
            canvas.DrawImage(
                image, SKRect.Create(0, (size.Height - Frame) / 2, Frame, Frame),
                SKRect.Create(index * Frame, LabelHeight, Frame, Frame), SKSamplingOptions.Default);
        }
    }

    /// <summary>Shows a small board and starts the look: on the unit if units wear it, else on a cell.</summary>
    private static void Stage(HeadlessHost host, EffectLook look)
    {
        var unit = Model();
        if (look == Looks.BossShield)
            unit.ChangeShieldMaterial(ShieldMaterial.Boss);
        var worn = unit.Descendants<ParticleEffect>().FirstOrDefault(effect => effect.Look == look);
        // A loop that the unit does not wear plays on the middle cell in the field's order, and
        // the unit moves one cell left to leave it in view. One-shot looks and SleepButterflies
        // play at the unit's own place.
        bool liesOnCell = worn == null && look.Loops && look != Looks.SleepButterflies;
        var loose = new ParticleEffect(look)
        {
            SortingOrder = liesOnCell ? BoardLayout.FieldEffectOrder : BoardLayout.EffectOrder,
        };
        unit.X = liesOnCell ? -BoardLayout.CellSize : 0;

        // The camera's size is half the height of a tall screen; these show two and three cells across.
        var camera = new Camera { Background = Theme.Ground, Size = worn == null ? 2 : 1.25f, Y = 0.1f };
        host.Show(new Node().With(Tiles()).With(camera, unit, loose));
        // The parent is activated too, because a worn effect may hang on a part of the unit that
        // is switched off.
        var effect = worn ?? loose;
        effect.Active = true;
        effect.Parent!.Active = true;
        effect.Play();
    }

    private static Unit Model()
    {
        var unit = new Unit { SortingOrder = BoardLayout.UnitOrder };
        unit.SetScale(UnitManager.UnitScale);
        unit.WearLookOf(Utils.ReturnEnemyUnitData(UnitName.BonySoldier)!);
        unit.shield.SetScale(0.8f);
        unit.power.Show(12, null);
        unit.power.Color = PowerLabel.EnemyColor;
        unit.unitCursor.Active = unit.spotLight.Active = unit.levelUpText.Active = unit.hitAnimator.Active = false;
        return unit;
    }

    private static IEnumerable<Node> Tiles()
    {
        var floors = Art.Tiles(Enum.GetValues<LanguageStageTitleKey>()[0]).Floors;
        for (int i = 0; i < 9; i++)
        {
            // With three tiles to a row, the parity of i alternates along rows and columns alike,
            // which gives a chequered floor.
            var tile = BoardLayout.CellSprite(floors[i % 2]);
            tile.Position = new Vector2(i % 3 - 1, i / 3 - 1) * BoardLayout.CellSize;
            yield return tile;
        }
    }
}

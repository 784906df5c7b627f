using SkiaSharp;

namespace Gloamfall.Tests;

/// <summary>
/// What the marks on a drawn board tell the player, read from its picture: places on a cell are in hundredths of the
/// cell's side, from its top left, as the marks are drawn.
/// </summary>
public class BoardMarkTests
{
    /// <summary>
    /// The hero (threatened by e and f) and the empty (1, 2) (by e and f) carry two pips; f (by g) and the empty (1, 0)
    /// (by f) carry one.
    /// </summary>
    private const string Threats = "e . . / H f g / . . .";

    /// <summary>The hero's king's reach holds e; f stands in e's zone, and (1, 0) is empty.</summary>
    private const string Reach = "e f . / . H . / . . .";

    [Fact]
    public void AThreatShowsWholeOverAnAllyAndOverAnEnemyAsOnAnEmptyCell()
    {
        using var board = new TestBoard(Threats);
        board.Registry.UpdateEnemyAttackablePositions();

        // Where the blink is faintest.
        board.Run(0.5f);
        using var picture = board.Photograph();

        var (ally, enemy) = (board.Hero.Cell, board['f'].Cell);
        Assert.True(Apart(board, picture, ally, new Cell(1, 2), Tab) < 12, "A unit of the player's hides its threat.");
        Assert.True(Apart(board, picture, enemy, new Cell(1, 0), Tab) < 12, "An enemy hides the threat to it.");
        Assert.True(Apart(board, picture, new Cell(2, 2), new Cell(0, 0), Tab) > 40, "A cell without threat looks threatened.");
    }

    [Fact]
    public void OnlyAMoveOffersAStrikeAndItsStarInvitesOnlyToAnEmptyCell()
    {
        using var board = new TestBoard(Reach);
        var (e, f) = (board['e'], board['f']);
        board.Registry.MovablePositions = board.Hero.ChangeMoveStyle(MoveStyle.King);
        board.Grid.HighlightPositions(HighlightType.Move);
        board.Run(0.1f);
        e.spriteRenderer.Active = f.spriteRenderer.Active = false;
        using (var picture = board.Photograph())
        {
            var empty = new Cell(1, 0);
            Assert.True(Count(board, picture, e.Cell, Blades, IsGold) > 20 * (Count(board, picture, empty, Blades, IsGold) + 1),
                "An enemy in reach shows no blades.");
            Assert.True(Count(board, picture, empty, Star, IsWhite) > 30, "A free cell in reach shows no star.");
            Assert.True(Count(board, picture, e.Cell, Star, IsWhite) * 20 < Count(board, picture, empty, Star, IsWhite),
                "The star stands over an enemy in reach.");
        }

        TileManager.ClearHighlightTiles(PoolObject.MovableHighlightPointer);
        board.Run(0.1f);
        board.Registry.AttackablePositions = e.ChangeAutoAttackStyle(AutoAttackStyle.DiamondMelee, 1);
        board.Grid.HighlightPositions(HighlightType.Attack);
        board.Run(0.1f);
        using (var picture = board.Photograph())
        {
            Assert.Contains(f.Cell, board.Registry.AttackablePositions.Keys);
            Assert.True(Count(board, picture, f.Cell, Blades, IsGold) < 3, "An enemy's zone promises a strike at f.");
            Assert.True(Count(board, picture, f.Cell, Frame, IsGold) < 3, "An enemy's zone frames f in gold.");
        }
    }

    [Fact]
    public void NoNeighbourNorEffectCoversAPowerLabel()
    {
        // Big units on every side of the hero, and one over the unit above, whose label the hero's cursor could reach.
        using var board = new TestBoard(". e . / . H . / . . .", stage: 2);
        var hero = board.Hero;
        hero.Visuals.OnOffUnitCursor(true);
        ShowLabels();
        board.Run(1);
        var bare = Labels(board, [hero, board['e']]);

        var around = from x in Enumerable.Range(0, 3)
                     from y in Enumerable.Range(0, 3)
                     where new Cell(x, y) != hero.Cell && new Cell(x, y) != board['e'].Cell
                     select new Cell(x, y);
        var bigs = around.Select(cell => board.Put(UnitName.GiantRoyalScarab, cell)).ToList();
        Assert.All(bigs, big => Assert.True(big.Auto.bigUnit));
        bigs[0].SetBossUnit();
        ShowLabels();
        board.Run(1);
        UnitVisuals.HitBlood(hero);
        ObjectPooler.SpawnFromPool<Node>(PoolObject.ThunderMagic, hero.Position);
        ObjectPooler.SpawnFromPool<Node>(PoolObject.FireExplosion, board['e'].Position);
        board.Run(0.15f);
        var covered = bare.Zip(Labels(board, [hero, board['e']]))
            .Select(pair => pair.First.Zip(pair.Second).Count(pixels => pixels.First != pixels.Second)).ToList();
        Assert.True(covered.All(count => count == 0), $"Pixels of the hero's and e's labels are covered: {string.Join(", ", covered)}.");

        static void ShowLabels()
        {
            UnitManager.GetAllUnits().ForEach(unit => unit.Visuals.PowerTextValueChanger());
            UnitManager.SetAllunitsPowerUI(true);
        }
    }

    /// <summary>Where the labels of some units are inked, row by row.</summary>
    private static List<string> Labels(TestBoard board, Unit[] units)
    {
        var shown = new List<string>();
        using var picture = board.Photograph();
        foreach (var unit in units)
        {
            var (topLeft, bottomRight) = (At(unit, new(unit.power.Left, unit.power.Top)), At(unit, PowerLabel.BottomRight));
            // The face of the pill, clear of its round ends.
            var inset = (bottomRight - topLeft) * new Vector2(0.15f, 0.2f);
            var (from, to) = (topLeft + inset, bottomRight - inset);
            var inked = new List<string>();
            for (int y = (int)from.Y; y < (int)to.Y; y++)
            {
                for (int x = (int)from.X; x < (int)to.X; x++)
                {
                    var pixel = picture.GetPixel(x, y);
                    inked.Add(pixel.Red + pixel.Green + pixel.Blue < 600 ? "#" : ".");
                }
            }

            shown.Add(string.Concat(inked));
        }

        return shown;

        static Vector2 At(Unit unit, Vector2 local) =>
            Camera.WorldToScreen(unit.WorldPosition + local * unit.Scale * unit.Magnification);
    }

    private static bool Tab(Vector2 at) => at.X >= 16 && at.Y >= 16 && at.X + at.Y <= 50;

    private static bool Blades(Vector2 at) => at.X is >= 62 and <= 97 && at.Y is >= 6 and <= 40;

    private static bool Star(Vector2 at) => Vector2.Distance(at, new Vector2(50, 48)) < 16;

    /// <summary>The band along the edge where a frame runs, less the corners.</summary>
    private static bool Frame(Vector2 at) =>
        Math.Min(Math.Min(at.X, at.Y), Math.Min(100 - at.X, 100 - at.Y)) < 9 && !Blades(at) && !Tab(at + new Vector2(12));

    /// <summary>The gold of the blades and of the heavy frame, deeper than the light of a pointer.</summary>
    private static bool IsGold(SKColor pixel) =>
        pixel.Red > 200 && pixel.Green is > 140 and < 225 && pixel.Blue < 80;

    private static bool IsWhite(SKColor pixel) => pixel.Red > 235 && pixel.Green > 235 && pixel.Blue > 225;

    private static int Count(TestBoard board, SKBitmap picture, Cell cell, Func<Vector2, bool> where, Func<SKColor, bool> what) =>
        Pixels(board, picture, cell, where).Count(what);

    /// <summary>The mean difference between two cells' pixels at the same places, in levels of a channel.</summary>
    private static float Apart(TestBoard board, SKBitmap picture, Cell a, Cell b, Func<Vector2, bool> where) =>
        (float)Pixels(board, picture, a, where).Zip(Pixels(board, picture, b, where))
            .Average(pair => (Math.Abs(pair.First.Red - pair.Second.Red) + Math.Abs(pair.First.Green - pair.Second.Green)
                + Math.Abs(pair.First.Blue - pair.Second.Blue)) / 3.0);

    private static IEnumerable<SKColor> Pixels(TestBoard board, SKBitmap picture, Cell cell, Func<Vector2, bool> where)
    {
        var centre = Camera.WorldToScreen(board.Grid.GetTilePosition(cell));
        float side = Camera.WorldToScreen(new Vector2(board.Grid.tilemap.CellSize.X, 0)).X - Camera.WorldToScreen(Vector2.Zero).X;
        for (int y = 0; y < (int)side; y++)
        {
            for (int x = 0; x < (int)side; x++)
            {
                if (where(new Vector2(x, y) * 100 / side))
                    yield return picture.GetPixel((int)(centre.X - side / 2 + x), (int)(centre.Y - side / 2 + y));
            }
        }
    }
}

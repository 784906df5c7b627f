using SkiaSharp;

namespace Gloamfall.Tests;

/// <summary>What the board looks like once drawn, measured on the picture.</summary>
public class BoardLookTests
{
    /// <summary>
    /// The hero's king's reach holds e (threatened by nobody), f (threatened by g), the empty (3, 0) (nobody) and the
    /// empty (1, 2) (threatened by h). Each pair shares a face of the checkerboard.
    /// </summary>
    private const string Reach = ". . . . . / h . . f g / . . H . . / . e . . .";

    // The window's size on a display 1080 lines high.
    private const int SmallWidth = 486;
    private const int SmallHeight = 1000;

    [Fact]
    public void AThreatLeavesAPointerItsColourAndAnEnemyInReachReadsOtherThanAnEmptyCell()
    {
        using var board = new TestBoard(Reach);
        board.Registry.MovablePositions = board.Hero.ChangeMoveStyle(MoveStyle.King);
        board.Grid.HighlightPositions(HighlightType.Move);
        board.Run(0.1f);
        var marked = board.Grid.AttackablePoints.Keys.ToHashSet();
        Assert.Subset(marked, new HashSet<Cell> { new(1, 2), board['f'].Cell });
        Assert.DoesNotContain(new Cell(3, 0), marked);
        Assert.DoesNotContain(board['e'].Cell, marked);

        using (var picture = board.Photograph())
        {
            var (empty, threatened) = (Ring(board, picture, new(3, 0)), Ring(board, picture, new(1, 2)));
            Assert.True(Distance(empty, threatened) < 6, $"a threat turns a pointer {empty} into {threatened}");

            var (strike, struck) = (Ring(board, picture, board['e'].Cell), Ring(board, picture, board['f'].Cell));
            Assert.True(Distance(strike, struck) < 6, $"a threat turns an enemy in reach {strike} into {struck}");
        }

        // The enemy's own picture would stand for the cell: what is measured is what the pointer lays around it.
        board['e'].spriteRenderer.Active = false;
        using (var picture = board.Photograph())
        {
            var (empty, strike) = (Ring(board, picture, new(3, 0)), Ring(board, picture, board['e'].Cell));
            Assert.True(Distance(empty, strike) > 40, $"an enemy in reach {strike} looks like an empty cell {empty}");
        }
    }

    [Fact]
    public void PowerLabelsAreReadableInTheSmallWindowAndTheAuraSignsStandClearOfThem()
    {
        // Labels grow and shrink with the cells: the smallest are those on a board seven by seven.
        using var board = new TestBoard(string.Join('/', [.. Enumerable.Repeat(".......", 6), "..He..."]));
        var enemy = board['e'];
        enemy.Power = 2862;
        enemy.Visuals.UpdatePoison();
        UnitVisuals.UpdateAura(true, enemy.critAura, playing: true);
        UnitVisuals.UpdateAura(true, enemy.counterAttack, playing: true);
        UnitManager.GetAllUnits().ForEach(unit => unit.Visuals.PowerTextValueChanger());
        UnitManager.SetAllunitsPowerUI(true);
        board.Run(0.1f);

        using var picture = board.Photograph(SmallWidth, SmallHeight);
        Assert.InRange(DigitHeight(picture, board.Hero), 11, 20);
        Assert.InRange(DigitHeight(picture, enemy), 11, 20);

        // Within its own cell, which is 1.2 of a unit's lengths high, and above its own label.
        string[] signs = ["PoisonBadge", "CritBadge", "CounterBadge"];
        var badges = enemy.Descendants<SpriteNode>()
            .Where(node => node.IsShown && signs.Any(sign => node.Sprite == Art.Get($"effects/{sign}"))).ToList();
        Assert.Equal(3, badges.Count);
        Assert.All(badges, badge => Assert.InRange(
            badge.Position.Y, enemy.power.Top + badge.Width / 2 - 0.01f, 0.6f - badge.Width / 2));
    }

    /// <summary>
    /// How many rows of the picture the digits of a unit's label fill: rows where the label's colour takes up some of
    /// the middle of the pill, but not nearly all of it as its rim does.
    /// </summary>
    private static int DigitHeight(SKBitmap picture, Unit unit)
    {
        var scale = picture.Width / Screen.Width;
        Vector2 At(Vector2 local) =>
            Camera.WorldToScreen(unit.WorldPosition + local * unit.Scale * unit.Magnification) * scale;
        var (topLeft, bottomRight) = (At(new(unit.power.Left, unit.power.Top)), At(PowerLabel.BottomRight));
        float margin = (bottomRight.X - topLeft.X) * 0.2f;
        var (ink, left, right) = (unit.power.Color, (int)(topLeft.X + margin), (int)(bottomRight.X - margin));
        var rows = new List<int>();
        for (int y = (int)topLeft.Y; y <= (int)bottomRight.Y; y++)
        {
            int inked = Enumerable.Range(left, right - left).Count(x => Near(picture.GetPixel(x, y), ink));
            if (inked > 0 && inked < (right - left) * 0.7f)
                rows.Add(y);
        }

        return rows.Count == 0 ? 0 : rows[^1] - rows[0] + 1;
    }

    private static bool Near(SKColor pixel, Color colour) => Math.Abs(pixel.Red - colour.R * 255)
        + Math.Abs(pixel.Green - colour.G * 255) + Math.Abs(pixel.Blue - colour.B * 255) < 120;

    /// <summary>
    /// The mean colour of a thin ring inside a cell, from a tenth to a sixth of the way in, less the corner where the
    /// threat's pips stand.
    /// </summary>
    private static Vector3 Ring(TestBoard board, SKBitmap picture, Cell cell)
    {
        var centre = Camera.WorldToScreen(board.Grid.GetTilePosition(cell));
        float side = Camera.WorldToScreen(new Vector2(board.Grid.AllTilePositionsMap[cell].spriteRenderer.Width, 0)).X
            - Camera.WorldToScreen(Vector2.Zero).X;
        var sum = Vector3.Zero;
        int count = 0;
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                float inset = Math.Min(Math.Min(x, y), Math.Min(side - 1 - x, side - 1 - y)) / side;
                bool pips = x < side * 0.45f && y < side * 0.45f;
                if (inset < 0.1f || inset > 1 / 6f || pips)
                    continue;

                var colour = picture.GetPixel((int)(centre.X - side / 2 + x), (int)(centre.Y - side / 2 + y));
                sum += new Vector3(colour.Red, colour.Green, colour.Blue);
                count++;
            }
        }

        return sum / count;
    }

    private static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}

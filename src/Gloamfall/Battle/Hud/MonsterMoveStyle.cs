/*
 * Draws a unit's attack pattern as a grid of coloured squares with the unit in the middle.
 * MonsterMoveStyleChanger looks up the unit's style and range, then asks Attacks about each cell
 * and recolours the same squares on every call.
 */
namespace Gloamfall.Battle;

/// <summary>A small grid that shows which cells around it a kind of unit attacks.</summary>
public sealed class MonsterMoveStyle : Plate
{
    public const int GridSize = 5;

    private const int Reach = GridSize / 2;

    private static readonly PlateStyle Frame = Theme.Tile with { Corner = 12, EdgeWidth = 2 };
    private static readonly PlateStyle Square = Theme.Flat with { Corner = 5 };

    private readonly Plate[] _slots = [.. Enumerable.Range(0, GridSize * GridSize).Select(_ => new Plate(Square))];

    public MonsterMoveStyle(float size = 222) : base(Frame)
    {
        // Eight gaps are set aside: four between the cells and two at each side. A size of 222
        // gives gaps of 5.55 and cells of (222 - 44.4) / 5 = 35.52.
        float gap = size / 40;
        var cell = new Vector2((size - (GridSize + 3) * gap) / GridSize);
        this.Sized(size, size).With(new GridLayout(GridSize, cell, gap).At(Anchor.Center).With(_slots));
    }

    /// <summary>Whether a style of a range attacks the cell at an offset within the grid.</summary>
    public static bool Attacks(AutoAttackStyle style, int range, int column, int row)
    {
        int distance = Math.Max(Math.Abs(column), Math.Abs(row));
        bool straight = column == 0 || row == 0;
        bool diagonal = Math.Abs(column) == Math.Abs(row);
        bool inRange = distance > 0 && distance <= range;
        // The last two styles ignore the range. The cell at (2, 1) is neither straight nor
        // diagonal, so only those two attack it.
        return style switch
        {
            AutoAttackStyle.CrossMelee or AutoAttackStyle.CrossRange => inRange && straight,
            AutoAttackStyle.SkipOneCrossRange => inRange && straight && distance > 1,
            AutoAttackStyle.DiamondMelee or AutoAttackStyle.DiamondRange => inRange && (straight || diagonal),
            AutoAttackStyle.SkipOneDiamondRange => inRange && (straight || diagonal) && distance > 1,
            AutoAttackStyle.DiagonalMelee or AutoAttackStyle.DiagonalRange => inRange && diagonal,
            AutoAttackStyle.AntiRookRange => !straight,
            AutoAttackStyle.SkipOneSixteenPointRange => distance == Reach,
            _ => throw new ArgumentOutOfRangeException(nameof(style), style, null),
        };
    }

    public void MonsterMoveStyleChanger(UnitName unitName)
    {
        var kind = Utils.ReturnAllUnitData(unitName)!.autoUnit;
        foreach (var (index, slot) in _slots.Index())
        {
            // Counts from the middle: index 7 gives column 7 % 5 - 2 = 0 and row 7 / 5 - 2 = -1.
            // Ranges beyond 2 reach past the grid and look like 2.
            var (column, row) = (index % GridSize - Reach, index / GridSize - Reach);
            slot.Color = (column, row) == (0, 0) ? Color.Yellow
                : Attacks(kind.autoAttackStyle, kind.range, column, row) ? Color.Red
                : Color.Black;
        }
    }
}

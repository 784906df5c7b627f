namespace Gloamfall.Battlefield;

// Which cells a placement may use, and how it picks among them.
public sealed partial class TileManager
{
    private static IEnumerable<Cell> AllyCells => UnitManager.Inst.AllyPositionsMap.Keys;

    private static IEnumerable<Cell> EnemyCells => UnitManager.Inst.EnemyPositionsMap.Keys;

    /// <summary>Up to <paramref name="n"/> consecutive cells, centred on the middle of the list.</summary>
    public static List<Cell> GetHeroSpawnPositions(IReadOnlyList<Cell> cells, int n) =>
        [.. cells.Skip(cells.Count / 2 - n / 2).Take(n)];

    /// <summary>Up to <paramref name="n"/> cells from both ends of the list: first, last, second, and so on.</summary>
    public static List<Cell> GetEnemySpawnPositions(IReadOnlyList<Cell> cells, int n) =>
        [.. Enumerable.Range(0, Math.Min(n, cells.Count)).Select(i => i % 2 == 0 ? cells[i / 2] : cells[^(1 + i / 2)])];

    /// <summary>Up to <paramref name="n"/> different cells, drawn at random.</summary>
    public static List<Cell> GetRandomEnemySpawnPositions(IEnumerable<Cell> cells, int n)
    {
        var left = cells.ToList();
        var drawn = new List<Cell>();
        while (drawn.Count < n && left.Count > 0)
        {
            drawn.Add(Rng.Pick(left));
            left.Remove(drawn[^1]);
        }

        return drawn;
    }

    /// <summary>A random cell without obstacle, unit or drop; null on a full board.</summary>
    public Cell? EventUnitSpawnPosReturn() =>
        RandomCell(CellsWithout(obstaclesPos, UnitManager.GetAllUnits().Select(unit => unit.Cell), DropItems.Keys));

    /// <summary>Where the thieving cat comes onto the board.</summary>
    public Vector2 FieldCleanerSpawnPos() =>
        RandomCell(CellsWithout(UnitManager.Inst.AllObstaclePositions, AllyCells)) is { } cell
            ? GetTilePosition(cell)
            : throw new InvalidOperationException("아군과 장애물이 없는 위치를 찾을 수 없습니다.");

    /// <summary>The board's cells in the order in which they were laid, less the given ones.</summary>
    private List<Cell> CellsWithout(params IEnumerable<Cell>[] taken) =>
        [.. AllTilePositionsMap.Keys.Except(taken.SelectMany(cells => cells))];

    private static Cell? RandomCell(List<Cell> cells) => cells.Count > 0 ? Rng.Pick(cells) : null;

    private void PlayEffect(PoolObject effect, Cell cell) => Utils.UIPaticlePlay(effect, GetTilePosition(cell));
}

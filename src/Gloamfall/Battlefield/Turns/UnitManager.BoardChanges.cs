namespace Gloamfall.Battlefield;

// What units leave on the board: trees behind those that walk, reward tiles behind those that die.
public sealed partial class UnitManager
{
    private const int MaxObstacles = 10;

    /// <summary>One of the kinds of reward tile, at random.</summary>
    public static PoolObject SetRewardTile() => Rng.Pick(TileManager.Inst.rewardTileSkill);

    /// <summary>The board's list of the cells that hold a reward tile of that kind; null for any other kind.</summary>
    public static List<Cell>? RewardTileTypeToPosList(PoolObject type) => type switch
    {
        PoolObject.CrossAllTile => TileManager.Inst.crossAllTilePos,
        PoolObject.ShieldZoneTile => TileManager.Inst.shieldTilePos,
        _ => null,
    };

    /// <summary>Grows an obstacle on a free cell next to the unit, unless the board has enough of them.</summary>
    public void SpawnObstacleAfterMove(Unit unit, ObstacleSpawnType obstacleSpawnTileSpriteIndex, Action? onComplete)
    {
        // The next unit may already be on its way, so the cell maps can be behind: ask the board itself.
        var board = TileManager.Inst;
        var free = UnitPathfinding.CellsAround(unit.Cell, UnitPathfinding.AllDirections())
            .Where(candidate => Attack.UnitAt(candidate) == null)
            .Except(board.obstaclesPos)
            .ToList();
        if (obstacleSpawnTileSpriteIndex == ObstacleSpawnType.None || free.Count == 0
            || board.obstaclesPos.Count >= MaxObstacles)
        {
            onComplete?.Invoke();
            return;
        }

        var cell = Rng.Pick(free);
        board.obstaclesPos.Add(cell);
        var sprite = DataManager.Inst.tiles.obstacleSpawnTileSprite[(int)obstacleSpawnTileSpriteIndex - 1];
        board.AllTilePositionsMap[cell].ChangeTileSprite(sprite, () =>
        {
            SoundUtility.PlaySfx(SfxName.ItemDestroy);
            onComplete?.Invoke();
        });
    }
}

namespace Gloamfall.Battlefield;

/// <summary>Boards grow as a run goes on.</summary>
public enum BattleFieldSize
{
    Small,
    Medium,
    Large,
}

// Laying a floor's board, and taking the last one away.
public sealed partial class TileManager
{
    private const float FallHeight = 5;
    private const float FallSeconds = 1.5f;
    private const float FallStagger = 0.03f;
    private const float SinkDepth = 1;
    private const float SinkSeconds = 0.5f;
    private const float SinkStagger = 0.01f;

    private static TileData TileSet => DataManager.Inst is { hardMode: true } data
        ? data.tiles.hardModeTileData[data.hardModeDayIndex]
        : DataManager.Inst.tiles.tileData[GameManager.Inst.currentStageNumber];

    /// <summary>Builds the board of the current floor; calls back when its last tile has landed.</summary>
    public void BattleFieldInitialization(Action? onComplete)
    {
        var size = SizeOfFloor(GameManager.Inst.currentFloorNumber, DataManager.Inst.stage.floorDatas.Length);
        WarmFloorArt();
        GenerateTilemap(size, Rng.Range(0, 2), onComplete);
    }

    /// <summary>About a third of a run is played on each size.</summary>
    public static BattleFieldSize SizeOfFloor(int floor, int floorCount)
    {
        int third = floorCount / 3;
        if (floor <= third)
            return BattleFieldSize.Small;

        return floor > 2 * third + Math.Min(1, floorCount % 3) ? BattleFieldSize.Large : BattleFieldSize.Medium;
    }

    public static List<TilePosition> GetTileSizeList(BattleFieldSize fieldSize) => fieldSize switch
    {
        BattleFieldSize.Small => DataManager.Inst.tiles.coordinates.smallCoordinates,
        BattleFieldSize.Medium => DataManager.Inst.tiles.coordinates.mediumCoordinates,
        BattleFieldSize.Large => DataManager.Inst.tiles.coordinates.largeCoordinates,
        _ => throw new ArgumentOutOfRangeException(nameof(fieldSize), fieldSize, null),
    };

    /// <summary>Replaces the board with one of the shapes of that size.</summary>
    public void GenerateTilemap(BattleFieldSize fieldSize, int maxObstacle, Action? onComplete)
    {
        var cells = Rng.Pick(GetTileSizeList(fieldSize)).positions;
        GenerateObstaclePositions(cells, maxObstacle);
        LayBoard(cells, onComplete);
    }

    /// <summary>Chooses the obstacle cells of a new board, well inside it. The first stage has none.</summary>
    public void GenerateObstaclePositions(IEnumerable<Cell> tilePositions, int maxObstacle)
    {
        obstaclesPos.Clear();
        if (GameManager.Inst.currentStageNumber > 0)
            obstaclesPos.AddRange(GetRandomEnemySpawnPositions(ObstacleSites(tilePositions), maxObstacle));
    }

    /// <summary>Where a floor's obstacle may stand: off the two outermost rows and columns.</summary>
    public static List<Cell> ObstacleSites(IEnumerable<Cell> tilePositions) => GetCentralPositions(tilePositions, 1);

    /// <summary>The cells that lie more than <paramref name="margin"/> inside the box around them all.</summary>
    public static List<Cell> GetCentralPositions(IEnumerable<Cell> tilePositions, int margin)
    {
        var cells = tilePositions.ToList();
        if (cells.Count == 0)
            return [];

        var (min, max) = BoardLayout.Bounds(cells);
        return cells.FindAll(cell =>
            cell.X > min.X + margin && cell.X < max.X - margin && cell.Y > min.Y + margin && cell.Y < max.Y - margin);
    }

    /// <summary>Replaces the board with the given cells, and obstacles on <see cref="obstaclesPos"/>.</summary>
    public void LayBoard(IReadOnlyList<Cell> cells, Action? onComplete)
    {
        ResetTile();
        ForgetLastFloor();

        float cellSize = BoardLayout.CellSizeFor(cells);
        tilemap.CellSize = new Vector2(cellSize);
        tilemap.WorldPosition = BoardLayout.Corner(cells, cellSize);

        var falls = Tween.Sequence();
        foreach (var (index, cell) in cells.Index())
            falls.Insert(index * FallStagger, DropTile(cell, hasRim: !cells.Contains(cell - new Cell(0, 1))));
        falls.For(this).OnComplete(onComplete);
    }

    /// <summary>Lets the tiles sink away. They finish leaving by themselves.</summary>
    public void ResetTile()
    {
        Utils.GlobalTileLightTween();
        tilemap.ClearTiles();
        foreach (var (index, tile) in AllTilePositionsMap.Values.Index().Where(entry => entry.Item.Active))
        {
            tile.Fade(0, SinkSeconds).Delayed(index * SinkStagger);
            tile.TweenY(tile.Y - SinkDepth, SinkSeconds).Delayed(index * SinkStagger)
                .OnComplete(() => tile.Active = false);
        }
    }

    /// <summary>Has the floor's units lit in the background while its tiles fall.</summary>
    private static void WarmFloorArt()
    {
        const int UnitPixels = 128;
        var enemies = DataManager.Inst.stage.floorDatas[GameManager.Inst.currentFloorNumber].spawnEnemies;
        var kinds = DataManager.Inst.AllyUnitDatas.Keys.Concat(enemies.Select(spawn => spawn.enemyName));
        Art.Warm(kinds.Select(Art.Unit), UnitPixels);
        EffectArt.Warm();
    }

    private void ForgetLastFloor()
    {
        _tiles.Clear();
        AllTilePositionsMap.Clear();
        ClearRockfallWarnings();
        ClearEnemies();

        var registry = UnitManager.Inst;
        registry.Fallen.Clear();
        registry.UpdateObstaclePositions();
        registry.UpdateEnemyAttackablePositions();
    }

    /// <summary>Enters a cell into the board and returns the fall of its tile.</summary>
    private Tween DropTile(Cell cell, bool hasRim)
    {
        int colour = (Math.Abs(cell.X) + Math.Abs(cell.Y)) % 2;
        var info = obstaclesPos.Contains(cell) ? Rng.Looks.Pick(TileSet.obstacleTileBases) : TileSet.tilesBases[colour];
        var landing = GetTilePosition(cell);

        var tile = ObjectPooler.SpawnFromPool<Tile>(PoolObject.Tile, landing + new Vector2(0, FallHeight));
        tile.pos = cell;
        tile.spriteRenderer.Sprite = info.sprite;
        tile.rim.Sprite = hasRim ? TileSet.art.Rims[colour] : null;
        _tiles[cell] = info.tileBase;
        AllTilePositionsMap[cell] = tile;

        return tile.TweenY(landing.Y, FallSeconds).Eased(Ease.OutExpo)
            .OnStart(() => tile.Fade(1, FallSeconds))
            .OnComplete(() => tilemap.SetTile(cell, info.tileBase));
    }
}

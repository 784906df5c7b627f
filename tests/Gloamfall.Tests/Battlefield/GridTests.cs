namespace Gloamfall.Tests;

public class GridTests
{
    [Theory]
    [InlineData("SSSSMMMMLL")]
    [InlineData("SSSSMMMLL")]
    [InlineData("SSMML")]
    [InlineData("SSM")]
    public void BoardsGrowOverARun(string sizes) => Assert.Equal(sizes, string.Concat(
        Enumerable.Range(0, sizes.Length).Select(floor => $"{TileManager.SizeOfFloor(floor, sizes.Length)}"[0])));

    [Fact]
    public void ABoardFallsTileByTileIntoACheckerboardThatCanBeTappedOnceItHasLanded()
    {
        using var board = new TestBoard("H");
        var grid = board.Grid;
        Cell[] cells = [.. new FieldShape(["#####", "#####", "#####", "#####"]).Cells];

        float seconds = board.Do(done =>
        {
            grid.LayBoard(cells, done);
            Assert.Empty(grid.tilemap.Cells);
        });

        Assert.Equal(2.07f, seconds, 0.02f);
        Assert.Equal(cells, grid.AllTilePositionsMap.Keys);
        Assert.Equal(cells, grid.tilemap.Cells);
        Assert.Equal(cells.Length, ObjectPooler.GetAllPools(PoolObject.Tile).Count(tile => tile.Active));
        Assert.Equal(grid.GetTileKind(new Cell(0, 0)), grid.GetTileKind(new Cell(-1, -1)));
        Assert.NotEqual(grid.GetTileKind(new Cell(0, 0)), grid.GetTileKind(new Cell(-1, 0)));
        Assert.All(cells, cell =>
        {
            Assert.Equal(cell, grid.tilemap.WorldToCell(grid.GetTilePosition(cell)));
            Assert.Same(grid.AllTilePositionsMap[cell], Picking.At(grid.GetTilePosition(cell), Utils.TileLayer));
        });
    }

    [Fact]
    public void EveryCellOfEveryShapeStaysInViewWhereverTheCameraFollows()
    {
        using var board = new TestBoard("H");
        foreach (var shape in Enum.GetValues<BattleFieldSize>().SelectMany(TileManager.GetTileSizeList))
        {
            board.Do(done => board.Grid.LayBoard(shape.positions, done));
            foreach (float cameraX in new[] { -0.8f, 0.8f })
            {
                Utils.MainCamera.X = cameraX;
                var onScreen = shape.positions.Select(cell => Camera.WorldToScreen(board.Grid.GetTilePosition(cell)));
                Assert.All(onScreen, point => Assert.True(point is { X: > 0 and < Screen.Width, Y: > 690 and < 1440 }));
            }
        }
    }

    [Theory]
    [InlineData(1, 5, 1, "(2, 2)")]
    [InlineData(1, 5, 0, "")]
    [InlineData(1, 4, 1, "")]
    [InlineData(0, 5, 1, "")]
    public void AnObstacleIsCentralAndNeverInherited(int stage, int side, int maxObstacle, string obstacles)
    {
        using var board = new TestBoard("H #", stage: stage);
        var cells = Enumerable.Range(0, side * side).Select(i => new Cell(i % side, i / side));

        board.Grid.GenerateObstaclePositions(cells, maxObstacle);

        Assert.Equal(obstacles, string.Concat(board.Grid.obstaclesPos));
    }

    [Fact]
    public void ANewFloorInheritsNoWarningNoTrapAndNoStun()
    {
        using var board = new TestBoard("H . e .", (_, unit) => unit.autoUnit.rockfall = true);
        var trap = board.Put(UnitName.FireTrap, new Cell(3, 0));
        board.Grid.GenerateRockfallTile();
        var warning = Assert.Single(board.Grid.rockfallTileObjects);
        board['e'].Visuals.StunOn();
        board.Do(board['e'].Death);

        board.Do(board.Grid.BattleFieldInitialization);

        Assert.Empty(board.Grid.rockfallTilePos);
        Assert.Empty(board.Game.enemyUnits);
        Assert.False(warning.Active || trap.Active);

        int pooled = ObjectPooler.GetAllPools(PoolObject.Unit).Count(unit => !unit.Active);
        var next = Enumerable.Range(0, pooled).Select(_ => board.Put(UnitName.Rabbit, default)).ToList();
        Assert.Contains(board['e'], next);
        Assert.All(next, unit => Assert.Equal(0, unit.isStunTurnCount));
    }

    [Fact]
    public void PointersComeAndGoByKind()
    {
        using var board = new TestBoard(". H . .");
        board.Registry.MovablePositions = board.Hero.ChangeMoveStyle(MoveStyle.King);

        board.Grid.HighlightPositions(HighlightType.Move);
        board.Grid.HighlightOnePointTile(board.Hero.Cell);
        board.Run(0.1f);
        Assert.Equal("*.*.", Pointed(PoolObject.MovableHighlightPointer));

        TileManager.ClearHighlightTiles(PoolObject.MovableHighlightPointer);
        board.Run(0.1f);
        Assert.Equal("....", Pointed(PoolObject.MovableHighlightPointer));
        Assert.Equal(".*..", Pointed(PoolObject.CurrentUnitHighlightPointer));

        string Pointed(PoolObject kind) => board.Draw(ObjectPooler.GetAllPools<MovablePoint>(kind)
            .Where(pointer => pointer.Active && pointer.spriteRenderer.Color.A > 0.5f).Select(pointer => pointer.pos));
    }

    [Fact]
    public void TheWhiteNightChangesFacesButNotTileKinds()
    {
        using var board = new TestBoard("H # .");
        var kinds = board.Grid.AllTilePositionsMap.Keys.Select(board.Grid.GetTileKind).ToList();

        board.Do(board.Grid.WhiteNightChangeTile);

        Assert.Empty(board.Registry.AllObstaclePositions);
        Assert.Equal(kinds, board.Grid.AllTilePositionsMap.Keys.Select(board.Grid.GetTileKind));
        Assert.All(board.Grid.AllTilePositionsMap.Values,
            tile => Assert.Contains(tile.spriteRenderer.Sprite, Art.WhiteNightTiles));
    }
}

/*
 * Checks how the grid lays a board, how large it draws the cells, and what it clears or keeps when
 * a floor, a highlight or the tile faces change. The tests start from a small TestBoard, call the
 * grid with a callback that board.Do waits for, and then inspect the tile map, the object pools
 * and positions on the screen. Drawn turns a tile into its screen box for the layout test.
 */
namespace Gloamfall.Tests;

public class GridTests
{
    /// <summary>
    /// The letters are the initials of the size names, one for each floor, and the length of the
    /// string is also the number of floors in the run. With "SSM", floors 0 and 1 of three are
    /// small and floor 2 is medium.
    /// </summary>
    [Theory]
    [InlineData("SSSSMMMMLL")]
    [InlineData("SSSSMMMLL")]
    [InlineData("SSMML")]
    [InlineData("SSM")]
    public void BoardsGrowOverARun(string sizes) => Assert.Equal(sizes, string.Concat(
        Enumerable.Range(0, sizes.Length).Select(floor => $"{TileManager.SizeOfFloor(floor, sizes.Length)}"[0])));

    [Fact]
    public void ABoardFallsTileByTileIntoACheckerboardThatCanBeTappedAllOverOnceItHasLanded()
    {
        using var board = new TestBoard("H");
        var grid = board.Grid;
        Cell[] cells = [.. new FieldShape(["#####", "#####", "#####", "#####"]).Cells];

        float seconds = board.Do(done =>
        {
            grid.LayBoard(cells, done);
            // Right after the call the map is still empty, so no cell can be tapped while the
            // tiles are falling.
            Assert.Empty(grid.tilemap.Cells);
        });

        Assert.Equal(2.07f, seconds, 0.02f);
        Assert.Equal(cells, grid.AllTilePositionsMap.Keys);
        Assert.Equal(cells, grid.tilemap.Cells);
        // Equal counts also show that the tile of the one-cell board before this one has gone back
        // to its pool.
        Assert.Equal(cells.Length, ObjectPooler.GetAllPools(PoolObject.Tile).Count(tile => tile.Active));
        // Negative cells are checked because -1 % 2 is -1 in C#, so a plain remainder test would
        // break the checkerboard there.
        Assert.Equal(grid.GetTileKind(new Cell(0, 0)), grid.GetTileKind(new Cell(-1, -1)));
        Assert.NotEqual(grid.GetTileKind(new Cell(0, 0)), grid.GetTileKind(new Cell(-1, 0)));
        // A tap anywhere inside a cell finds its tile, however large the cells of this board are.
        var nearCorner = grid.tilemap.CellSize * 0.45f;
        // This makes the taps below meaningful: with cells larger than the constant, a lookup that
        // divided by the constant could land in a neighbouring cell. The corner point lies 0.45 of
        // a cell from the centre on both axes, just inside the edge at 0.5.
        Assert.True(grid.tilemap.CellSize.X > BoardLayout.CellSize);
        Assert.All(cells, cell =>
        {
            foreach (var point in new[] { grid.GetTilePosition(cell), grid.GetTilePosition(cell) - nearCorner })
            {
                Assert.Equal(cell, TouchManager.ReturnTilePos(point));
                Assert.Same(grid.AllTilePositionsMap[cell], Picking.At(point, Utils.TileLayer));
            }
        });
    }

    [Fact]
    public void EachBoardTakesTheLargestCellsThatKeepItWhollyInViewBetweenTheGaugesAndTheNotes()
    {
        using var board = new TestBoard("H");
        var hud = GameUIManager.Inst;
        // Screen Y grows downwards, so the gauge that reaches lowest has the largest bottom edge
        // and sets the upper limit for the tiles.
        float gaugesBottom = new Widget[] { hud.servantSlot, hud.statusWindow, hud.fieldCleanerButton }
            .Max(gauge => gauge.ScreenBounds.BottomRight.Y);
        float notesTop = hud.guideTipCanvasGroup.ScreenBounds.TopLeft.Y;
        float reach = Utils.PanReach * Screen.PixelsPerUnit;
        var sizes = new Dictionary<(int Wide, int High), float>();

        // No shape is six wide today, but one may come.
        var shapes = Enum.GetValues<BattleFieldSize>().SelectMany(TileManager.GetTileSizeList)
            .Select(shape => shape.positions.ToArray())
            .Append([.. new FieldShape(["######", "######", "######", "######", "######"]).Cells]);
        foreach (var cells in shapes)
        {
            board.Do(done => board.Grid.LayBoard(cells, done));
            float cell = board.Grid.tilemap.CellSize.X * Screen.PixelsPerUnit;
            var (min, max) = BoardLayout.Bounds(cells);
            // Both bounds are inclusive, hence the + 1: columns 0 to 4 are five wide. Shapes with
            // the same outer measure share one entry.
            sizes[(max.X - min.X + 1, max.Y - min.Y + 1)] = cell;

            // The view can pan, so the board has to fit at both ends of the pan as well as in the
            // middle.
            foreach (float cameraX in new[] { -Utils.PanReach, 0, Utils.PanReach })
            {
                Utils.MainCamera.X = cameraX;
                var tiles = cells.Select(at => Drawn(board.Grid.AllTilePositionsMap[at])).ToList();
                Assert.All(tiles, tile => Assert.True(tile.TopLeft.X >= 0 && tile.BottomRight.X <= Screen.Width,
                    $"A tile of a board of {cells.Length} cells runs out of the view at {cameraX}: {tile}."));
                // A face is a hair larger than its cell, which may touch a gauge by less than a pixel.
                Assert.True(tiles.Min(tile => tile.TopLeft.Y) >= gaugesBottom - 1, "The top row is under a gauge.");
                Assert.True(tiles.Max(tile => tile.BottomRight.Y) + BoardLayout.RimDepth * cell <= notesTop + 1,
                    "The rim hangs over the notes.");
            }

            // A little larger and it would leave the view or the room between the gauges and the notes.
            Utils.MainCamera.X = 0;
            // With the camera panned by its full reach, the far edge lies half the board's width
            // plus that reach from the middle of the view. Both measures are taken 1% larger, and
            // breaking either limit is enough, since a wide board is held back by its width and a
            // tall one by its height.
            float halfWidth = (max.X - min.X + 1) / 2f * cell * BoardLayout.TileOverlap * 1.01f;
            float high = (max.Y - min.Y + 1 + BoardLayout.RimDepth) * cell * 1.01f;
            Assert.True(halfWidth + reach > Screen.Width / 2 || high > notesTop - gaugesBottom,
                $"A board of {cells.Length} cells could grow.");
        }

        // Columns cost more than rows: a board of 5 by 6 gets larger cells than one of 6 by 5.
        Assert.True(sizes[(5, 5)] > sizes[(7, 5)] && sizes[(5, 6)] > sizes[(6, 5)] && sizes[(6, 5)] > sizes[(7, 6)]);
        Assert.True(sizes[(5, 5)] > sizes[(5, 6)] && sizes[(5, 6)] > sizes[(5, 7)]);
        // The upper limit means that five columns fill at most 0.8 of the screen's width.
        Assert.InRange(sizes[(5, 5)], 1.2f * BoardLayout.CellSize * Screen.PixelsPerUnit, 0.8f * Screen.Width / 5);
    }

    /// <summary>Where a tile's face is drawn on the screen.</summary>
    private static Box Drawn(Tile tile)
    {
        // A face without a height of its own counts as square. World Y points up and screen Y
        // down, so the top left corner is at -half.X and +half.Y in the world.
        var face = tile.spriteRenderer;
        var half = new Vector2(face.Width * face.Scale.X, (face.Height ?? face.Width) * face.Scale.Y) * tile.Magnification
            * tile.Scale / 2;
        var (topLeft, bottomRight) = (Camera.WorldToScreen(tile.WorldPosition + new Vector2(-half.X, half.Y)),
            Camera.WorldToScreen(tile.WorldPosition + new Vector2(half.X, -half.Y)));
        return new Box(topLeft, bottomRight - topLeft);
    }

    /// <summary>
    /// Only an odd side has a middle cell: 5 gives (2, 2) and 4 gives none. The starting board
    /// already has an obstacle at #, so the empty results also prove that the old list is cleared.
    /// </summary>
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

        // Taking out as many units as lie idle in the pool brings back the stunned one whatever
        // the pool's order. The Contains check makes sure of that; otherwise the stun check could
        // pass without having met it.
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

        // Clearing one kind of pointer has to leave the other alone, so the hero's own marker is
        // still there afterwards.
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

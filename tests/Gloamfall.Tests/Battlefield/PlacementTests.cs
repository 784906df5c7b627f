/*
 * Checks where units, traps, rocks and queen tiles land on a board and with what numbers units
 * enter it. Plan writes the enemies of a run into the store and picks the current floor, so it has
 * to come before EnemyUnitInitialization. The grid's calls finish through callbacks, which
 * board.Do waits for. Some tests change the rows in the store first, because entering units take
 * their starting numbers from there.
 */
using static Gloamfall.Data.UnitName;

namespace Gloamfall.Tests;

public class PlacementTests
{
    private const string Open = "..... / ..... / ..... / .....";

    [Fact]
    public void AlliesEnterInTheMiddleAndEnemiesFromBothEnds()
    {
        using var board = new TestBoard("a.... / ..... / ..... / H...b");
        Plan(board, floors: 3, floor: 0, (DismemberedCrawler, 3), (BrittleArcher, 2));

        // The allies are taken off and set down again before the enemies come, so that the enemies
        // are placed around cells already taken.
        board.Do(board.Grid.AllyUnitOffTween);
        board.Run(0.5f);
        board.Do(board.Grid.AllyPosReset);
        board.Do(board.Grid.EnemyUnitInitialization);
        board.Run(1);

        // Five enemies split into two on the top row and three on the bottom one, while the allies
        // share the two rows between.
        Assert.Equal("...EE/ab.../....H/EEE..", board.Picture());
        // After the entry animations have run out, units have to stand exactly on their tiles, at
        // full scale and unturned.
        Assert.All(UnitManager.GetAllUnits(), unit => Assert.Equal(
            (board.Grid.GetTilePosition(unit.Cell), new Vector2(UnitManager.UnitScale), 0f),
            (unit.Position, unit.Scale, unit.Turn)));
    }

    [Fact]
    public void WhatStandsOrLiesOnANewBoardTakesTheSizeOfItsCells()
    {
        using var board = new TestBoard("H . .");
        // This tile is kept from the first board to show that a piece holds the scale it was laid
        // with instead of following BoardLayout.Scale, which changes with the next board.
        var oldTile = board.Grid.AllTilePositionsMap.Values.First();
        float oldScale = BoardLayout.Scale;
        Plan(board, floors: 3, floor: 0, (DismemberedCrawler, 2));

        board.Do(done => board.Grid.LayBoard([.. new FieldShape([.. Enumerable.Repeat("#######", 7)]).Cells], done));
        board.Do(board.Grid.AllyPosReset);
        board.Do(board.Grid.EnemyUnitInitialization);
        // This puts out the attackable points, which the list of pieces below includes.
        board.Registry.UpdateEnemyAttackablePositions();
        var drop = board.Drop(DropItemName.Coin, new Cell(0, 0));

        float scale = BoardLayout.Scale;
        Assert.True(scale < oldScale);
        Node[] pieces =
        [
            .. UnitManager.GetAllUnits(), .. board.Grid.AllTilePositionsMap.Values, .. board.Grid.AttackablePoints.Values,
            drop,
        ];
        Assert.All(pieces, piece => Assert.Equal(scale, piece.Magnification));
        Assert.Equal(oldScale, oldTile.Magnification);
    }

    /// <summary>
    /// Floors count from 0, so in a run of ten, floor 4 is the fifth and floor 9 the last. The
    /// second part of the bonus is half the first for 36 + 18 and 80 + 40, but two and a half times
    /// it for 38 + 95 on the last floor.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 0)]
    [InlineData(false, 4, 36 + 18)]
    [InlineData(false, 5, 0)]
    [InlineData(false, 9, 38 + 95)]
    [InlineData(true, 0, 80 + 40)]
    public void TheFirstEnemyOfABossFloorIsTheBoss(bool tower, int floor, int bossBonus)
    {
        using var board = new TestBoard(Open, stage: 9);
        Plan(board, floors: 10, floor, (BonySoldier, 2));
        board.Store.hardMode = tower;
        // Inserted at the front, the 80 belongs to floor 0, the floor of the tower row.
        board.Store.towerEnemyPower.Insert(0, 80);

        board.Do(board.Grid.EnemyUnitInitialization);

        var soldiers = board.Game.enemyUnits.FindAll(unit => unit.unitData.unitName == BonySoldier);
        int plain = UnitManager.FloorEnemyPower();
        // A boss adds its bonus to the power in its own row, while the other soldier has just the
        // floor's enemy power. With a bonus of 0 both are plain and there is no boss.
        int first = bossBonus > 0 ? board.Store.EnemyUnitDatas[BonySoldier].unitSaveData.power + bossBonus : plain;
        Assert.Equal([first, plain], soldiers.Select(unit => unit.Power));
        Assert.Same(bossBonus > 0 ? soldiers[0] : null, board.Game.boss);
        // The tower's boss on floor 0 is a boss, but not the last one.
        Assert.Equal(floor == 9, soldiers[0].isTheLastBoss);
    }

    [Fact]
    public void MirrorsAndWerewolvesEnterWeakAndIronStaminaAddsPower()
    {
        using var board = new TestBoard(Open, stage: 9);
        Plan(board, floors: 3, floor: 0, (DismemberedCrawler, 1), (BonySoldier, 1), (BrittleArcher, 1));
        var kinds = board.Store.EnemyUnitDatas;
        kinds[DismemberedCrawler].autoUnit = new() { mirror = true };
        kinds[BonySoldier].autoUnit = new() { ironStamina = true };
        kinds[BrittleArcher].autoUnit = new() { ironStamina = true, werewolf = true };

        board.Do(board.Grid.EnemyUnitInitialization);

        Assert.Equal([10, 234, 1], board.Game.enemyUnits.Select(unit => unit.Power));
        // The werewolf shows a power of 1 but keeps 468 as its core, twice the 234 of the soldier
        // with the same iron stamina.
        Assert.Equal(2 * 234, board.Game.enemyUnits[2].baseCorePower);
    }

    /// <summary>
    /// The board has 25 cells: 24 enemies leave one for the trap and 25 leave none. The other rows
    /// rule out stage 0, the first floor and the last of the four.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 24, true)]
    [InlineData(1, 1, 25, false)]
    [InlineData(0, 1, 3, false)]
    [InlineData(1, 0, 3, false)]
    [InlineData(1, 3, 3, false)]
    public void AFireTrapComesOnMiddleFloorsToACellOfItsOwn(int stage, int floor, int enemies, bool comes)
    {
        using var board = new TestBoard(Open + "/ .....", stage: stage);
        Plan(board, floors: 4, floor, (BonySoldier, enemies));

        bool came = false;
        // One entry need not bring the trap, so several are tried. The count of soldiers also
        // shows that each entry replaces the enemies of the one before.
        for (int i = 0; i < 8; i++)
        {
            board.Do(board.Grid.EnemyUnitInitialization);
            came |= board.Game.enemyUnits.Exists(unit => unit.unitData.unitName == FireTrap);
            Assert.Distinct(board.Game.enemyUnits.Select(unit => unit.Cell));
            Assert.Equal(enemies, board.Game.enemyUnits.Count(unit => unit.unitData.unitName == BonySoldier));
        }

        Assert.Equal(comes, came);
    }

    [Fact]
    public void OnABoardWithoutACentreTheFireTrapTakesTheFirstSpawnCell()
    {
        using var board = new TestBoard("....", stage: 1);
        Plan(board, floors: 4, floor: 1, (BonySoldier, 2));

        // A third enemy can only be the trap, so the loop stops as soon as it has come.
        for (int i = 0; i < 20 && board.Game.enemyUnits.Count < 3; i++)
            board.Do(board.Grid.EnemyUnitInitialization);

        // The soldiers fill the row from its ends inwards, and the trap has taken cell 0, so they
        // get 3 and then 1.
        Assert.Equal(
            [(FireTrap, 0), (BonySoldier, 3), (BonySoldier, 1)],
            board.Game.enemyUnits.Select(unit => (unit.unitData.unitName, unit.Cell.X)));
    }

    [Fact]
    public void ARevivedHeroKeepsItsProgressAndItsCompanions()
    {
        using var board = new TestBoard(Open, stage: 9);
        var row = board.Store.AllyUnitDatas[BraveKnight].unitSaveData;
        (row.power, row.avoid, board.Store.maxServantPower) = (7, 130, 20);
        board.Do(done => board.Grid.AllyUnitInitialization(done, revive: false));
        var hero = Assert.Single(board.Game.allyUnits);
        // Power is the row's 7 plus the 20 of maxServantPower, and an avoid of 130 enters lowered
        // to 91.
        Assert.Equal((27, 91), (hero.Power, hero.Save.avoid));

        (hero.Save.level, hero.Save.expPoints, hero.Save.levelPoint, hero.Power) = (4, 5, 3, 99);
        board.Do(hero.Death);
        // The companion takes the dead hero's cell, so the revived hero has to find another. It
        // also comes first in allyUnits, which puts the hero at index 1.
        var companion = board.Put(MischievousRacoon, hero.Cell, Utils.Ally);
        board.Do(done => board.Grid.AllyUnitInitialization(done, revive: true));

        var revived = board.Game.allyUnits[1];
        var record = revived.Save;
        Assert.NotEqual(companion.Cell, revived.Cell);
        // Level, experience and level points survive death, but power is worked out anew: 27, not
        // the 99 it had.
        Assert.Equal((4, 5, 3, 27), (record.level, record.expPoints, record.levelPoint, record.power));
    }

    // Every kind's row has power 100 here, and the floor's enemy power is 34.
    [Theory]
    [InlineData(EventSpawnType.Gloamfall, FleshGolem, Utils.Enemy, 268, 0)]
    [InlineData(EventSpawnType.Reward, HungryMimic, Utils.Enemy, 134, 0)]
    [InlineData(EventSpawnType.MoveSpawnEnemy, BonySoldier, Utils.Enemy, 67, 0)]
    [InlineData(EventSpawnType.MoveSpawnDomination, BonySoldier, Utils.Ally, 134, 0)]
    [InlineData(EventSpawnType.Event, FineBowman, Utils.Ally, 139, 70)]
    [InlineData(EventSpawnType.Event, MischievousRacoon, Utils.Ally, 139, 100)]
    [InlineData(EventSpawnType.Servant, ToxicHound, Utils.Ally, 55, 12)]
    [InlineData(EventSpawnType.MoveSpawnAlly, BonySoldier, Utils.Ally, 69, 0)]
    [InlineData(EventSpawnType.MoveSpawnAlly, Fenrir, Utils.Ally, 5, 0)]
    public void AnEventUnitEntersWithItsNumbers(
        EventSpawnType type, UnitName kind, string side, int power, float avoid)
    {
        // The obstacle and the coin leave only the last cell free, so the first unit's place is
        // certain. The call still has to complete when the second finds none.
        using var board = new TestBoard("H # . .", stage: 9);
        board.Drop(DropItemName.Coin, new Cell(2, 0));
        board.Store.AllyUnitDatas[kind] = board.Store.EnemyUnitDatas[kind] =
            new UnitData { unitName = kind, unitSaveData = new() { power = 100 } };
        var servant = board.Save.servantUnitSaveData.Single(saved => saved.unitName == ToxicHound);
        (servant.power, servant.avoid) = (55, 12);

        // The second finds no free cell.
        board.Do(done => board.Grid.EventUnitInitialization(type, [kind, kind], done));

        Assert.Equal($"H#.{side[0]}", board.Picture());
        // The newest unit is last in its side's list; on the allies' side the hero comes before
        // it. As examples of the powers, 134 is 100 + 34, 268 is twice that and 67 half of it,
        // while 69 is half of 139 with the fraction dropped.
        var unit = UnitManager.GetSameSideUnitsByTag(side)[^1];
        Assert.Equal((power, avoid), (unit.Power, unit.Save.avoid));
        Assert.Equal((side == Utils.Ally, type == EventSpawnType.Servant), (unit.Save.npc, unit.Save.deploy));
    }

    [Fact]
    public void AShuffleMovesEnemiesToFreeCellsAndCompletesWithoutAny()
    {
        using var board = new TestBoard("H # e f . .");
        board.Drop(DropItemName.Coin, new Cell(4, 0));

        var visited = new HashSet<Cell>();
        for (int i = 0; i < 8; i++)
        {
            board.Do(board.Grid.ChangeEnemyUnitPositions);
            Assert.NotEqual(board['e'].Cell, board['f'].Cell);
            Assert.Equal(board.Grid.GetTilePosition(board['f'].Cell), board['f'].Position);
            visited.Add(board['e'].Cell);
        }

        // Over the rounds e reaches its own cell, that of f and the empty one, but not the hero's,
        // the obstacle's or the coin's.
        Assert.Equal("..**.*", board.Draw(visited));
        board.Game.enemyUnits.Clear();
        // With no enemies there is nothing to wait for, yet the callback still has to come, or the
        // game would hang here.
        Assert.Equal(0, board.Do(board.Grid.ChangeEnemyUnitPositions));
    }

    [Fact]
    public void RocksFallWhereTheyWereAnnouncedAndKillAlliesOnly()
    {
        using var board = new TestBoard("a b # e f", (_, unit) => unit.autoUnit.rockfall = true);
        // Without an announcement no rock falls, even though the units have the rockfall flag.
        Assert.False(Fall());

        board.Grid.GenerateRockfallTile();
        Assert.Equal("**...", board.Draw(board.Grid.rockfallTilePos));
        // After the warning a leaves its marked cell and e steps onto it. So a lives because it
        // moved, b dies where it stood, and e lives because it is an enemy.
        board['a'].PlaceOn(new Cell(3, 0));
        board['e'].PlaceOn(new Cell(0, 0));

        Assert.True(Fall());
        Assert.Equal("e.#af", board.Picture());
        Assert.Empty(board.Grid.rockfallTilePos);

        bool Fall()
        {
            bool fell = false;
            board.Do(done => board.Grid.Rockfall(result =>
            {
                // The result is stored before done is called, so it is in place when board.Do
                // returns.
                fell = result;
                done();
            }));
            return fell;
        }
    }

    /// <summary>
    /// Only the first row has both the right floor, 2, and a free cell. The call has to complete in
    /// the other cases too.
    /// </summary>
    [Theory]
    [InlineData("H # e .", 2, "...*")]
    [InlineData("H # e .", 3, "....")]
    [InlineData("H # e f", 2, "....")]
    public void TheQueenTileNeedsItsFloorAndAFreeCell(string picture, int floor, string tiles)
    {
        using var board = new TestBoard(picture);
        (board.Game.queenTileSpawnFloor[1], board.Game.currentFloorNumber) = (2, floor);

        board.Do(board.Grid.GenerateQueenTile);

        Assert.Equal(tiles, board.Draw(board.Grid.queenTilePos));
    }

    private static void Plan(TestBoard board, int floors, int floor, params (UnitName Kind, int Count)[] enemies)
    {
        var plan = new StageData();
        plan.spawnEnemies.AddRange(enemies.Select(enemy => new SpawnEnemy(enemy.Kind, enemy.Count)));
        // The floors share one StageData, so a change to it would show on all of them; their
        // number decides which floor is the last.
        board.Store.stage.floorDatas = [.. Enumerable.Repeat(plan, floors)];
        board.Game.currentFloorNumber = floor;
    }
}

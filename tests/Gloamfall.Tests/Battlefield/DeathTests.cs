namespace Gloamfall.Tests;

public class DeathTests
{
    [Fact]
    public void A_unit_dies_once_and_is_not_handed_out_again_on_its_floor()
    {
        using var board = new TestBoard("H e .", (_, unit) => unit.autoUnit.poison = true);
        var victim = board['e'];

        victim.Death();
        Assert.Equal(0, board.Do(victim.Death));
        board.WaitUntil(() => !victim.Active);
        Assert.Equal(".*.", board.Draw(board.Registry.PoisonPositionsMap.Keys));

        board.Registry.ResetFieldEffectPositions();
        Assert.Equal(0, board.Do(victim.Death));
        Assert.Empty(board.Registry.PoisonPositionsMap);

        int pooled = ObjectPooler.GetAllPools(PoolObject.Unit).Count;
        for (int i = 0; i < pooled; i++)
            Assert.NotSame(victim, board.Put(UnitName.Rabbit, new Cell(2, 0)));
    }

    [Fact]
    public void A_werewolf_rises_once_with_twice_its_placed_power_and_wastes_away()
    {
        using var board = new TestBoard("H e", (_, unit) => unit.autoUnit.werewolf = true);
        var wolf = board['e'];
        wolf.Status.WerewolfCoreStats();

        Assert.Equal(0, board.Do(wolf.Death));
        Assert.Equal((UnitName.Werewolf, 20), (wolf.unitData.unitName, wolf.Power));
        Assert.Same(Art.Unit(UnitName.Werewolf), wolf.spriteRenderer.Sprite);

        wolf.Status.DecreaseHealthPerTurn();
        Assert.Equal(18, wolf.Power);

        board.Do(wolf.Death);
        Assert.Equal("H.", board.Picture());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void Rebirth_and_loot_need_open_ground(int x, bool onOpenGround)
    {
        using var board = new TestBoard("e f # / H . .", (mark, unit) =>
            (unit.autoUnit.bornBeliever, unit.autoUnit.moveSpawnUnitName) = (mark == 'e', UnitName.Rabbit));
        board.Save.gameSaveData.itemDropRate = 100;
        board['e'].Cell = board['f'].Cell = new Cell(x, 1);

        board.Do(board['f'].Death);
        board.Do(board['e'].Death);

        Assert.Equal(onOpenGround ? 1 : 0, board.Grid.DropItems.Count);
        Assert.Equal(onOpenGround ? [UnitName.Rabbit] : [], board.Game.enemyUnits.Select(e => e.unitData.unitName));
    }

    [Fact]
    public void Fire_traps_burn_a_cross_hurt_enemies_and_set_each_other_off()
    {
        const string Picture = """
            . e . .
            H t u .
            . # f .
            """;
        using var board = new TestBoard(Picture, (mark, unit) =>
        {
            unit.autoUnit.fireTrap = mark is 't' or 'u';
            unit.unitSaveData.power = mark is 'e' or 'H' ? 10 : 1;
        });

        board.Do(board['t'].Death);

        Assert.Equal(".e../H.../.#..", board.Picture());
        Assert.Equal(".**./.***/..*.", board.Draw(board.Registry.FirePositionsMap.Keys));
        Assert.Equal((8, 10), (board['e'].Power, board.Hero.Power));
    }

    [Fact]
    public void A_bomb_blast_burns_all_around_and_hurts_nobody_by_itself()
    {
        using var board = new TestBoard("H . # . / . e f .");

        board.Do(board['e'].Explosion);

        Assert.Equal("**../***.", board.Draw(board.Registry.FirePositionsMap.Keys));
        Assert.All(UnitManager.GetAllUnits(), unit => Assert.Equal(TestBoard.PlainPower, unit.Power));
    }

    [Theory]
    [InlineData(false, ".*")]
    [InlineData(true, "..")]
    public void The_mimic_leaves_a_reward_tile_except_on_a_queen_tile(bool onQueenTile, string tiles)
    {
        using var board = new TestBoard("H e");
        board['e'].Visuals.SetRewardUnitAura();
        if (onQueenTile)
            board.Grid.queenTilePos.Add(board['e'].Cell);

        board.Do(board['e'].Death);

        Assert.Equal(tiles, board.Draw([.. board.Grid.shieldTilePos, .. board.Grid.crossAllTilePos]));
    }
}

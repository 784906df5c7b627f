/*
 * Plays a random fight for each of forty seeds and checks the units after every round. Fight
 * builds the arena, lets Populate fill it and then loops: the hero plays a card, his allies and
 * then the enemies act, poison and fire do their damage, and a death check closes the round.
 * PlaySide waits until each unit has called back, so the next step does not start in the middle of
 * a turn. The helpers work on the same board and draw from Rng, so a draw added or moved shifts
 * the draws after it.
 */
namespace Gloamfall.Tests;

/// <summary>
/// Random fights on a crowded board, between real enemies, servants, decks and equipment, with turns that overlap as
/// in a battle. Every action must call back once, and every round must leave the board at rest.
/// </summary>
public class BrawlTests
{
    private const int Fights = 40;
    private const int Rounds = 8;
    /// <summary>
    /// Seven rows of seven cells with the hero in the middle; the 41 dots leave ample room for the
    /// 14 units that Populate adds.
    /// </summary>
    private const string Arena = "_....._/......./..#..../...H.../......./......./__...__";

    [Fact]
    public void NoMixOfUnitsAndCardsLosesACallbackOrLeavesTheBoardAstray() =>
        Assert.All(Enumerable.Range(1, Fights), Fight);

    private static void Fight(int seed)
    {
        using var board = new TestBoard(Arena, (_, hero) => hero.magicStyle = MagicStyle.ThunderMagic, seed: seed);
        Populate(board);
        var deck = board.Store.cards.cardDatas.SelectMany(catalog => catalog.card).ToList();

        // A hero who has fallen ends the fight early, since PlayCard needs him on the board.
        for (int round = 0; round < Rounds && board.Hero.IsOnBoard; round++)
        {
            board.Hero.TurnOnResetElement();
            UnitManager.ResetStatsWithPotion();
            PlayCard(board, Rng.Pick(deck));
            PlaySide(board, board.Game.allyUnits);
            PlaySide(board, board.Game.enemyUnits);
            board.Do(FieldEffect.ApplyPoisonDamage);
            board.Do(FieldEffect.ApplyFireDamage);
            // Must follow the poison and the fire: a unit they bring to zero would otherwise fail
            // the check for power below.
            board.Act(UnitManager.AllUnitsDeathCheck);
            Assert.All(UnitManager.GetAllUnits(), AssertShownAsItIs);
        }
    }

    private static void AssertShownAsItIs(Unit unit)
    {
        Assert.True(unit.Power > 0, $"{unit} lives without power.");
        Assert.EndsWith($"<br>{unit.Power}", unit.power.Text);
        // An animation that was cut short would leave its draw order, fade or tilt behind.
        Assert.Equal((BoardLayout.UnitOrder, 1f, 0f), (unit.SortingOrder, unit.Alpha, unit.Turn));
    }

    private static void Populate(TestBoard board)
    {
        var store = board.Store;
        var kinds = store.enemyUnitCatalog.data;
        // One row serves both tables, so a kind can be looked up for either side.
        kinds.ForEach(row => store.EnemyUnitDatas[row.unitName] = store.AllyUnitDatas[row.unitName] = row);
        board.Hero.Power = 300;
        board.Hero.Save.avoid = board.Hero.Save.crit = 30;
        var skills = Enum.GetValues<EquipmentSkill>();
        EquipmentAttributeManager.Inst.ApplyAttributes(board.Hero, [Rng.Pick(skills), Rng.Pick(skills)]);

        for (int i = 0; i < 14; i++)
        {
            bool isAlly = i < 2;
            var kind = isAlly ? Rng.Pick(store.allServantCatalog.data).servanName : Rng.Pick(kinds).unitName;
            // Looked up anew for each unit, as those placed before have taken cells.
            var cell = Rng.Pick([.. board.Grid.AllTilePositionsMap.Keys.Where(UnitPathfinding.IsPositionValid)]);
            var unit = board.Put(kind, cell, isAlly ? Utils.Ally : Utils.Enemy);
            (unit.Power, unit.Save.npc) = (Rng.Range(1, 30), isAlly);
            // Comes after the power is set, because a werewolf is reborn by the power it was
            // placed with.
            unit.Status.WerewolfCoreStats();
        }

        board.Game.enemyUnits[0].SetBossUnit();
        // Power was set directly, so the labels are refreshed before a round compares them with
        // it.
        UnitManager.GetAllUnits().ForEach(unit => unit.Visuals.PowerTextValueChanger());
    }

    private static void PlayCard(TestBoard board, CardData card)
    {
        var hero = board.Hero;
        board.Registry.UpdateAllPositions(hero);
        // Cells of allies are taken out of the reach, so the hero neither strikes nor enters them.
        var cells = hero.ChangeMoveStyle(card.moveStyle).Keys.Except(board.Registry.AllyPositionsMap.Keys).ToList();
        hero.ChangeAttackStyle(card.attackStyle);
        hero.ChangeSkillStyle(Rng.Pick(Enum.GetValues<SkillStyle>()));

        // The pattern matches a list of one or more, so Pick has something to choose from; without
        // a target the hero moves, and without a cell he stays.
        if (Attack.UnitsOn(cells, board.Registry.EnemyPositionsMap) is [_, ..] targets)
            board.Act(done => hero.AttackTo(Rng.Pick(targets), done));
        else if (cells.Count > 0)
            board.Act(done => hero.MoveTo(hero, Rng.Pick(cells), done, isCardMove: true));
    }

    /// <summary>Each unit starts 0.3 s after the routine of the one before has ended, whatever still runs.</summary>
    private static void PlaySide(TestBoard board, List<Unit> side)
    {
        // The copy keeps the indexes into calls steady while units die or join the side.
        var units = Turn.GetEnemyUnitsWithTurnOn(side).Where(unit => unit != board.Hero).ToList();
        int[] calls = new int[units.Count];
        foreach (var (index, unit) in units.Index())
        {
            board.Run(0.3f);
            var turn = board.Game.StartRoutine(unit.AutoPlay(() => calls[index]++));
            board.WaitUntil(() => !turn.IsRunning);
        }

        // A routine may end before its action calls back, so the callbacks are awaited apart from
        // the routines.
        board.WaitUntil(() => !calls.Contains(0));
        // Gives a second, mistaken callback time to arrive before the counts are compared.
        board.Run(1);
        Assert.All(calls, count => Assert.Equal(1, count));

        foreach (var status in side.Select(unit => unit.Status))
        {
            status.DecreaseHealthPerTurn();
            status.UnitTurnOn();
            status.UpdateAvoidTurn();
            status.UpdateTimeBombCount();
        }
    }
}

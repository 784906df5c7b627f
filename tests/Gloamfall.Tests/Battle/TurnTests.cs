/*
 * Checks the order of a turn and what input does at each point of it, first for the player and
 * then for auto play. Most tests replace the deck with StackDeck and the enemies with Arrange, so
 * that the reach of a card and the dangers nearby are known. They then press cells and buttons and
 * compare the hero's cell, the battle state, the action count and the fear countdown. That
 * countdown starts at 9 and drops by one per full cycle, which shows whether a turn has really
 * passed.
 */
using static Gloamfall.Battle.CurrentGameState;

namespace Gloamfall.Tests;

public class TurnTests
{
    private static readonly Cell Right = new(1, 0);
    private static readonly Cell Up = new(0, 1);

    /// <summary>
    /// The pool also keeps pointers that are not in use, so only the active ones are counted.
    /// </summary>
    private static int Pointers =>
        ObjectPooler.GetAllPools(PoolObject.MovableHighlightPointer).Count(node => node.Active);

    /// <summary>
    /// StatesAfter leaves out the state it started in, so the AllyTurn at the end is the player's
    /// next turn. The countdown goes from 9 to 8 and the icons follow it.
    /// </summary>
    [Fact]
    public void ACycleRunsItsPhasesInOrderAndBringsTheNightNearer()
    {
        using var game = TestGame.InBattle();
        game.Hero.Power = 500;

        var states = game.StatesAfter(game.Hud.turnOffButton);

        Assert.Equal([NpcTurn, AllyFieldEffect, EnemyTurn, EnemyFieldEffect, AllyTurn], states);
        Assert.Equal(8, game.Battle.currentFearCount);
        Assert.Equal(8, game.Battle.gloamfallTime.Children.Count(icon => icon.Active));
        Assert.Equal(game.Battle.moonPath[0], game.Battle.moon.Position);
    }

    [Fact]
    public void EveryCellOfTheBoardCanBeInspected()
    {
        using var game = TestGame.InBattle();
        foreach (var cell in TileManager.Inst.AllTilePositionsMap.Keys)
        {
            game.ClickCell(cell);
            game.Run(0.2f);

            var pointers = ObjectPooler.GetAllPools<MovablePoint>(PoolObject.CurrentUnitHighlightPointer);
            Assert.Equal(cell, Assert.Single(pointers, pointer => pointer.Active).pos);
            // An empty cell shows no movement pointers, while an enemy's cell may show where that
            // enemy can go.
            Assert.True(Pointers == 0 || game.Battle.enemyUnits.Exists(enemy => enemy.Cell == cell));
        }

        // This point lies off the board, and pressing there closes the information panel.
        game.ClickAt(new Vector2(10, 1000));
        game.WaitUntil(() => !game.Hud.topBattleFieldInformation.topInformationUICanvasGroup.Interactable);
    }

    [Fact]
    public void ACellOutOfReachOrTheBackKeyPutsTheCardDownWithoutCostingTheAction()
    {
        using var game = TestGame.InBattle();
        var start = game.Hero.Cell;
        game.StackDeck(MoveStyle.King);

        // A king card reaches one step, so the enemy's cell is out of its range. Both ways must
        // leave the one action unspent.
        Action[] ways = [() => game.ClickCell(game.Battle.enemyUnits[0].Cell), () => game.Press(Key.Back)];
        foreach (var cancel in ways)
        {
            game.ChooseCard(0);
            game.Run(0.5f);
            Assert.NotEqual(0, Pointers);
            cancel();
            game.Run(1);

            Assert.Equal((Touch.NoneState, start, 1, 0),
                (TouchManager.Inst.state, game.Hero.Cell, game.Battle.currentTurnAllyUnitActionCount, Pointers));
        }

        Assert.Equal(LanguageGameMessageKey.CannotMoveThere.Text(), game.Hud.systemMsg.Text);
    }

    /// <summary>
    /// OneMoreTime gives the action back after the move, so the count is 1 again. The countdown
    /// still at 9 shows that the press on the turn button did not end the turn.
    /// </summary>
    [Fact]
    public void ASecondPressDoesNotStartAnotherActionOnTopOfTheFirst()
    {
        using var game = TestGame.InBattle();
        var start = game.Hero.Cell;
        // The enemy's cell is read before Arrange runs and takes that enemy away.
        game.Arrange((UnitName.ToxicHound, game.Battle.enemyUnits[0].Cell));
        game.StackDeck(MoveStyle.King, SkillStyle.OneMoreTime);

        game.ChooseCard(0);
        game.ClickCell(start + Right);
        game.ClickCell(start + Up);
        game.ClickAt(game.Hud.turnOffButton.ScreenPosition);
        game.WaitForPlayer();

        Assert.Equal(start + Right, game.Hero.Cell);
        Assert.Equal((1, 9), (game.Battle.currentTurnAllyUnitActionCount, game.Battle.currentFearCount));
    }

    /// <summary>
    /// The card chosen before the shuffle would allow the step to the right, so a hero that stays
    /// put shows that the shuffle dropped it.
    /// </summary>
    [Fact]
    public void AShufflePutsTheCardDownAndTakesNoOrdersWhileItRuns()
    {
        using var game = TestGame.InBattle();
        var start = game.Hero.Cell;
        game.Arrange((UnitName.ToxicHound, game.Battle.enemyUnits[0].Cell));
        game.StackDeck(MoveStyle.King);
        game.ChooseCard(0);

        game.Click(game.Hud.fieldShuffleButton);
        game.ClickAt(game.Hand[1].ScreenPosition);
        game.ClickCell(start + Right);
        game.WaitForPlayer();

        Assert.Equal((start, Touch.NoneState), (game.Hero.Cell, TouchManager.Inst.state));
    }

    [Fact]
    public void APressOnATipOrATutorialDoesNotReachTheBoard()
    {
        using var game = TestGame.InBattle();
        var (start, progress) = (game.Hero.Cell, game.Save.gameSaveData);
        game.Arrange((UnitName.ToxicHound, game.Battle.enemyUnits[0].Cell));
        game.StackDeck(MoveStyle.King);
        game.ChooseCard(0);
        // Tips and tutorials already marked as seen would not come up, so both records are emptied
        // first.
        Array.Clear(progress.tipWindowCheck);
        Array.Clear(progress.tutorialCheck);

        BattleTips.Open(TipWindowTypeGame.FireTrap, TipManager.Inst.gamePlayFireTrap);
        game.Run(0.5f);
        game.ClickCell(start + Right);
        game.ReadTips();
        Utils.StartTutorial(TutorialList.FireTrap);
        game.ClickCell(start + Right);
        Assert.Equal(start, game.Hero.Cell);

        game.FollowHelp();
        // The same press that did nothing twice now moves the hero. The card stayed selected all
        // along, and the open help alone held the press back.
        game.ClickCell(start + Right);
        Assert.Equal(start + Right, game.Hero.Cell);
    }

    [Fact]
    public void AutoPlayStartsWithAFreeTurnAndWinsAStageWithoutTheMerchant()
    {
        using var game = TestGame.InBattle(TestGame.LongStage);
        (game.Hero.Power, game.Hero.Auto.holdGround) = (50000, true);
        game.Click(game.Hud.autoPlayButton);
        game.WaitForState(NpcTurn);
        game.WaitForState(AllyTurn);
        // Switching auto play on gives up the turn at hand, but the countdown stays at 9 where a
        // normal cycle would leave 8.
        Assert.Equal(9, game.Battle.currentFearCount);

        game.WaitUntil(() => game.AwaitsPlayer, seconds: 3000);

        Assert.Equal(Victory, game.BattleState);
        Assert.False(game.Battle.isAutoMode);
        // The first offer alone gives three cards a skill, so more than three means that later
        // offers were taken too.
        Assert.True(CardManager.Inst.cards.Count(card => card.cardData.skillStyle != SkillStyle.NoneSkill) > 3);
    }

    /// <summary>
    /// Each card grants another action, so a turn without a limit would never end. The start and
    /// two moves make three cells.
    /// </summary>
    [Fact]
    public void OnAutoPlayAHandOfOneMoreTimeCardsGivesOneSecondActionAndEndsTheTurn()
    {
        using var game = TestGame.InBattle();
        var far = TileManager.Inst.AllTilePositionsMap.Keys.MaxBy(cell => Cell.Distance(cell, game.Hero.Cell));
        game.Arrange((UnitName.ToxicHound, far));
        game.StackDeck(MoveStyle.King, SkillStyle.OneMoreTime);
        game.Click(game.Hud.autoPlayButton);
        game.WaitForState(NpcTurn);
        game.WaitForState(AllyTurn);

        var cells = new List<Cell> { game.Hero.Cell };
        // The condition is asked again as time passes, so it also serves to note each new cell the
        // hero enters.
        game.WaitUntil(() =>
        {
            if (game.Hero.Cell != cells[^1])
                cells.Add(game.Hero.Cell);
            return game.BattleState == NpcTurn;
        }, seconds: 60);

        Assert.Equal(3, cells.Count);
    }

    [Fact]
    public void AutoPlayNeitherAttacksAFireTrapNorStepsOnIt()
    {
        using var game = TestGame.InBattle();
        var trap = game.Hero.Cell + Right;
        game.Arrange((UnitName.FireTrap, trap));
        game.StackDeck(MoveStyle.King);

        // With poison all around, the trap's cell would be the safest.
        foreach (var cell in TileManager.Inst.AllTilePositionsMap.Keys.Where(cell => cell != trap))
            UnitManager.Inst.LayPoison(cell);

        Assert.Null(AutoPlay.FindAttackTarget(game.Hand[0]));
        // A distance of 0 would be the trap itself. The hero accepts a poisoned cell beside it
        // instead.
        Assert.Equal(1, Cell.Distance(trap, AutoPlay.FindOptimalMovePosition(game.Hand[0])!.Value));
    }

    /// <summary>
    /// OneMoreTime beats Shield and ExpandingQueenAttack, ShieldZone beats ExpandingQueenAttack,
    /// and PhysicalAll beats ShieldZone. In the second row two offers are equal and the first one
    /// is taken.
    /// </summary>
    [Theory]
    [InlineData(SkillStyle.Shield, SkillStyle.OneMoreTime, SkillStyle.ExpandingQueenAttack, 1)]
    [InlineData(SkillStyle.ShieldZone, SkillStyle.ExpandingQueenAttack, SkillStyle.ShieldZone, 0)]
    [InlineData(SkillStyle.ShieldZone, SkillStyle.PhysicalCross, SkillStyle.PhysicalAll, 2)]
    public void AutoPlayTakesTheBestOfferEvenIfThePlayerHasTappedIt(SkillStyle a, SkillStyle b, SkillStyle c, int best)
    {
        using var game = TestGame.InBattle(floor: 1);
        game.ClearFloor();
        // The rolled skills are overwritten after the offer has opened, so the choice rests on the
        // row and not on chance.
        var offers = SkillCardSetup.TemporaryCardSet;
        (offers[0].skillStyle, offers[1].skillStyle, offers[2].skillStyle) = (a, b, c);
        var view = CardManager.Inst.skillCards[best];
        // The best card is tapped beforehand, because auto play pressing it once more could drop
        // the selection.
        game.Click(view);

        AutoPlay.AutoSkillCardSelect();
        game.WaitForState(AllyTurn);

        Assert.Equal(new[] { a, b, c }[best], CardManager.Inst.cards[view.originalCardIndex].cardData.skillStyle);
    }
}

/*
 * Checks what happens when a hero's action ends: whether the turn goes on, passes to another hero
 * or is over, and what special tiles do to the cards in the hand. Acting deals the cards and gives
 * the hero the turn; the tests then adjust actions, tiles or cards and run Turn.PlayerTurnOff, or
 * TileEffect.SetTileEffect alone to time it.
 */
namespace Gloamfall.Tests;

public class HeroActionTests
{
    [Theory]
    [InlineData("He", 1, 0, true)]
    [InlineData("He", 2, 1, false)]
    [InlineData("H.", 2, 1, true)]
    public void TheTurnEndsWithTheLastActionOrTheLastEnemy(string picture, int actions, int left, bool over)
    {
        using var board = Acting(picture);
        board.Game.currentTurnAllyUnitActionCount = actions;

        board.Act(Turn.PlayerTurnOff);

        Assert.Equal((left, over), (board.Game.currentTurnAllyUnitActionCount, board.Game.turnOff));
        // The cursor follows the actions left, not the end of the turn: with no enemy on the board
        // the turn is over, yet one action remains and the cursor stays.
        Assert.Equal(left > 0, board.Hero.unitCursor.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTurnPassesToAWaitingHeroOrEndsIfItHasDied(bool alive)
    {
        using var board = Acting("Hae");
        var second = board['a'];
        // The unit is queued before it may die, so a place in the queue alone must not earn it the
        // turn.
        board.Game.TurnOnAllayUnit.Enqueue(second);
        if (!alive)
            board.Do(second.Death);

        board.Act(Turn.PlayerTurnOff);

        Assert.Same(alive ? second : board.Hero, board.Game.currentTurnAllyUnit);
        Assert.Equal((alive ? 1 : 0, !alive), (board.Game.currentTurnAllyUnitActionCount, board.Game.turnOff));
        Assert.Equal((false, alive), (board.Hero.unitCursor.Active, second.unitCursor.Active));
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    public void AQueenTileUnderTheHeroCrownsThePawnsInTheHand(int tileX, bool holdsPawns, bool used)
    {
        using var board = Acting("H..e");
        board.Grid.queenTilePos.AddRange([new Cell(tileX, 0), new Cell(2, 0)]);
        var hand = Hand();
        // The first card is a rook in each case, so the check below also proves that cards other
        // than pawns are left alone.
        foreach (var card in CardManager.Inst.cards)
            card.cardData.moveStyle = holdsPawns && card != hand[0] ? MoveStyle.Pawn : MoveStyle.Rook;

        board.Act(Turn.PlayerTurnOff);

        var queens = CardManager.Inst.cards.Where(card => card.cardData.moveStyle == MoveStyle.Queen);
        Assert.Equal(used ? [.. hand.Skip(1)] : [], queens.ToHashSet());
        // Use clears both tiles, though the hero stood on one; without pawns to crown, nothing is
        // used up.
        Assert.Equal(used ? 0 : 2, board.Grid.queenTilePos.Count);
    }

    [Theory]
    [InlineData(true, false, SkillStyle.ShieldZone)]
    [InlineData(false, true, SkillStyle.PhysicalAll)]
    [InlineData(true, true, SkillStyle.PhysicalAll)]
    public void ARewardTileWaitsForACardAndTeachesIt(bool shield, bool crossAll, SkillStyle learned)
    {
        using var board = Acting("H.e");
        Cell[] tiles = [board.Hero.Cell, new(1, 0)];
        board.Grid.shieldTilePos.AddRange(shield ? tiles : []);
        board.Grid.crossAllTilePos.AddRange(crossAll ? tiles : []);
        board.Act(Turn.PlayerTurnOff);
        // The first end of an action has no card selected, so the tiles stay. The second has one:
        // it learns the skill, PhysicalAll winning where both kinds lie, and the tiles of both
        // kinds go.
        Assert.NotEmpty(board.Grid.shieldTilePos.Concat(board.Grid.crossAllTilePos));

        var card = CardManager.Inst.currentSelectCard.card = Hand()[0];
        board.Act(Turn.PlayerTurnOff);

        Assert.Equal(learned, card.cardData.skillStyle);
        Assert.Empty(board.Grid.shieldTilePos.Concat(board.Grid.crossAllTilePos));
    }

    /// <summary>
    /// The pause is 0.2 seconds for each kind present, not for each tile: two kinds with two tiles
    /// each take 0.4. The hero stands on none of them.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0)]
    [InlineData(true, false, false, 0.2f)]
    [InlineData(false, true, true, 0.4f)]
    [InlineData(true, true, true, 0.6f)]
    public void EachKindOfTileOnTheBoardPausesTheEndOfAnAction(bool queen, bool shield, bool crossAll, float pause)
    {
        using var board = Acting("H..e");
        var grid = board.Grid;
        foreach (var (tiles, lies) in new[]
            { (grid.queenTilePos, queen), (grid.shieldTilePos, shield), (grid.crossAllTilePos, crossAll) })
        {
            tiles.AddRange(lies ? [new Cell(1, 0), new Cell(2, 0)] : []);
        }

        float seconds = board.Do(done => board.Game.StartRoutine(TileEffect.SetTileEffect(done)));

        // Each effect may also take a frame or two.
        Assert.InRange(seconds, pause, pause + 0.1f);
    }

    /// <summary>A board on which the hero has just been given the turn.</summary>
    private static TestBoard Acting(string picture)
    {
        var board = new TestBoard(picture);
        CardManager.Inst.InitializationCard();
        // The deal is animated, so the turn starts only once the cards have settled.
        board.WaitUntil(() => CardManager.Inst.alignCardsTweenEnd);
        board.Game.TurnOnAllayUnit = Turn.GetAllyUnitsWithTurnOn(board.Game.allyUnits);
        board.Do(Turn.TurnOnAllyUnit);
        return board;
    }

    private static List<Card> Hand() => CardSetup.HandCards;
}

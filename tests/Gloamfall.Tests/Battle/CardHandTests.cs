/*
 * Plays cards, potions and the turn button in a long fight and checks where the cards and the
 * selection end up. A card is in the hand, the ready deck or the discards, and the last two are
 * static lists on CardSetup, so they belong to whichever game is running. Tests press, then let
 * time pass with Run or WaitForPlayer, because moves, shuffles and enemy turns take a while to
 * finish.
 */
namespace Gloamfall.Tests;

public class CardHandTests
{
    [Fact]
    public void TheHandShrinksToTwoAndTheOldestDiscardComesBackFirst()
    {
        using var game = TestGame.InLongFight();
        game.GiveKings();
        // Cards lie 265 apart around zero, which puts a hand of two at -132.5 and 132.5.
        Assert.Equal([-265, 0, 265], game.Hand.Select(card => card.X));
        var first = game.Hand[1];

        List<(int, int, int)> piles = [];
        for (int action = 0; action < 7; action++)
        {
            game.StepWithCard(1);
            game.WaitForPlayer();
            piles.Add((game.Hand.Count, CardSetup.ReadyDeckCards.Count, CardSetup.DiscardedCards.Count));
        }

        // There are eight cards. The first play draws nothing, and each later one draws a card.
        // The seventh makes seven discards with none ready, so they come back: the oldest goes to
        // the hand and six become ready.
        Assert.Equal([(2, 5, 1), (2, 4, 2), (2, 3, 3), (2, 2, 4), (2, 1, 5), (2, 0, 6), (2, 6, 0)], piles);
        Assert.Same(first, game.Hand[1]);
        Assert.Equal([new(-132.5f, 400), new(132.5f, 400)], game.Hand.Select(card => card.Position));
        Assert.Equal(game.Hand, game.Deck.handCardsSlot.Children);
    }

    [Fact]
    public void EndingTheTurnTwiceOverDealsOneNewHandAndDropsTheSelection()
    {
        using var game = TestGame.InLongFight();
        List<Card> old = [.. game.Hand];
        int nights = game.Battle.currentFearCount;
        game.ChooseCard(0);

        game.Click(game.Hud.turnOffButton);
        // Pressed again while the turn is already ending; a second end would discard the new hand
        // or use up another night.
        game.ClickAt(game.Hud.turnOffButton.ScreenPosition);
        Assert.Equal(Touch.NoneState, TouchManager.Inst.state);
        game.WaitForPlayer();

        Assert.Equal(old, CardSetup.DiscardedCards);
        Assert.Equal((3, nights - 1), (game.Hand.Count, game.Battle.currentFearCount));
    }

    [Fact]
    public void ASecondTapPutsTheCardDownWithItsExtraAction()
    {
        using var game = TestGame.InLongFight();
        game.GiveKings(SkillStyle.OneMoreTime);
        var card = game.Hand[0];

        game.Click(card);
        game.Run(1);
        // The first tap lifts the card from 400 to 370, grants the extra action and shows the
        // card's text and the potion bag. The second must take all of that back.
        Assert.Equal((2, -200, 370, true, true), Seen());
        game.Click(card);
        game.Run(1);
        Assert.Equal((1, -100, 400, false, false), Seen());

        (int, float, float, bool, bool) Seen() => (
            game.Battle.currentTurnAllyUnitActionCount, game.Hud.actionCountText.X, card.Y,
            game.Hud.cardInformationText.IsVisible, game.Hud.potionBag.IsVisible);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoPressIsTakenWhileAnActionOrAShuffleRuns(bool shuffle)
    {
        using var game = TestGame.InLongFight(save => save.inventory.potionBag.Add(Potion(DropItemName.CardsShuffle)));
        var hud = game.Hud;
        game.GiveKings(SkillStyle.OneMoreTime);
        var other = game.Hand[2];
        // A rook among kings, so a wrongly accepted press on this card would show in the hero's
        // move style at the end.
        other.cardData.moveStyle = MoveStyle.Rook;
        game.ChooseCard(0);
        game.Run(0.5f);
        var (start, target) = (game.Hero.Cell, game.FreeTarget());
        if (shuffle)
            game.Click(hud.fieldShuffleButton);
        else
            game.ClickCell(target);

        Widget[] controls =
            [other, hud.dropItemBagSlots[0], hud.turnOffButton, hud.fieldShuffleButton, hud.autoPlayButton];
        // Presses go on for as long as the HUD is busy; the limit makes a HUD that never frees
        // itself fail the test instead of hanging it.
        for (int press = 0; hud.IsBusy; press++)
        {
            Assert.True(press < 1000, "The HUD stays busy.");
            // Five presses go to the controls in turn and the sixth to a cell: the target during a
            // shuffle, the start during a move. Either would change the hero's final cell if
            // taken.
            if (press % 6 < controls.Length)
                game.ClickAt(controls[press % 6].ScreenPosition);
            else
                game.ClickCell(shuffle ? target : start);
        }

        Assert.Equal((shuffle ? start : target, MoveStyle.King), (game.Hero.Cell, game.Hero.unitData.moveStyle));
        // A shuffle uses one of three free ones and discards nothing; a move keeps all three and
        // discards its card.
        Assert.Equal(shuffle ? (2, 0) : (3, 1), (game.Battle.fieldShuffleCount, CardSetup.DiscardedCards.Count));
        // The potion's slot was pressed too, so a potion still in the bag shows that those presses
        // were ignored.
        Assert.Single(game.Save.inventory.potionBag);
        Assert.True(hud.TakesOrders);
    }

    [Fact]
    public void AShufflePotionTakesTheSelectedCardAwayButNotTheTurn()
    {
        using var game = TestGame.InLongFight(save => save.inventory.potionBag.Add(Potion(DropItemName.CardsShuffle)));
        List<Card> old = [.. game.Hand];
        game.ChooseCard(2);

        game.Click(game.Hud.dropItemBagSlots[0]);
        game.Run(1.1f);
        Assert.True(game.Hud.bottomUIPotionInformation.IsVisible);
        // The first press only opens the potion's description; this second one uses it.
        game.Click(game.Hud.dropItemBagSlots[0]);
        game.Run(5);

        Assert.Equal(old, CardSetup.DiscardedCards);
        Assert.Equal((Touch.NoneState, 1), (TouchManager.Inst.state, game.Battle.currentTurnAllyUnitActionCount));
        Assert.True(game.IsPlayersMove);
    }

    [Fact]
    public void AFloorsOpeningHandMayBeRedealtOnceAndOnlyBeforeTheFirstMove()
    {
        using var game = TestGame.InLongFight();
        var redeal = game.Deck.redealButton;
        game.GiveKings(SkillStyle.OneMoreTime);
        // A move on the opening floor uses up the chance to redeal; the next floor offers it
        // again.
        game.StepWithCard(0);
        game.WaitForPlayer();
        Assert.False(redeal.IsShown);

        game.NextFloor();
        List<Card> order = [.. game.Deck.cards];
        // Selected first, because a redeal must also drop the selection and the extra action that
        // came with it.
        game.ChooseCard(0);
        game.Click(redeal);
        game.WaitForPlayer();

        Assert.NotEqual(order, game.Deck.cards);
        // The deck's list keeps the order of dealing: the hand first, then the ready cards.
        Assert.Equal(game.Deck.cards, game.Hand.Concat(CardSetup.ReadyDeckCards));
        Assert.Equal((Touch.NoneState, 1), (TouchManager.Inst.state, game.Battle.currentTurnAllyUnitActionCount));
        Assert.Equal((3, false), (game.Hand.Count, redeal.IsShown));
    }

    [Fact]
    public void EachWhiteNightGivesBackTheStylesThatItTook()
    {
        using var game = TestGame.InLongFight();
        game.Battle.isWhiteNight = true;
        foreach (var skill in new[] { SkillStyle.Shield, SkillStyle.PhysicalAll })
        {
            // Changed before each night, so styles remembered from the first night would not pass
            // for those of the second.
            game.Deck.cards[0].cardData.skillStyle = skill;
            var before = Styles();
            game.Deck.WhiteNightSkillChange();
            Assert.Equal([(MoveStyle.Queen, AttackStyle.Charge, SkillStyle.ExpandingQueenAttack)], Styles().Distinct());
            game.Deck.WhiteNightSkillBack();
            Assert.Equal(before, Styles());
        }

        List<(MoveStyle, AttackStyle, SkillStyle)> Styles() => game.Deck.cards.ConvertAll(card =>
            (card.cardData.moveStyle, card.cardData.attackStyle, card.cardData.skillStyle));
    }

    /// <summary>
    /// A copy, so that whatever the game does to the potion leaves the item table's row as it was.
    /// </summary>
    private static ItemSaveData Potion(DropItemName name) => Utils.ItemRow(name).itemSaveData.DeepCopy();
}

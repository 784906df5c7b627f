/*
 * Checks the skill offer between floors: which cards and skills it shows, and how it is taken by
 * the player or by auto play. The first test rolls an offer directly with rigged weights, and the
 * others reach a real one through AtOffer. Skilled then reads from the deck which cards ended up
 * with a skill, which works because those runs start with a deck of plain cards.
 */
namespace Gloamfall.Tests;

public class SkillOfferTests
{
    [Theory]
    [InlineData(4, "New New New")]
    [InlineData(1, "New Change Change")]
    [InlineData(0, "Change Change Change")]
    public void CardsWithoutASkillComeFirstAndNoneIsOfferedItsOwn(int plain, string tags)
    {
        using var game = TestGame.InLongFight();
        var deck = game.Deck;
        game.GiveKings(SkillStyle.Shield);
        // The plain cards sit at the end of the deck, so they come first in the offer only if they
        // are picked out for it.
        var plainCards = deck.cards.TakeLast(plain).ToList();
        plainCards.ForEach(card => card.cardData.skillStyle = SkillStyle.NoneSkill);
        // NoneSkill weighs most, so it would show up at once if it could be drawn. Between the
        // others Shield wins about 9999 times in 10000, which leaves PhysicalAll to the cards that
        // already have Shield.
        deck.skillWeights =
        [
            new() { skillStyle = SkillStyle.NoneSkill, weight = 1e6f },
            new() { skillStyle = SkillStyle.Shield, weight = 1e4f },
            new() { skillStyle = SkillStyle.PhysicalAll, weight = 1 },
        ];

        SkillCardSetup.PrepareNewCardSetForDisplay();

        var offered = deck.skillCards.Select(offer => deck.cards[offer.originalCardIndex]).Distinct().ToList();
        Assert.Equal(tags, string.Join(' ', deck.skillCards.Select(offer => offer.newText.Text)));
        // With four plain cards the offer still has three places, so both sides stop at three.
        // With none, both are empty.
        Assert.Equal(plainCards.Take(3), offered.Take(plain));
        Assert.Equal(
            offered.Select(card => plainCards.Contains(card) ? SkillStyle.Shield : SkillStyle.PhysicalAll),
            SkillCardSetup.TemporaryCardSet.Select(offer => offer.skillStyle));
    }

    [Fact]
    public void TheFirstOfferIsTakenWholeAndThePilesComeBackAsTheyWere()
    {
        using var game = AtOffer(floor: 0);
        var deck = game.Deck;
        // The hand is copied, since the comparison below needs the order from before the offer.
        List<Card> hand = [.. game.Hand];
        Assert.False(deck.skillCancelButton.IsShown);

        game.Click(deck.allSkillOfferButton);
        game.WaitUntil(() => game.IsPlayersMove, 60);

        Assert.Equal(3, Skilled(game).Count);
        Assert.Equal(hand, deck.handCardsSlot.Children);
        Assert.All(game.Hand, card => Assert.True(HeadlessHost.CanClick(card)));
    }

    [Fact]
    public void SelectNeedsASelectionAndAnOfferClosesOnce()
    {
        using var game = AtOffer(floor: 1);
        var deck = game.Deck;
        var select = deck.skillCardSelectButtonCanvasGroup;
        Assert.False(deck.allSkillOfferButton.AcceptsInput);

        game.Click(deck.skillCards[0]);
        game.Run(0.5f);
        // A second press on the same card drops the selection, so the press on select that follows
        // has nothing to confirm.
        game.Click(deck.skillCards[0]);
        game.ClickAt(select.ScreenPosition);
        Assert.False(game.Battle.cardSkillSelected);

        game.Click(deck.skillCards[1]);
        game.Click(select);
        // The offer is already closed here. The late presses and the direct call must not add a
        // second skill.
        game.ClickAt(deck.skillCards[2].ScreenPosition);
        game.ClickAt(select.ScreenPosition);
        deck.ConfirmAllSkillOffer();
        Assert.Equal([deck.skillCards[1].originalCardIndex], Skilled(game));
    }

    /// <summary>
    /// Tapping card 2 covers the case where the player already holds the card that auto play wants,
    /// and another tap could let go of it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AutoPlayTakesItsOfferWhateverThePlayerTaps(int tapped)
    {
        using var game = AtOffer(floor: 1);
        var deck = game.Deck;

        game.Click(deck.skillCards[tapped]);
        deck.TakeOffer(2);
        game.ClickAt(deck.skillCards[tapped].ScreenPosition);
        game.WaitUntil(() => game.Battle.cardSkillSelected);

        Assert.Equal([deck.skillCards[2].originalCardIndex], Skilled(game));
    }

    private static List<int> Skilled(TestGame game) => game.Deck.cards
        .FindAll(card => card.cardData.skillStyle != SkillStyle.NoneSkill).ConvertAll(card => card.indexInOriginalList);

    /// <summary>The offer after a floor, once its cards have stopped spinning.</summary>
    private static TestGame AtOffer(int floor)
    {
        var game = TestGame.InTown();
        game.StartBattle(prepare: battle => battle.currentFloorNumber = floor);
        game.Hero.Power = 500;
        game.PlayFloor();
        // Presses on the cards count only after they have come to rest.
        game.Run(2);
        return game;
    }
}

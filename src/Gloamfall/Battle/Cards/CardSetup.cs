namespace Gloamfall.Battle;

/// <summary>The hand, the ready pile and the discard pile: how cards pass between them.</summary>
public static partial class CardSetup
{
    public const int StartHandCardsCount = 3;

    /// <summary>After an action a card is drawn only when the hand holds fewer than this.</summary>
    public const int PlayHandCardsCount = 2;

    public static List<Card> HandCards => Deck.Hand.Cards;

    public static List<Card> ReadyDeckCards => Deck.Ready.Cards;

    public static List<Card> DiscardedCards => Deck.Discards.Cards;

    public static List<Card> SavedHandCards => Deck.Hand.Saved;

    public static List<Card> SavedReadyDeckCards => Deck.Ready.Saved;

    public static List<Card> SavedDiscardedCards => Deck.Discards.Saved;

    private static CardManager Deck => CardManager.Inst;

    private static CardPile[] Piles => [Deck.Hand, Deck.Discards, Deck.Ready];

    public static void ShuffleCards(List<Card> cards)
    {
        Utils.Shuffle(cards);
        foreach (var (index, card) in cards.Index())
            card.SetIndexInOriginalList(index);
    }

    /// <summary>Refills every card's face after styles have changed.</summary>
    public static void SetupCardDisplay() => Deck.cards.ForEach(card => card.InitializationCardData());

    /// <summary>The deck positions of the pawn cards in the hand.</summary>
    public static List<int> CheckHandCardsToPawnReturnList() =>
        HandCards.FindAll(card => card.cardData.moveStyle == MoveStyle.Pawn)
            .ConvertAll(card => card.indexInOriginalList);

    /// <summary>Deals the top of the deck to the hand and the rest to the ready pile.</summary>
    public static void DistributeCards(Action? onComplete = null) => Run(Deal(), onComplete);

    /// <summary>Throws the hand away and draws a new one.</summary>
    public static void TurnOffAndSetupNewTurn(Action? onComplete) => Run(Renew(RedrawHand), onComplete);

    /// <summary>Closes and opens the hand as at the end of a turn, but keeps its cards.</summary>
    public static void TurnOffAutoPlay(Action? onComplete) => Run(Renew(null), onComplete);

    /// <summary>Ends an action: discards the card played, and draws one if the hand has run low.</summary>
    public static void DrawOneCardForTurn() => CardUsed(Deck.usedCardIndex, () => Run(TopUp()));

    /// <summary>Discards a card of the hand. For a position outside the hand, not even the completion runs.</summary>
    public static void CardUsed(int cardIndex, Action? onComplete)
    {
        if (HandCards.ElementAtOrDefault(cardIndex) is { } card)
            Run(Discard(card), onComplete);
    }

    public static void RefillReadyDeckCardsFromDiscarded() => Deck.Discards.MoveAllTo(Deck.Ready);

    /// <summary>Remembers the piles, before the skill offer borrows their cards.</summary>
    public static void SaveCurrentCardState() => Array.ForEach(Piles, pile => pile.Remember());

    /// <summary>Lays the whole deck out on the skill screen, in no telling order.</summary>
    public static void SetSkillSelectAllCards()
    {
        foreach (var card in Deck.cards)
            CardPile.Lay(card, Deck.skillSelectAllCardSlot, available: false);
        ShuffleChildOrder(Deck.skillSelectAllCardSlot);
    }

    public static void ShuffleChildOrder(Node parent)
    {
        int count = parent.Children.Count;
        for (int i = 0; i < count; i++)
            parent.Insert(Rng.Looks.Range(0, count), parent.Children[i]);
    }

    /// <summary>Gives the borrowed cards back to their piles.</summary>
    public static void LoadSavedCardState()
    {
        Array.ForEach(Piles, pile => pile.Restore());
        foreach (var (index, card) in HandCards.Index())
            SetCardRefillStartPos(card, index);
        Run(Reopen(null, opensAligning: true));
    }

    /// <summary>Lights the selected card of the lobby's deck preview and greys the others.</summary>
    public static void SelectUICardTween()
    {
        var preview = LobbyUIManager.Inst.cardPreview;
        foreach (var card in preview.uiCards)
            card.SetCardColorTween(card.Highlighted = card == preview.currentSelectCard);
    }

    public static void ResetUICardTween()
    {
        var preview = LobbyUIManager.Inst.cardPreview;
        foreach (var card in preview.uiCards)
            card.SetCardColorTween(card.Highlighted = false);
        preview.cardInformationText.Text = "";
    }

    private static IEnumerator Deal() => Reopen(LayOutDeck, opensAligning: true);

    /// <summary>The top of the deck into the hand, the rest onto the ready pile.</summary>
    private static void LayOutDeck()
    {
        Array.ForEach(Piles, pile => pile.Cards.Clear());
        foreach (var (index, card) in Deck.cards.Index())
        {
            if (index < StartHandCardsCount)
                TakeIntoHand(card, index);
            else
                Deck.Ready.Put(card);
        }
    }

    private static void RedrawHand()
    {
        Deck.Hand.MoveAllTo(Deck.Discards);
        for (int place = 0; place < StartHandCardsCount; place++)
            Draw(place);
    }

    /// <summary>Draws at random, but from a pile just refilled the card that was discarded first.</summary>
    private static void Draw(int place)
    {
        bool refills = ReadyDeckCards.Count == 0;
        if (refills)
            RefillReadyDeckCardsFromDiscarded();
        if (ReadyDeckCards.Count == 0)
            return;

        var card = refills ? ReadyDeckCards[0] : Rng.Pick(ReadyDeckCards);
        ReadyDeckCards.Remove(card);
        TakeIntoHand(card, place);
    }

    private static void TakeIntoHand(Card card, int place)
    {
        Deck.Hand.Put(card);
        SetCardRefillStartPos(card, place);
    }
}

/*
 * Shows a deck as a grid of cards with an explanation box below. The constructor makes enough card
 * views for the longest deck, and Show refills those views instead of building new ones. A click
 * passes the card's place in the deck to the card, which deals with the explanation.
 */
namespace Gloamfall.Lobby;

/// <summary>The selected hero's deck, laid out. A tapped card explains itself underneath.</summary>
public sealed class CardPreview : Widget
{
    private const int Columns = 4;
    private const float CardScale = 0.7f;

    public readonly List<Card> uiCards = [];
    public readonly Label cardInformationText = Kit.Caption().Tinted(Theme.Text).Centered();
    public Card? currentSelectCard;

    private readonly Label hint = Kit.Caption(LanguageRosterKey.CardPreviewHint.Text()).Centered();

    public CardPreview()
    {
        cardInformationText.LineHeight = 1.15f;
        // Two rows of four fit above the box: 24 + 2 * 232 + 10 = 498, and the box begins at 516.
        var grid = Add(new GridLayout(Columns, new Vector2(200, 232), 10).At(Anchor.TopCenter, 0, 24));
        int deckSize = DataManager.Inst.cards.cardDatas.Max(deck => deck.card.Length);
        foreach (int index in Enumerable.Range(0, deckSize))
        {
            var card = new Card { Scale = new Vector2(CardScale) };
            // Set after creation because the handler refers to the card itself.
            card.Clicked = () => card.UpdateLobbyCardCilckInformation(index);
            // The grid places the outer widget, which leaves the card free to keep its own scale
            // and centre.
            grid.Add(new Widget().With(card.At(Anchor.Center)));
            uiCards.Add(card);
        }

        Add(Kit.Inset().At(28, 516, 996, 170).With(hint.Filling(20, 6), cardInformationText.Filling(20, 6)));
    }

    public void Show(CardData[] deck)
    {
        // Zip stops at the shorter side, so a deck may have fewer cards than there are views.
        foreach (var (view, card) in uiCards.Zip(deck))
        {
            // The view gets a CardData built from the deck's, not the deck's own object, and must
            // have it before it is initialised.
            view.cardData = new CardData(card);
            view.InitializationCardData();
        }
    }

    public void ResetCards() => CardSetup.ResetUICardTween();

    /// <summary>
    /// Hint and explanation fill the same box. Checking at each update spares whoever writes the
    /// text from switching the hint.
    /// </summary>
    protected override void OnUpdate() => hint.Active = cardInformationText.Text == "";
}

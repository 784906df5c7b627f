namespace Gloamfall.Battle;

/// <summary>A list of cards, and the slot on the screen in which they lie.</summary>
public sealed class CardPile(Widget slot, bool playable = false, bool faceDown = false)
{
    public List<Card> Cards { get; } = [];

    /// <summary>The cards as they lay when the skill offer borrowed them.</summary>
    public List<Card> Saved { get; } = [];

    /// <summary>Moves a card's view into a slot, face up and at rest.</summary>
    public static void Lay(Card card, Widget slot, bool available)
    {
        slot.Add(card);
        card.PlaceAt(Vector2.Zero);
        card.FaceDown = card.Highlighted = false;
        card.TakesPointer = available;
        card.SetCardColorNoneTween(available);
    }

    public void Put(Card card)
    {
        Cards.Add(card);
        Lay(card, slot, playable);
        card.FaceDown = faceDown;
    }

    public void MoveAllTo(CardPile other)
    {
        Cards.ForEach(other.Put);
        Cards.Clear();
    }

    public void Remember()
    {
        Saved.Clear();
        Saved.AddRange(Cards);
    }

    public void Restore()
    {
        Cards.Clear();
        Saved.ForEach(Put);
    }
}

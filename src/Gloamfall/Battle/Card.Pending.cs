/*
 * Carries the card data whose move style the hand lookup reads.
 */
namespace Gloamfall.Battle;

public sealed partial class Card : Widget
{
    public CardData cardData = new();

    public void InitializationCardData() { } // PENDING
}

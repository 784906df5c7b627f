/*
 * Holds a method of the card preview with an empty body.
 */
namespace Gloamfall.Lobby;

public sealed partial class CardPreview : Widget
{
    public void ResetCards() { } // PENDING
}

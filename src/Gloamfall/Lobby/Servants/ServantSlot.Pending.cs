/*
 * Declares the servant strip's constructor, a row by default, and its lobby refresh.
 */
namespace Gloamfall.Lobby;

public sealed partial class ServantSlot : Widget
{
    public ServantSlot(Axes direction = Axes.X) { } // PENDING

    public void SetServantLobbySlot() { } // PENDING
}

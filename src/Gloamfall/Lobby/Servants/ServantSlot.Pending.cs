namespace Gloamfall.Lobby;

public sealed partial class ServantSlot : Widget
{
    public void SetServantLobbySlot() { } // PENDING
}

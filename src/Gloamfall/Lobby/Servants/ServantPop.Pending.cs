/*
 * Declares a public flag and four methods whose bodies are empty, so calling them changes nothing.
 */
namespace Gloamfall.Lobby;

public sealed partial class ServantPop : PopupPanel
{
    public bool hasPurchaseOccurred;

    public void UpdateFocusRate() { } // PENDING

    public void UpdateMaxBuff() { } // PENDING

    public void SetServantPopData() { } // PENDING

    public void PaticleOnOff(bool play) { } // PENDING
}

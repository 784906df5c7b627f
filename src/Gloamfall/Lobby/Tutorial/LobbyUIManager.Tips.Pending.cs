/*
 * Records a kind of first-visit tip in Progress, indexed by its enum value.
 */
namespace Gloamfall.Lobby;

public sealed partial class LobbyUIManager
{
    public void ShowFirstVisitTips(TipWindowTypeLobby kind) => Progress.tipWindowCheck[(int)kind] = true; // PENDING

    public void AllTipWindowOpen() { } // PENDING

    public void AllGamePopClose() => Utils.OffCnavasGroup(tipWindowCanvas);
}

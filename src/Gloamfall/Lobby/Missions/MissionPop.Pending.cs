/*
 * Declares MissionPop as a pop-up, with two methods whose bodies are empty.
 */
namespace Gloamfall.Lobby;

public sealed partial class MissionPop : PopupPanel
{
    public void UpdateButtonStatus() { } // PENDING

    public void ScrollToUnclaimedMission() { } // PENDING
}

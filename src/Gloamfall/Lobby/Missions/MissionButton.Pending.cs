/*
 * Builds the missions button, whose press switches the lobby to the missions.
 */
namespace Gloamfall.Lobby;

public sealed partial class MissionButton : SideButton
{
    public MissionButton()
        : base("icons/Missions", LanguageHubKey.HubMissions.Text(), LobbyUIManager.ChangeStateMissionEventState, gold: true)
    {
    }
}

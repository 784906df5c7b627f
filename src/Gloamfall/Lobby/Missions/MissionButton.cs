namespace Gloamfall.Lobby;

/// <summary>Opens the missions. Its mark shows that a claim is waiting.</summary>
public sealed class MissionButton : SideButton
{
    public readonly NewMark newMark = new NewMark().Hidden();

    public MissionButton()
        : base("icons/Missions", LanguageHubKey.HubMissions.Text(), MissionButtonClick, gold: true) =>
        Disc.Add(newMark.At(Anchor.TopRight));

    public static void MissionButtonClick() => LobbyUIManager.ChangeStateMissionEventState();
}

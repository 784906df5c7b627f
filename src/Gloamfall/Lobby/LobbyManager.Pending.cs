/*
 * Registers the lobby manager so that Inst finds it, and lends out RunSelection's stage number by
 * reference: assigning it here changes it there.
 */
namespace Gloamfall.Lobby;

public enum CurrentLobbyState
{
    LobbyMainState,
}

public sealed partial class LobbyManager : Node
{
    public CurrentLobbyState state;
    public TutorialManager tutorial = new();

    public static LobbyManager Inst => Instances.Get<LobbyManager>();

    public static ref int currentStageNumber => ref RunSelection.Inst.stageNumber;

    protected override void OnRegister() => Instances.Register(this);
}

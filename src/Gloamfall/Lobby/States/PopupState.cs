/*
 * Fixes the order in which a window state enters and leaves. The subclass supplies the window, its
 * own steps and, where it needs an upload, the dirty mark.
 */
namespace Gloamfall.Lobby;

/// <summary>A state that shows one window over the town view.</summary>
public abstract class PopupState(LobbyManager lobby, CurrentLobbyState value) : LobbyState(lobby, value)
{
    protected abstract PopWindow? Window { get; }

    public override void OnStateEnter()
    {
        Entering();
        // Comes after Entering, so a mark set by those steps causes no upload.
        IsDirty = false;
        LobbyManager.InitializedState();
        Ui.CloseAllPops();
        if (Window is { } window)
            Ui.AddLobbyCurrentPop(window);
    }

    public override void OnStateExit()
    {
        Leaving();
        Ui.CloseAllPops();
        UploadIfDirty();
    }
}

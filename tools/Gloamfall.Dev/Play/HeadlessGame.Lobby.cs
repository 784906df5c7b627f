namespace Gloamfall.Dev.Play;

// Getting around the town by its buttons.
public partial class HeadlessGame
{
    public LobbyUIManager Lobby => LobbyUIManager.Inst;

    public CurrentLobbyState LobbyState => LobbyManager.Inst.state;

    /// <inheritdoc cref="Doors.To"/>
    public Widget DoorTo(CurrentLobbyState state) => Doors.To(state);

    /// <summary>From the town view, clicks into a building or a pop-up and waits until it is open.</summary>
    public void Open(CurrentLobbyState state)
    {
        Click(DoorTo(state), $"the button for {state}");
        WaitUntil(() => LobbyState == state && Lobby.isPopOpenTweenEnd);
    }

    /// <summary>Clicks the close control of the current state. The hero panel is left without deploying.</summary>
    public void BackToTown()
    {
        WaitUntil(() => Lobby.isPopOpenTweenEnd);
        Click(Lobby.currentOpenPop[0].canvasGroup is PopupFrame popup ? popup.closeButton
            : Lobby.topUIDismissButton.Active ? Lobby.topUIDismissButton
            : Lobby.topUIConfirmButton);
        WaitUntil(() => LobbyState == CurrentLobbyState.LobbyMainState);
    }

    /// <summary>Opens a hero's panel and confirms it.</summary>
    public void Deploy(int hero = 0)
    {
        Click(Lobby.bottomUIHeroSlot.bottomHeroSlots[hero]);
        Click(Lobby.topUIConfirmButton);
        WaitUntil(() => LobbyUIManager.currentDeployedHeroIndex == hero);
    }

    public void ClickPortal() => ClickWorld(Lobby.portal.WorldPosition);

    /// <summary>With a hero deployed, goes through the portal into the battle, with or without a potion.</summary>
    public void EnterPortal()
    {
        ClickPortal();
        if (Lobby.alertMsg.IsAsking)
            Click(Lobby.alertMsg.confirmButton);
        WaitUntil(() => IsIn(Scene.GameScene));
    }
}

namespace Gloamfall.Dev.Play;

// Getting around the town by its buttons.
public partial class HeadlessGame
{
    public LobbyUIManager Lobby => LobbyUIManager.Inst;

    public CurrentLobbyState LobbyState => LobbyManager.Inst.state;

    /// <summary>The control of the town view that leads to a state; for the hero panel, the first hero's.</summary>
    public Widget DoorTo(CurrentLobbyState state) => state switch
    {
        CurrentLobbyState.HeroStatusState => Lobby.bottomUIHeroSlot.bottomHeroSlots[0],
        CurrentLobbyState.ForgeState => Lobby.townUI[TownButton.Forge],
        CurrentLobbyState.TombState => Lobby.townUI[TownButton.Tomb],
        CurrentLobbyState.FoundryState => Lobby.townUI[TownButton.Foundry],
        CurrentLobbyState.TempleState => Lobby.townUI[TownButton.Temple],
        CurrentLobbyState.ItemShopState => Lobby.townUI[TownButton.ItemShop],
        CurrentLobbyState.SpecialShopState => Lobby.townUI[TownButton.SpecialShop],
        CurrentLobbyState.LakeState => Lobby.townUI[TownButton.Lake],
        CurrentLobbyState.TavernState => Lobby.townUI[TownButton.Tavern],
        CurrentLobbyState.RankingState => Lobby.townUI[TownButton.Ranking],
        CurrentLobbyState.ServantState => Lobby.townUI.servantSlot,
        CurrentLobbyState.AccessoriesShopState => Lobby.townUI.accessoriesSlot,
        CurrentLobbyState.SoulShopState => Lobby.townUI.soulShopSlot,
        CurrentLobbyState.SettingsState => Lobby.settingsButton,
        CurrentLobbyState.UpdateInformation => Lobby.newsButton,
        CurrentLobbyState.MissionEventState => Lobby.missionButton,
        CurrentLobbyState.DropItmeInfoState => Lobby.stageControls.dropListButton,
        CurrentLobbyState.StageListState => Lobby.stageListButton,
        CurrentLobbyState.TowerInfoState => Lobby.stageControls.hardModeButton.hintButton,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "No button leads there."),
    };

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

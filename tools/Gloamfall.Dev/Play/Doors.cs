/*
 * Maps a town state to the widget that opens it, so that callers can press it or ask whether it is
 * open without knowing the layout of the town. IsOpen goes through To and reads whether that
 * widget is interactable, so both throw for a state that has no arm, such as LobbyMainState. A new
 * building needs an arm here before either can be asked about it.
 */
namespace Gloamfall.Dev.Play;

/// <summary>The ways out of the town view.</summary>
public static class Doors
{
    /// <summary>
    /// Looked up on each use and not stored, because the town's manager may be another one after
    /// the game has been restarted in the same process. A widget got from To should likewise not be
    /// kept across a restart.
    /// </summary>
    private static LobbyUIManager Lobby => LobbyUIManager.Inst;

    /// <summary>The control of the town view that leads to a state; for the hero panel, the first hero's.</summary>
    public static Widget To(CurrentLobbyState state) => state switch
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

    /// <summary>Whether the player has earned the building.</summary>
    public static bool IsOpen(CurrentLobbyState state) => To(state).Interactable;
}

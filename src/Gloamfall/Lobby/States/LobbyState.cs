namespace Gloamfall.Lobby;

/// <summary>What the lobby shows.</summary>
public enum CurrentLobbyState
{
    LobbyMainState,
    HeroStatusState,
    ForgeState,
    TombState,
    FoundryState,
    TempleState,
    ItemShopState,
    SettingsState,
    SpecialShopState,
    LakeState,
    TavernState,
    DropItmeInfoState,
    RankingState,
    HintState,
    ServantState = 15,
    AccessoriesShopState = 17,
    TowerInfoState = 19,
    MissionEventState,
    UpdateInformation,
    ResumeGameState,
    StageListState,
    SoulShopState = 25,
}

/// <summary>One view of the lobby. Constructing it already sets <see cref="LobbyManager.state"/>.</summary>
public abstract class LobbyState : MachineState
{
    protected LobbyState(LobbyManager lobby, CurrentLobbyState value)
    {
        Lobby = lobby;
        Lobby.state = value;
    }

    protected static LobbyUIManager Ui => LobbyUIManager.Inst;

    protected LobbyManager Lobby { get; }

    /// <summary>The panel's mark that it changed the save: entry clears it, and exit uploads if set.</summary>
    protected virtual bool IsDirty
    {
        get => false;
        set { }
    }

    /// <summary>The state's own steps before its windows open.</summary>
    protected virtual void Entering() { }

    /// <summary>The state's own steps before its windows close.</summary>
    protected virtual void Leaving() { }

    protected void UploadIfDirty()
    {
        if (IsDirty)
            BackendSaveDataHandler.SaveData(DataManager.Inst.saveData);
    }
}

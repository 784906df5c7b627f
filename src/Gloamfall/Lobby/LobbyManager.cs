namespace Gloamfall.Lobby;

/// <summary>Runs the lobby's state machine, and greets the player with rewards and the offer to resume.</summary>
public sealed partial class LobbyManager : Node
{
    public readonly TutorialManager tutorial = new();

    /// <summary>The value of the state that was constructed last.</summary>
    public CurrentLobbyState state;

    private LobbyState? _currentState;

    public LobbyManager() => Add(new UiCanvas { SortingOrder = LobbyLayout.TutorialOrder }).Add(tutorial);

    public static LobbyManager Inst => Instances.Get<LobbyManager>();

    /// <summary>The stage that the board shows and the portal starts. The battle reads it too.</summary>
    public static ref int currentStageNumber => ref RunSelection.Inst.stageNumber;

    private static LobbyUIManager Ui => LobbyUIManager.Inst;

    private static DataManager Store => DataManager.Inst;

    /// <summary>What every state but the town view does on entry.</summary>
    public static void InitializedState()
    {
        Ui.PopUpToAllParticleStop();
        Ui.SetStageChangeButton(false);
        ReturnMaterialsToStorage();
    }

    /// <summary>Empties the slots of the Forge, the Lake and the Temple into the storage.</summary>
    public static void ReturnMaterialsToStorage()
    {
        Store.ReturnMaterialsToStorage(Store.saveData.inventory.materialStorage);
        Store.ReturnMaterialsToStorage(Store.saveData.inventory.combineStorage);
        Store.ReturnEnchantItemsToStorage();
        Ui.inventoryUI.UpdateInventoryMainSlot(null);
    }

    /// <summary>Changes the state within the call, unless the new one is of the current class.</summary>
    public void ChangeState(LobbyState newState)
    {
        if (_currentState?.GetType() != newState.GetType())
            StartRoutine(StateTransition(newState));
    }

    public void UpdateLastVisitedStageNumber() => Store.lastVisitedStageNumber = currentStageNumber;

    public void CheckResumeGame() =>
        ChangeState(Store.challengeSaveStatData.IsPresent ? new ResumeGameState(this) : new LobbyMainState(this));

    protected override void OnRegister()
    {
        Instances.Register(this);
        currentStageNumber = StageToShow;
    }

    protected override void OnStart()
    {
        HasOneDayPassedReward();
        InitializationLobby();
        SaveKeeping.TellOnArrival();
        SoundUtility.FadePlaylistToVolume(ConstData.LobbySoundVolume);
        SoundUtility.PlayBgm(SoundUtility.Lobby);
        CheckResumeGame();
        Utils.StartTutorial(TutorialList.GameStart);
    }

    protected override void OnUpdate()
    {
        _currentState?.Update();

        // Backing out would pull the panel from under a craft, a run start or a tutorial's pointer.
        if (Input.BackPressed && (Ui.IsInputLocked || tutorial.IsRunning))
            Ui.AllGamePopClose();
        else if (Input.BackPressed)
            Utils.BackButtonClick();
    }

    private IEnumerator StateTransition(LobbyState newState)
    {
        if (_currentState != null)
        {
            // A purchase that is still counting down completes in its panel, and is uploaded with the visit.
            Utils.FinishCounts();
            Utils.CancelDialogs();
        }

        yield return MachineState.Transition(_currentState, newState, () => _currentState = newState);
        Ui.SetDropItemBag(state is not (CurrentLobbyState.TombState or CurrentLobbyState.LakeState));
    }
}

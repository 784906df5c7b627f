namespace Gloamfall.Battle;

/// <summary>The running battle: its state, its two sides and the counters of the run.</summary>
public sealed partial class GameManager : Node
{
    public const int FirstServantReviveCost = 1000;

    public CurrentGameState state;

    /// <summary>The heroes' turn is over. Every change of state clears it.</summary>
    public bool turnOff;

    /// <summary>The hero whose turn it is, or who acted last. Null only until the first heroes' turn.</summary>
    public Unit currentTurnAllyUnit = null!;

    public int currentTurnAllyUnitActionCount;

    /// <summary>The acting hero has had the second action of a one-more-time card in this turn.</summary>
    public bool extraActionTaken;

    public Unit? boss;
    public readonly List<Unit> allyUnits = [];

    /// <summary>Obstacles included.</summary>
    public readonly List<Unit> enemyUnits = [];

    public Queue<Unit> TurnOnAllayUnit = [];
    public Queue<Unit> TurnOnEnemyUnit = [];

    // Both count from 0.
    public int currentStageNumber;
    public int currentFloorNumber;

    // The player's answers, for which the states wait.
    public bool cardSkillSelected;
    public bool fieldCleanerShopConfirmed;
    public bool battleResultConfirm;
    public bool reviveConfirm;

    /// <summary>What the thieving cat has picked up in this run, in the order in which it found it.</summary>
    public OrderedDictionary<DropItemName, int> FieldCleanerdropItemsBag = [];

    /// <summary>The quit button is ignored while this is set.</summary>
    public bool pushGameQuitButton = true;

    /// <summary>The revives bought in this run.</summary>
    public int reviveCount;

    /// <summary>The free revive that equipment can give has been used.</summary>
    public bool reviveOnce;

    /// <summary>The free shuffles left.</summary>
    public int fieldShuffleCount = 3;

    public bool isAlertMsgOpend;
    public int equipmentAddFieldDamage = 1;
    public int servantFocusRate;
    public int servantReviveCost;

    /// <summary>The merchant cat was visited on the way to this floor.</summary>
    public bool checkInCatShop;

    public bool isAutoMode;

    private GameState? _currentState;
    private Routine? _transition;

    public GameManager() => Add(moon);

    public static GameManager Inst => Instances.Get<GameManager>();

    public TutorialManager tutorial => Hud.tutorial;

    public bool HasLivingHero => AliveAllyUnitsAndNpcCheck(false) > 0;

    private static GameUIManager Hud => GameUIManager.Inst;

    /// <summary>The hero has fallen or the run has ended, so there is nothing left to abandon.</summary>
    private bool IsFightOver =>
        state is CurrentGameState.Revive or CurrentGameState.Victory or CurrentGameState.Defeat
            or CurrentGameState.GoLobby;

    /// <summary>Starts the run that was chosen in the lobby.</summary>
    public void Begin()
    {
        ChangeState(new GameIntroState(this));
        Utils.MainCamera.Size = ConstData.OriginalSize;
        DataManager.Inst.battleDefeat = false;
        currentStageNumber = LobbyManager.currentStageNumber;
        servantReviveCost = FirstServantReviveCost;
        PlanNights();

        Hud.gameQuitButton.Clicked = GameQuit;
        Hud.UpdateDamageText();
        Hud.UpdateCatBagCount();
        Hud.UpdateAutoPlayButton();
    }

    /// <summary>Leaves the current state, whose sequence ends where it is, and enters another at once.</summary>
    public void ChangeState(GameState newState)
    {
        _transition?.Stop();
        var transition = StartRoutine(StateTransition(newState));

        // A state that has nothing to wait for has already handed on by now.
        if (_currentState == newState)
            _transition = transition;
    }

    /// <summary>A new list of the allies, then the enemies.</summary>
    public List<Unit> GetAllUnit() => [.. allyUnits, .. enemyUnits];

    /// <summary>How many allies are helpers, or with false, heroes.</summary>
    public int AliveAllyUnitsAndNpcCheck(bool npc) => allyUnits.Count(ally => ally.Save.npc == npc);

    public void SetServantReviveCost() => servantReviveCost += ConstData.ServantReviveCost;

    /// <summary>Asks whether to abandon the run.</summary>
    public void GameQuit()
    {
        if (pushGameQuitButton || IsFightOver)
            return;

        Utils.AlertMsg(LanguageMessageKey.AbandonJourney);
        Utils.StartManagedCoroutine(GameQuitCoroutine(), this);
    }

    protected override void OnRegister() => Instances.Register(this);

    protected override void OnUpdate()
    {
        _currentState?.Update();

        // Backing out would put down the card at which a tutorial is pointing.
        if (Input.BackPressed && tutorial.IsRunning)
            Hud.AllGamePopClose();
        else if (Input.BackPressed)
            Utils.BackButtonClick();
    }

    private IEnumerator StateTransition(GameState newState) =>
        MachineState.Transition(_currentState, newState, () => (_currentState, turnOff) = (newState, false));

    private IEnumerator GameQuitCoroutine() => Utils.WhenConfirmed(() =>
    {
        if (IsFightOver)
            return;

        // Under auto play the question can be answered at any moment of a turn, or while a floor is being laid.
        pushGameQuitButton = true;
        StopAllRoutines();
        TileManager.Inst.StopAllRoutines();
        ChangeState(new BattleCompletionDefeatState(this));
    });
}

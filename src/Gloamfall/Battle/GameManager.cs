namespace Gloamfall.Battle;

/// <summary>The running battle: its state, its two sides and the counters of the run. Its routines all run here.</summary>
public sealed partial class GameManager : Node
{
    public const float MaxVignetteValue = 0.4f;

    public CurrentGameState state;

    /// <summary>The heroes' turn is over. Every change of state clears it.</summary>
    public bool turnOff;

    /// <summary>The hero whose turn it is, or who acted last. Null only until the first heroes' turn.</summary>
    public Unit currentTurnAllyUnit = null!;

    public int currentTurnAllyUnitActionCount;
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
    public readonly TutorialManager tutorial = new();

    public bool isWhiteNight;
    public bool isGloamfall;
    public int moonCount;
    public int activateFear;
    public int fearDamageIncreaseRate = 1;
    public int[] queenTileSpawnFloor = [0, 0];

    public static GameManager Inst => Instances.Get<GameManager>();

    /// <summary>A new list of the allies, then the enemies.</summary>
    public List<Unit> GetAllUnit() => [.. allyUnits, .. enemyUnits];

    /// <summary>How many allies are helpers, or with false, heroes.</summary>
    public int AliveAllyUnitsAndNpcCheck(bool npc) => allyUnits.Count(ally => ally.Save.npc == npc);

    public void SetServantReviveCost() => servantReviveCost += ConstData.ServantReviveCost;

    public void SetFearCountAndMoonPath() { } // PENDING

    protected override void OnRegister() => Instances.Register(this);
}

/*
 * Keeps a battle's two sides, turn queues and counters in public fields, and registers itself so
 * that Inst can find it.
 */
namespace Gloamfall.Battle;

public sealed partial class GameManager : Node
{
    public readonly List<Unit> allyUnits = [];
    public readonly List<Unit> enemyUnits = [];
    /// <summary>
    /// Starts as null despite its type, so it must be assigned before anything reads through it.
    /// </summary>
    public Unit currentTurnAllyUnit = null!;
    public Unit? boss;
    public int currentTurnAllyUnitActionCount;
    public Queue<Unit> TurnOnAllayUnit = [];
    public Queue<Unit> TurnOnEnemyUnit = [];
    public bool turnOff;
    public bool isWhiteNight;
    public int[] queenTileSpawnFloor = [0, 0];
    public int servantFocusRate;
    public int currentStageNumber;
    public int currentFloorNumber;
    public int equipmentAddFieldDamage = 1;
    public int fearDamageIncreaseRate = 1;
    public bool isAlertMsgOpend;
    public TutorialManager tutorial = new();

    public static GameManager Inst => Instances.Get<GameManager>();

    /// <summary>
    /// Builds a new list on each call, so adding to or removing from it leaves both sides
    /// unchanged.
    /// </summary>
    public List<Unit> GetAllUnit() => [.. allyUnits, .. enemyUnits];

    protected override void OnRegister() => Instances.Register(this);
}

namespace Gloamfall.Battle;

public sealed partial class GameManager : Node
{
    public readonly List<Unit> allyUnits = [];
    public readonly List<Unit> enemyUnits = [];
    public Unit currentTurnAllyUnit = null!;
    public int currentStageNumber;
    public int equipmentAddFieldDamage = 1;
    public int fearDamageIncreaseRate = 1;
    public bool isAlertMsgOpend;
    public TutorialManager tutorial = new();

    public static GameManager Inst => Instances.Get<GameManager>();

    protected override void OnRegister() => Instances.Register(this);
}

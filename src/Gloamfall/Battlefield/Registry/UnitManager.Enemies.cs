namespace Gloamfall.Battlefield;

// How strong the enemies of a floor are, and which ones the night brings.
public sealed partial class UnitManager
{
    /// <summary>The power of an ordinary enemy on this floor, in the mode being played.</summary>
    public static int FloorEnemyPower() => DataManager.Inst.hardMode ? HardModeEnemyPower() : EnemyPower();

    /// <summary>The power of an ordinary enemy on this floor by the formula of the normal mode.</summary>
    public static int EnemyPower() =>
        EnemyPower(GameManager.Inst.currentStageNumber, GameManager.Inst.currentFloorNumber);

    /// <summary>The power of an ordinary enemy on a floor of a stage, both counted from 0.</summary>
    public static int EnemyPower(int stage, int floor)
    {
        int number = stage + 1;
        int fromStageTen = number >= 10 ? number : 0;
        int everyTwentyStages = stage / 20 * 20;
        int lateGame = Math.Max(0, number - ConstData.BeginHurdleStage) * ConstData.Stage20AndAboveDamageIncrease
            + (number >= 30 ? ConstData.Stage30AndAddPower : 0)
            + (number >= 40 ? ConstData.Stage40AndAddPower : 0);
        int climb = floor / 2;
        return 1 + number + (int)(1.5f * stage) + fromStageTen + everyTwentyStages + lateGame + climb;
    }

    /// <summary>The tower's power for this floor. Its table is empty until the network time has arrived.</summary>
    public static int HardModeEnemyPower()
    {
        var powers = DataManager.Inst.towerEnemyPower;
        int floor = GameManager.Inst.currentFloorNumber;
        return floor < powers.Count ? powers[floor] : EnemyPower();
    }

    /// <summary>The boss that the night event brings on this stage.</summary>
    public static UnitName ReturnGloamfallBossName()
    {
        var bosses = DataManager.Inst.gloamfallBoss;
        int index = GameManager.Inst.currentStageNumber / ConstData.GloamfallBossChangStage;
        return bosses[Math.Min(index, bosses.Count - 1)];
    }

    /// <summary>The harmless kind that a white night turns every enemy into.</summary>
    public static UnitName WhiteNightEnemyChangWormReturnName() =>
        Rng.Pick(DataManager.Inst.allEnemy.datas[0].data).unitName;
}

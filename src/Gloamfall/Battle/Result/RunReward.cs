namespace Gloamfall.Battle;

/// <summary>What a run outside the towers pays, by the floors reached, the stage and the hero's power.</summary>
public readonly record struct RunReward(int Floors, int Stage, int Power)
{
    /// <summary>A run that gets no further than this pays nothing.</summary>
    public const int UnpaidFloors = 3;

    public int Coins => Math.Min(
        ConstData.BaseFloorRewardCoin * Floors + ConstData.BaseStageRewardCoin * Stage, ConstData.BattleRewardMaxCount);

    public bool IsCapped => Coins == ConstData.BattleRewardMaxCount;

    public int BattlePoints => Stage * Power / 2;

    /// <summary>The floor and the stage count from 0 here.</summary>
    public static RunReward For(int floor, int stage, int power) =>
        floor + 1 <= UnpaidFloors ? new(0, 0, power) : new(floor + 1, stage + 1, power);

    public static int TowerCoins(int floor) =>
        Math.Min(ConstData.HardModeBaseFloorRewardCoin * (floor + 1), ConstData.MaxHardModeBattleReward);
}

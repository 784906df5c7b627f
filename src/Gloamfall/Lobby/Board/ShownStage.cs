namespace Gloamfall.Lobby;

/// <summary>The stage, or in hard mode the tower, that the lobby's board shows.</summary>
public static class ShownStage
{
    /// <summary>The number of the last stage.</summary>
    public static int Last => Store.stage.stageData.Length - 1;

    public static int Number => Math.Clamp(LobbyManager.currentStageNumber, 0, Last);

    public static int Tower => Math.Min(Store.hardModeDayIndex, Store.stage.hardStageData.Length - 1);

    public static StageEnemyAndFloorDifficulty Record =>
        Store.hardMode ? Store.stage.hardStageData[Tower] : Store.stage.stageData[Number];

    /// <summary>Whether the player has got far enough to enter it.</summary>
    public static bool IsOpen =>
        Store.hardMode || Store.saveData.gameSaveData.highestStageAchieved >= LobbyManager.currentStageNumber;

    private static DataManager Store => DataManager.Inst;

    public static UnitName BossOf(StageEnemyAndFloorDifficulty stage) => stage.bossFloor.spawnEnemies[0].enemyName;
}

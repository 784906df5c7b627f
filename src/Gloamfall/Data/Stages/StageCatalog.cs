namespace Gloamfall.Data;

/// <summary>The stages and towers, and what has been drawn of one of them for the coming run.</summary>
public sealed class StageCatalog
{
    /// <summary>The towers by their index, which is also that of their weekly mission.</summary>
    public static readonly IReadOnlyList<LanguageStageTitleKey> TowerNames =
    [
        LanguageStageTitleKey.TowerGiant, LanguageStageTitleKey.TowerDevil,
        LanguageStageTitleKey.TowerDragon, LanguageStageTitleKey.TowerMythic,
    ];

    /// <summary>The stages in playing order.</summary>
    public static readonly IReadOnlyList<LanguageStageTitleKey> StageNames =
        [.. Enum.GetValues<LanguageStageTitleKey>().Except(TowerNames)];

    public string[] stageTitle = [];
    public string[] hardStageTitle = [];
    public StageEnemyAndFloorDifficulty[] stageData = [];
    public StageEnemyAndFloorDifficulty[] hardStageData = [];

    // The prepared run.
    public DropItemName[] dropItems = [];
    public DropItemName[] recipes = [];
    public StageEventUnit[] eventUnits = [];
    public StageData[] floorDatas = [];

    public void SetStageTitle() => stageTitle = [.. StageNames.Select(name => name.Text())];

    public void SetHardModeStageTitle() => hardStageTitle = [.. TowerNames.Select(name => name.Text())];
}

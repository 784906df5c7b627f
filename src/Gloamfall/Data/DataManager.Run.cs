namespace Gloamfall.Data;

// Preparing a run: the tower of the day, the floors, and the tables that its units are copied from.
public sealed partial class DataManager
{
    public readonly OrderedDictionary<UnitName, UnitData> AllyUnitDatas = [];
    public readonly OrderedDictionary<UnitName, UnitData> EnemyUnitDatas = [];

    /// <summary>The enemies' power on each floor of today's tower; empty until the time is known.</summary>
    public readonly List<int> towerEnemyPower = [];

    /// <summary>The next run is the tower of the day.</summary>
    public bool hardMode;

    public int hardModeDayIndex;

    /// <summary>The network time at the start of the game; the minimum date until it has arrived.</summary>
    public DateTime CurrentTime;

    private Routine? timeRequest;

    /// <summary>Asks for the network time, which picks the tower of the day, unless it is here or on its way.</summary>
    public void SetHardModeDayIndex()
    {
        if (CurrentTime == DateTime.MinValue && timeRequest is not { IsRunning: true })
            timeRequest = StartRoutine(TimeManager.GetCurrentTimeFromServer(OnSuccess));
    }

    public void OnSuccess(DateTime serverTime)
    {
        CurrentTime = serverTime;
        SetHardModeDayIndex(serverTime);
    }

    public void SetHardModeDayIndex(DateTime serverTime)
    {
        (hardModeDayIndex, var powers) = TowerOf(serverTime);
        towerEnemyPower.AddRange(powers);
    }

    /// <summary>The tower that stands on a day, and the enemies' power on each of its floors.</summary>
    public (int Index, List<int> Powers) TowerOf(DateTime day)
    {
        (int index, int firstPower, float growth) = day.DayOfWeek switch
        {
            DayOfWeek.Monday or DayOfWeek.Tuesday => (0, 80, 1.1f),
            DayOfWeek.Wednesday or DayOfWeek.Thursday => (1, 80, 1.12f),
            DayOfWeek.Friday or DayOfWeek.Saturday => (2, 80, 1.13f),
            _ => (3, 100, 1.3f),
        };
        return (index, Utils.GenerateGrowthList(firstPower, growth, stage.hardStageData[index].totalFloor));
    }

    /// <summary>Draws the floors of a stage, or in hard mode of today's tower, and refills the enemy table.</summary>
    public void SetStageEnemyData(int stageIndex)
    {
        EnemyUnitDatas.Clear();
        foreach (var row in enemyUnitCatalog.data)
            EnemyUnitDatas[row.unitName] = row.DeepCopy();

        var chosen = hardMode ? stage.hardStageData[hardModeDayIndex] : stage.stageData[stageIndex];
        stage.floorDatas = chosen.AssignMonstersToFloors();
        stage.eventUnits = chosen.eventUnit;
        stage.dropItems = chosen.dropItems;
        stage.recipes = chosen.recipes;
    }

    /// <summary>Refills the ally table: the hero, event heroes not yet owned, servants and NPC units.</summary>
    public void SetGamePlayUnit()
    {
        AllyUnitDatas.Clear();
        AddHeroToAllyList(saveData.allUnitSaveData[LobbyUIManager.currentDeployedHeroIndex].unitName);

        foreach (var hero in stage.eventUnits)
        {
            if (!hardMode && saveData.GetUnitSaveData(hero.eventUnitName) == null)
                AddAllyEventUnit(hero.eventUnitName, allyUnitCatalog);
        }

        foreach (var servant in saveData.servantUnitSaveData.Where(servant => servant.deploy))
        {
            AddAllyEventUnit(servant.unitName, enemyUnitCatalog);
            if (Utils.ReturnEnemyUnitData(servant.unitName) is { autoUnit.moveSpawn: true } summoner)
                AddAllyEventUnit(summoner.autoUnit.moveSpawnUnitName, enemyUnitCatalog);
        }

        foreach (var row in npcUnitCatalog.data)
            AllyUnitDatas[row.unitName] = row.DeepCopy();
    }

    /// <summary>Enters a hero with the player's level, numbers and equipment.</summary>
    public void AddHeroToAllyList(UnitName unitName)
    {
        if (FindUnitDataFromUnitCatalog(unitName, allyUnitCatalog) is { } row
            && saveData.GetUnitSaveData(unitName) is { } record)
            AllyUnitDatas[unitName] = new UnitData(row) { unitSaveData = record.DeepCopy() };
    }

    public void AddAllyEventUnit(UnitName unitName, UnitCatalog catalog)
    {
        if (FindUnitDataFromUnitCatalog(unitName, catalog) is { } row)
            AllyUnitDatas[unitName] = row.NpcDeepCopy();
    }

    public void SetDeployServantList() =>
        deployServantList = saveData.servantUnitSaveData.FindAll(servant => servant.deploy);

    public void SetResumeGame() => challengeSaveStatData = LocalSaveHandler.LoadGameData();
}

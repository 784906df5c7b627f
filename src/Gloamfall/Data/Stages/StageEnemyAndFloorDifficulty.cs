namespace Gloamfall.Data;

/// <summary>One stage or tower: its cast, its floors and its drops.</summary>
public sealed class StageEnemyAndFloorDifficulty
{
    public const int MinEnemiesPerFloor = 6;
    public const int MaxEnemiesPerFloor = 7;
    public const int MaxEliteEnemiesPerFloor = 2;

    /// <summary>The places of a floor that no normal enemy takes: the elite's, and one that stays empty.</summary>
    private const int ReservedPlaces = MaxEliteEnemiesPerFloor + 1;

    public LanguageStageTitleKey name;
    public ItemDropRate[] itemDropRates = [];
    public DropItemName[] dropItems = [];
    public DropItemName[] recipes = [];
    public StageEventUnit[] eventUnit = [];
    public int totalFloor;
    public List<StageEnemies> stageEliteEnemies = [];
    public List<StageEnemies> stageNormalEnemies = [];

    /// <summary>The hand-made first floors.</summary>
    public StageData[] floorDatas = [];

    public StageData bossFloor = new();

    /// <summary>A fresh plan for one run: the hand-made floors, generated ones, and the boss's.</summary>
    public StageData[] AssignMonstersToFloors() =>
    [
        .. Enumerable.Range(0, totalFloor - 1).Select(floor => floorDatas.ElementAtOrDefault(floor) ?? GenerateFloor()),
        bossFloor,
    ];

    /// <summary>Works out each drop's share of the stage's drops, in percent.</summary>
    public void InitializeItemDropRates()
    {
        var items = DataManager.Inst.dropItemDatas;
        // Added up in single precision like the shares themselves; Sum would add in double.
        float total = dropItems.Aggregate(0f, (sum, item) => sum + items[item].dropRate);
        itemDropRates = Array.ConvertAll(dropItems, item => new ItemDropRate(item, (float)Math.Round(Share(item), 10)));

        float Share(DropItemName item) => Utils.CalculatePercentageOfTotal(items[item].dropRate, total);
    }

    public void InitializeEventUnitsMsg()
    {
        foreach (var hero in eventUnit)
            hero.eventMsg = LanguageManager.Text(LanguageTable.GameMessage, hero.eventUnitName);
    }

    private StageData GenerateFloor()
    {
        var elite = Pick(stageEliteEnemies, MaxEliteEnemiesPerFloor);
        var normal = Pick(stageNormalEnemies, Rng.Range(MinEnemiesPerFloor, MaxEnemiesPerFloor + 1) - ReservedPlaces);
        var kinds = elite.Concat(normal).GroupBy(enemy => enemy.enemyName);
        return new StageData { spawnEnemies = [.. kinds.Select(kind => new SpawnEnemy(kind.Key, kind.Count()))] };
    }

    private static List<StageEnemies> Pick(List<StageEnemies> pool, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Rng.Pick(pool))];
}

/// <summary>The enemies of one floor, in the order in which they come; on the last floor the boss is first.</summary>
public sealed class StageData
{
    public List<SpawnEnemy> spawnEnemies = [];
}

/// <summary>How many of one kind a floor has.</summary>
public sealed record SpawnEnemy(UnitName enemyName, int count);

/// <summary>One chance in a stage's pool of enemies.</summary>
public sealed record StageEnemies(UnitName enemyName);

/// <summary>An item's share of a stage's drops, in percent.</summary>
public sealed record ItemDropRate(DropItemName item, float dropRate);

/// <summary>A hero who comes to help in a stage, and joins the roster when the run is won.</summary>
public sealed class StageEventUnit
{
    /// <summary>The place in the roster that the hero fills.</summary>
    public int heroIndex;

    public UnitName eventUnitName;

    /// <summary>The first floor, counted from 1, on which the hero may come.</summary>
    public int spawnFloor;

    public string eventMsg = "";
}

namespace Gloamfall.Dev.Checks;

/// <summary>The unit rows by name, and how each kind comes onto the board.</summary>
internal sealed class Bestiary(Catalogs catalogs)
{
    private readonly Dictionary<UnitName, UnitData> rows = Rows(catalogs).ToDictionary(unit => unit.unitName);

    public UnitData this[UnitName name] => rows[name];

    public UnitData[] Enemies { get; } = [.. catalogs.Enemies.datas.SelectMany(group => group.data)];

    public StageEnemyAndFloorDifficulty[] StagesAndTowers { get; } =
        [.. catalogs.Stages.stageData, .. catalogs.Stages.hardStageData];

    public IEnumerable<UnitName> Servants =>
        catalogs.Servants.datas.SelectMany(chain => chain.data).Select(servant => servant.servanName);

    public static IEnumerable<UnitData> Rows(Catalogs catalogs) =>
        catalogs.Enemies.datas.Append(catalogs.Heroes).Append(catalogs.Npcs).SelectMany(group => group.data);

    public static bool DrawsFloors(StageEnemyAndFloorDifficulty stage) =>
        stage.floorDatas.Length < stage.totalFloor - 1;

    public static IEnumerable<UnitName> Pools(StageEnemyAndFloorDifficulty stage) =>
        stage.stageEliteEnemies.Concat(stage.stageNormalEnemies).Select(entry => entry.enemyName);

    /// <summary>The kinds that a run of the stage can place. Pools count only where a floor is drawn.</summary>
    public static IEnumerable<UnitName> Cast(StageEnemyAndFloorDifficulty stage) =>
        stage.floorDatas.Take(stage.totalFloor - 1).Append(stage.bossFloor)
            .SelectMany(floor => floor.spawnEnemies).Select(spawn => spawn.enemyName)
            .Concat(DrawsFloors(stage) ? Pools(stage) : [])
            .Distinct();

    /// <summary>The kinds that a unit summons, splits into or is reborn as.</summary>
    public static IEnumerable<UnitName> Offspring(UnitData unit)
    {
        var abilities = unit.autoUnit;
        if (abilities.moveSpawn || abilities.avoidSplit || abilities.bornBeliever)
            yield return abilities.moveSpawnUnitName;
        if (abilities.werewolf)
            yield return UnitName.Werewolf;
        if (abilities.werewolfBoss)
            yield return UnitName.WerewolfBoss;
    }

    /// <summary>The given kinds and everything that can come of them.</summary>
    public HashSet<UnitName> WithOffspring(IEnumerable<UnitName> kinds)
    {
        var found = new HashSet<UnitName>();
        var open = new Queue<UnitName>(kinds);
        while (open.TryDequeue(out var kind))
        {
            if (!found.Add(kind))
                continue;
            foreach (var child in Offspring(this[kind]))
                open.Enqueue(child);
        }

        return found;
    }
}

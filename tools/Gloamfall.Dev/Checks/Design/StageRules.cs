/*
 * Checks the stage and tower data against rules of play and yields one line of text for each rule
 * that is broken. Findings goes through the stages and towers together for floors, casts and
 * bosses, then looks at the stages as a sequence for the guide lines and the arrival of heroes. In
 * the rule lists each condition states what must hold, and the text beside it is the finding when
 * it does not. Unit rows come from the bestiary by name, and nothing here changes the data.
 */
namespace Gloamfall.Dev.Checks;

/// <summary>Every stage and tower can be won, has a varied cast, and brings its companion at the right time.</summary>
internal sealed class StageRules(Catalogs catalogs, Bestiary bestiary)
{
    /// <summary>With fewer floors the mimic has none to appear on, and a run pays no coins.</summary>
    private const int FewestFloors = 4;
    /// <summary>
    /// Floors count from 0 here, so bosses stand on the floors of index 4, 6, 8 and so on: the
    /// fifth, the seventh, the ninth.
    /// </summary>
    private const int FirstBossFloor = 4;
    /// <summary>
    /// Stages of index 0 to 7 may bring one hero at most; later ones bring none.
    /// </summary>
    private const int EarlyStages = 8;
    /// <summary>
    /// An index from 0, so this is the third stage.
    /// </summary>
    private const int EvasionGuideStage = 2;
    private const int EvasionGuideFloor = 1;

    /// <summary>
    /// The order is part of the rule: a companion's position plus 1 must be its heroIndex in the
    /// stage data.
    /// </summary>
    private static readonly UnitName[] Companions =
        [UnitName.FineBowman, UnitName.FlutteringPixie, UnitName.WiseWizard];

    /// <summary>
    /// The position in this array is the stage's number, on which Lessons and Arrivals rely, so
    /// moving a stage changes what is asked of it.
    /// </summary>
    private StageEnemyAndFloorDifficulty[] Stages => catalogs.Stages.stageData;

    private StageEnemyAndFloorDifficulty[] Towers => catalogs.Stages.hardStageData;

    public IEnumerable<string> Findings() =>
    [
        .. bestiary.StagesAndTowers.SelectMany(stage => Basics(stage).Concat(Twins(stage)).Concat(Bosses(stage))),
        .. Lessons(),
        .. Arrivals(),
    ];

    /// <summary>
    /// The last floor is the boss floor, so the hand-made ones must stay fewer than totalFloor:
    /// with 5 floors, at most 4 can be hand-made.
    /// </summary>
    private IEnumerable<string> Basics(StageEnemyAndFloorDifficulty stage) => Finding.Unless(stage.name,
        (stage.totalFloor >= FewestFloors, $"needs {FewestFloors} floors"),
        (stage.floorDatas.Length < stage.totalFloor, "the boss floor hides its last hand-made floor"),
        (stage.dropItems.Length > 0, "drops nothing"),
        (Bestiary.Pools(stage).Any(), "the town needs pools to show its figures"),
        (!Bestiary.Pools(stage).Except(Bestiary.Cast(stage)).Any(), "the town shows an enemy that never comes"),
        (!Bestiary.Cast(stage).Any(kind => bestiary[kind].autoUnit.turnBasedPowerLoss),
            "a werewolf only loses power when it has come in disguise"));

    /// <summary>
    /// The key is a tuple boxed as an object, which still compares by value. Two kinds fall into
    /// one group only when all parts of Behaviour agree, so a OneHit and a DoubleHit unit that are
    /// otherwise equal are reported together.
    /// </summary>
    private IEnumerable<string> Twins(StageEnemyAndFloorDifficulty stage) =>
        Bestiary.Cast(stage).GroupBy(kind => Behaviour(bestiary[kind])).Where(alike => alike.Count() > 1)
            .Select(alike => $"{stage.name}: {string.Join(" and ", alike)} behave alike");

    /// <summary>What a player can tell apart: a second lunge, a spell's look or a bigger sprite is not.</summary>
    private static object Behaviour(UnitData unit) => (
        unit.moveStyle,
        unit.maxStep,
        unit.attackStyle is AttackStyle.DoubleHit or AttackStyle.Throw or AttackStyle.OnePointMagic
            ? AttackStyle.OneHit
            : unit.attackStyle,
        unit.autoUnit.autoAttackStyle,
        unit.autoUnit.range,
        string.Join(',', UnitRules.FlagsOf(unit).Where(flag => flag != nameof(AutoUnitData.bigUnit))));

    private IEnumerable<string> Bosses(StageEnemyAndFloorDifficulty stage)
    {
        // In a tower each floor counts as a boss floor, whatever its index.
        bool HasBoss(int floor) => Towers.Contains(stage) || (floor >= FirstBossFloor && floor % 2 == 0);

        var floors = stage.floorDatas.Where((_, floor) => HasBoss(floor)).Append(stage.bossFloor).ToList();
        // Floors before the last that have no hand-made data are drawn. With 8 floors and 3
        // hand-made, indices 3 to 6 are left, and index 4 needs a boss; with 7 floors and 5
        // hand-made only index 5 is left, which needs none.
        bool drawsBoss = Enumerable.Range(0, stage.totalFloor - 1).Skip(stage.floorDatas.Length).Any(HasBoss);
        // The first spawn of a boss floor is taken as its boss, so the order within spawnEnemies
        // matters. Where a boss may be drawn, each elite of the stage is held to the same rules.
        var bosses = floors.Select(floor => floor.spawnEnemies[0].enemyName)
            .Concat(drawsBoss ? stage.stageEliteEnemies.Select(elite => elite.enemyName) : []);
        var last = bestiary[stage.bossFloor.spawnEnemies[0].enemyName].autoUnit;
        return
        [
            .. Finding.Unless(stage.name,
                (floors.All(floor => Fighters(floor) > 1), "a lone boss never drops its shield"),
                (last.autoAttackStyle is not (AutoAttackStyle.DiamondMelee or AutoAttackStyle.DiamondRange),
                    "its boss has no blind side to be struck from")),
            .. bosses.Distinct().SelectMany(kind => Boss(stage, bestiary[kind])),
        ];
    }

    /// <summary>
    /// Obstacles do not count, so a boss with three fire traps is still alone, while a spawn of one
    /// kind with a count of 2 passes.
    /// </summary>
    private int Fighters(StageData floor) => floor.spawnEnemies
        .Where(spawn => bestiary[spawn.enemyName].unitRace != UnitRace.Obstacle).Sum(spawn => spawn.count);

    private static IEnumerable<string> Boss(StageEnemyAndFloorDifficulty stage, UnitData boss) =>
        Finding.Unless($"{stage.name}, {boss.unitName}",
            (boss.autoUnit.maxMoveSpawnCount <= 1, "a boss that renews its escort never drops its shield"),
            (boss.autoUnit is { timeBomb: false, suicideAttack: false, mirror: false },
                "a bomb or a mirror makes no boss"));

    private IEnumerable<string> Lessons()
    {
        var guided = Stages[EvasionGuideStage];
        // When the stage has no such floor the list is empty, and the rule below reports it
        // instead of failing on null.
        var enemies = guided.floorDatas.ElementAtOrDefault(EvasionGuideFloor)?.spawnEnemies ?? [];
        return
        [
            .. Finding.Unless(Stages[0].name, (!Bestiary.DrawsFloors(Stages[0]), "guide lines need hand-made floors")),
            .. Finding.Unless(guided.name,
                (enemies.Any(spawn => bestiary[spawn.enemyName].autoUnit.avoid),
                    "its second floor needs an evading enemy, for the guide line")),
        ];
    }

    private IEnumerable<string> Arrivals()
    {
        // Heroes are flattened in stage order and compared as a whole sequence, so a missing,
        // extra, swapped or misnumbered hero breaks the rule. FineBowman must come first as 1,
        // FlutteringPixie as 2 and WiseWizard as 3.
        var arrivals = Stages.SelectMany(stage => stage.eventUnit).Select(hero => (hero.eventUnitName, hero.heroIndex));
        return
        [
            .. Finding.Unless("stages",
                (arrivals.SequenceEqual(Companions.Select((name, index) => (name, index + 1))),
                    $"{string.Join(", ", Companions)} join in this order, as heroes 1 to {Companions.Length}")),
            .. Stages.SelectMany((stage, number) => Finding.Unless(stage.name,
                (stage.eventUnit.Length <= (number < EarlyStages ? 1 : 0), "a hero needs an early stage of its own"),
                (stage.eventUnit.All(hero => hero.spawnFloor <= stage.totalFloor), "its hero comes after the end"))),
            .. Finding.Each(
                Towers.Where(tower => tower.eventUnit.Length > 0).Select(tower => tower.name), "no hero joins here"),
        ];
    }
}

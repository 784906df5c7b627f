/*
 * Runs DesignCheck over the game's catalogues, first untouched and then with one deliberate fault
 * at a time. A table pairs a piece of the expected finding with the change that provokes it, and
 * its keys double as the test cases. The clean run must find nothing, which ties a complaint in
 * the other test to the change made there.
 */
using Gloamfall.Dev.Checks;

namespace Gloamfall.Tests.Checks;

/// <summary>The real catalogues pass, and the check notices a change that would spoil the game.</summary>
public class DesignCheckTests
{
    /// <summary>
    /// The finding may name something other than the altered row: clearing a flag on
    /// SuspiciousButcher leaves WerewolfBoss out of reach. To add a case, add an entry; the key
    /// must be a literal part of the finding.
    /// </summary>
    private static readonly Dictionary<string, Action<Catalogs>> Faults = new()
    {
        ["Rabbit: has no unit row"] = data =>
            data.Enemies.datas[1].data.RemoveAll(unit => unit.unitName == UnitName.Rabbit),
        ["WerewolfBoss: no player can meet it"] = data =>
            Enemy(data, UnitName.SuspiciousButcher).autoUnit.werewolfBoss = false,
        ["GoblinWolfRider: chargeAttack goes with"] = data =>
            Enemy(data, UnitName.GoblinWolfRider).attackStyle = AttackStyle.OneHit,
        ["DismemberedCrawler and SkitteringHand behave alike"] = data =>
            Enemy(data, UnitName.SkitteringHand).maxStep = 1,
        ["a lone boss never drops its shield"] = data =>
            data.Stages.hardStageData[0].floorDatas[0].spawnEnemies = [new SpawnEnemy(UnitName.HillGiant, 1)],
        ["a boss that renews its escort"] = data =>
            Enemy(data, UnitName.DessicatedPriest).autoUnit.maxMoveSpawnCount = 2,
        ["a servant cannot summon a summoner"] = data =>
            Enemy(data, UnitName.MummifiedRitualist).autoUnit.moveSpawnUnitName = UnitName.ShriekerMushroom,
        ["Rook ThrowSniper: this move and attack make no card"] = data =>
            data.Cards.cardDatas[0].card[0] = new CardData(MoveStyle.Rook, AttackStyle.ThrowSniper),
        ["small board 1: has a cell that no walker can reach"] = data =>
            data.Tiles.coordinates.smallCoordinates[0].positions[0] = new Cell(3, 3),
        ["EnchantedSphere: no player can get it"] = data =>
            data.Lake.recipes.Single(recipe => recipe.result == DropItemName.CrystalOrb).result = DropItemName.Wood,
        ["FishyFish: is a dead item from a mission"] = data =>
            data.DailyMissions.missions[0].missionReward = DropItemName.FishyFish,
        ["must craft the knight's first piece"] = data =>
            data.Equipment.AllEquipmentDatas[DropItemName.SteelMace].cost++,
    };

    /// <summary>
    /// Test cases carry the key alone, and the test looks up the change by it.
    /// </summary>
    public static TheoryData<string> Complaints => [.. Faults.Keys];

    [Fact]
    public void TheRealCataloguesKeepEveryRule() => Assert.Empty(DesignCheck.Run(Load()));

    [Theory]
    [MemberData(nameof(Complaints))]
    public void AFaultIsNamed(string complaint)
    {
        // The changes edit the catalogues in place, so a case needs a freshly loaded set.
        var data = Load();
        Faults[complaint](data);
        // One fault may break several rules, so further findings are allowed.
        Assert.Contains(DesignCheck.Run(data), finding => finding.Contains(complaint));
    }

    private static Catalogs Load() => Catalogs.Load(ContentFolder.Locate());

    /// <summary>
    /// Single throws if the name is missing or occurs in two groups, so a renamed unit fails here
    /// and not as a missing complaint.
    /// </summary>
    private static UnitData Enemy(Catalogs data, UnitName name) =>
        data.Enemies.datas.SelectMany(group => group.data).Single(unit => unit.unitName == name);
}

/*
 * Loads the whole content folder into one object, with Load as the way in and the constructor
 * doing the work. Parts that do not depend on each other are parsed in tasks, while units and
 * shops are read on the calling thread. The results are then taken one by one, and three
 * initialising calls at the end complete the equipment, items and tiles. A ContentException from a
 * reader leaves the constructor, so a caller gets either the full set or none.
 */
namespace Gloamfall.Data;

/// <summary>All design data, as read from <c>content/catalogs</c>, whose README describes the files.</summary>
public sealed class Catalogs
{
    private Catalogs(string content)
    {
        // File opens and parses at once. Folder checks at once that the folder exists, but opens
        // each file when the reader comes to it, which for items and stages happens inside their
        // task.
        JsonEntry File(string name) => JsonEntry.Open(content, $"catalogs/{name}.json");
        IEnumerable<JsonEntry> Folder(string name) => JsonEntry.OpenAll(content, $"catalogs/{name}");

        // The parts are read side by side: the launch waits for them. Their results are taken in a fixed order, so
        // that of two broken files the same one is named each time.
        var items = Task.Run(() => new ItemReader().Read(Folder("items")));
        var stages = Task.Run(() => new StageCatalog
        {
            stageData = StageReader.Stages(Folder("stages"), StageCatalog.StageNames),
            hardStageData = StageReader.Stages([File("towers")], StageCatalog.TowerNames),
        });
        var cards = Task.Run(() => RosterReader.Cards(File("cards")));
        var jobs = Task.Run(() => File("jobs").Row(RosterReader.Jobs));
        var servants = Task.Run(() => File("servants").Row(RosterReader.Servants));
        var missions = Task.Run(() => File("missions").Row(RosterReader.Missions));
        var lake = Task.Run(() => ShopReader.Lake(File("lake")));
        var boards = Task.Run(() => new TileCatalog { tilemap = File("boards").Row(StageReader.Boards) });
        var rules = Task.Run(() => File("rules").Row(RuleTables.Read));
        // Map refuses a key given twice, so ToDictionary cannot meet a duplicate.
        var pools = Task.Run(() =>
            File("pools").Map((PoolObject kind, JsonEntry size) => (kind, size.Int())).ToDictionary());

        // One UnitReader serves heroes, NPCs and enemies in turn on this thread; no task touches
        // it.
        var units = new UnitReader();
        Heroes = units.Heroes(File("heroes"));
        Npcs = units.Npcs(File("npcs"));
        Enemies = new AllEnemysCatalog { datas = [.. Folder("enemies").Select(units.Enemies)] };
        // GetAwaiter().GetResult() rethrows the task's own exception. Result or Wait would wrap it
        // in an AggregateException, which the catch for ContentException in CatalogCheck.Run would
        // miss.
        Cards = cards.GetAwaiter().GetResult();
        Jobs = jobs.GetAwaiter().GetResult();
        Servants = servants.GetAwaiter().GetResult();
        (DailyMissions, WeeklyMissions) = missions.GetAwaiter().GetResult();

        (Items, Equipment) = items.GetAwaiter().GetResult();
        // The shops, read next, must come after the items: two of their four results are stored
        // inside Equipment, which is null until the items' task has been taken.
        Lake = lake.GetAwaiter().GetResult();
        (ItemShop, SoulShop, Equipment.accessoriesSellDatas, Equipment.stageEquipments) = File("shops").Row(shops => (
            ShopReader.ItemShop(shops["itemShop"]), ShopReader.SoulShop(shops["soulShop"]),
            ShopReader.Accessories(shops["accessories"]), ShopReader.Forge(shops["forge"])));

        Stages = stages.GetAwaiter().GetResult();
        Tiles = boards.GetAwaiter().GetResult();
        Rules = rules.GetAwaiter().GetResult();
        PoolSizes = pools.GetAwaiter().GetResult();

        // Equipment is completed before the items, because InitializeDropItemDatas receives it as
        // its argument.
        Equipment.InitializeEquipmentDatas();
        Items.InitializeDropItemDatas(Equipment);
        Tiles.ExtractAndStoreTilemapCoordinates();
    }

    public UnitCatalog Heroes { get; }
    public UnitCatalog Npcs { get; }
    public AllEnemysCatalog Enemies { get; }
    public AllCardCatalog Cards { get; }
    public JobCatalog Jobs { get; }
    public ServantDatas Servants { get; }
    public MissionCatalog DailyMissions { get; }
    public MissionCatalog WeeklyMissions { get; }
    public DropItemCatalog Items { get; }
    public EquipmentCatalog Equipment { get; }
    public LakeRecipeCatalog Lake { get; }
    public SellItemCatalog ItemShop { get; }
    public SoulSellItemData[] SoulShop { get; }
    public StageCatalog Stages { get; }
    public TileCatalog Tiles { get; }
    public RuleTables Rules { get; }
    /// <summary>
    /// Has an entry just for the kinds that the file lists; a size of zero is accepted.
    /// </summary>
    public IReadOnlyDictionary<PoolObject, int> PoolSizes { get; }

    /// <exception cref="ContentException">A file is missing, malformed or out of its limits.</exception>
    public static Catalogs Load(string contentFolder) => new(contentFolder);
}

namespace Gloamfall.Data;

/// <summary>All design data, as read from <c>content/catalogs</c>, whose README describes the files.</summary>
public sealed class Catalogs
{
    private Catalogs(string content)
    {
        JsonEntry File(string name) => JsonEntry.Open(content, $"catalogs/{name}.json");
        IEnumerable<JsonEntry> Folder(string name) => JsonEntry.OpenAll(content, $"catalogs/{name}");

        // The largest parts are read side by side: the launch waits for them.
        var items = Task.Run(() => new ItemReader().Read(Folder("items")));
        var stages = Task.Run(() => new StageCatalog
        {
            stageData = StageReader.Stages(Folder("stages"), StageCatalog.StageNames),
            hardStageData = StageReader.Stages([File("towers")], StageCatalog.TowerNames),
        });

        var units = new UnitReader();
        Heroes = units.Heroes(File("heroes"));
        Npcs = units.Npcs(File("npcs"));
        Enemies = new AllEnemysCatalog { datas = [.. Folder("enemies").Select(units.Enemies)] };
        Cards = RosterReader.Cards(File("cards"));
        Jobs = File("jobs").Row(RosterReader.Jobs);
        Servants = File("servants").Row(RosterReader.Servants);
        (DailyMissions, WeeklyMissions) = File("missions").Row(RosterReader.Missions);

        (Items, Equipment) = items.GetAwaiter().GetResult();
        Lake = ShopReader.Lake(File("lake"));
        (ItemShop, SoulShop, Equipment.accessoriesSellDatas, Equipment.stageEquipments) = File("shops").Row(shops => (
            ShopReader.ItemShop(shops["itemShop"]), ShopReader.SoulShop(shops["soulShop"]),
            ShopReader.Accessories(shops["accessories"]), ShopReader.Forge(shops["forge"])));

        Stages = stages.GetAwaiter().GetResult();
        Tiles = new TileCatalog { tilemap = File("boards").Row(StageReader.Boards) };
        Rules = File("rules").Row(RuleTables.Read);
        PoolSizes = File("pools").Map((PoolObject kind, JsonEntry size) => (kind, size.Int())).ToDictionary();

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
    public IReadOnlyDictionary<PoolObject, int> PoolSizes { get; }

    /// <exception cref="ContentException">A file is missing, malformed or out of its limits.</exception>
    public static Catalogs Load(string contentFolder) => new(contentFolder);
}

namespace Gloamfall.Data;

/// <summary>
/// The data store: the catalogues, the player's save, and everything else that outlives a scene. It shows nothing
/// and saves nothing.
/// </summary>
public sealed partial class DataManager(Catalogs catalogs) : Node
{
    public const bool TestMode = false;

    private const int ShopOffers = 3;

    /// <summary>The one live save. It is empty until the sign-in installs the player's.</summary>
    public SaveData saveData = new();

    public readonly MissionCatalog missionDayCatalog = catalogs.DailyMissions;
    public readonly MissionCatalog missionWeekCatalog = catalogs.WeeklyMissions;
    public readonly UnitCatalog allunits = new();
    public readonly UnitCatalog enemyUnitCatalog = new();
    public readonly UnitCatalog allyUnitCatalog = catalogs.Heroes;
    public readonly UnitCatalog npcUnitCatalog = catalogs.Npcs;
    public readonly AllEnemysCatalog allEnemy = catalogs.Enemies;
    public readonly ServantCatalog allServantCatalog = new();
    public readonly ServantDatas servantDatas = catalogs.Servants;
    public readonly StageCatalog stage = catalogs.Stages;
    public readonly AllCardCatalog cards = catalogs.Cards;
    public readonly LevelCatalog levelData = catalogs.Rules.Levels;
    public readonly DropItemCatalog dropItemDatas = catalogs.Items;
    public readonly EquipmentCatalog equipmentData = catalogs.Equipment;
    public readonly LakeRecipeCatalog lakeRecipeData = catalogs.Lake;
    public readonly JobCatalog jobData = catalogs.Jobs;
    public readonly TileCatalog tiles = catalogs.Tiles;
    public readonly SellItemCatalog sellItem = catalogs.ItemShop;

    /// <summary>The soul shop's goods, by <see cref="LanguageSoulShopKey"/> value.</summary>
    public readonly SoulSellItemData[] soulSellItemDatas = catalogs.SoulShop;

    // Entry n is what the n-th level point adds, in percent.
    public readonly float[] critRate = catalogs.Rules.CritRate;
    public readonly float[] avoidRate = catalogs.Rules.AvoidRate;

    /// <summary>The night bosses, one for each ten stages.</summary>
    public readonly List<UnitName> gloamfallBoss = [.. catalogs.Rules.GloamfallBoss];

    public readonly CardColor defaultColor = catalogs.Rules.DefaultColor;
    public readonly CardColor skillSelectColor = catalogs.Rules.SkillSelectColor;

    // While one is set, drawing those slots plays no effect for new items.
    public bool isBagSlotParticleFirstSetup = true;
    public bool isStorageSlotParticleFirstSetup = true;

    /// <summary>The item shop's offers of the moment.</summary>
    public readonly List<SellItemData> sellItemDatas = [];

    /// <summary>The stage of the last normal run; -1 before the first.</summary>
    public int lastVisitedStageNumber = -1;

    /// <summary>The highest stage as the lobby last showed it, by which it notices a newly opened one.</summary>
    public int currentHighestStageAchieved;

    public bool battleDefeat;
    public bool hasOneDayPassed;

    /// <summary>This start lies in a later week than the last login. Weeks begin on Monday.</summary>
    public bool hasNewWeekBegun;

    /// <summary>The save's own records of the deployed servants.</summary>
    public List<UnitSaveData> deployServantList = [];

    /// <summary>An interrupted run is being set up again.</summary>
    public bool resumeGame;

    public LocalSaveData challengeSaveStatData = new();

    public List<string> saveRepairs = [];

    /// <summary>The power that servants at their highest level add to a hero.</summary>
    public int maxServantPower;

    // The tower's drops since its last guaranteed rare item, and the count to exceed for the next.
    public int dropCount;
    public int rareCount;

    private bool _sellItemDatasChanged;

    public static DataManager Inst => Instances.Get<DataManager>();

    /// <summary>By <see cref="MoveStyle"/> value.</summary>
    public Sprite[] cardImage => field ??= [.. Enum.GetValues<MoveStyle>().Select(Art.Card)];

    /// <summary>By <see cref="SkillStyle"/> value.</summary>
    public Sprite[] skillIconSprite => field ??= [.. Enum.GetValues<SkillStyle>().Select(Art.Card)];

    /// <summary>By <see cref="AttackStyleIcon"/> value.</summary>
    public Sprite[] attackStyleIcon => field ??= [.. Enum.GetValues<AttackStyleIcon>().Select(Art.Card)];

    public Sprite blankSprite => Art.Get("icons/Blank");

    public void UpdateSellItems()
    {
        sellItemDatas.Clear();
        sellItemDatas.AddRange(sellItem.GetRandomSellItems(ShopOffers));
        _sellItemDatasChanged = true;
    }

    /// <summary>Whether the offers were drawn anew since the shop last showed them.</summary>
    public bool HasSellItemDatasChanged() => _sellItemDatasChanged;

    public void ResetSellItemDatasChangedFlag() => _sellItemDatasChanged = false;

    protected override void OnRegister()
    {
        Instances.Register(this);
        challengeSaveStatData = LocalSaveHandler.LoadGameData();
    }

    protected override void OnStart()
    {
        levelData.GenerateLevelData(stage.stageData.Length);
        CombineServantUnitData();
        SetStageEnemyData(saveData.gameSaveData.highestStageAchieved);
        UpdateSellItems();
        SetEquipmentList();
        SetDropItemList();
        SetHardModeDayIndex();
        (dropCount, rareCount) = Utils.GetDropAndRareCount();
        InitializeTutorialActions();
    }
}

namespace Gloamfall.Dev.Play;

/// <summary>What a sensible player does in the town between two runs, all of it for one hero of the roster.</summary>
internal sealed partial class Chores(TestPlayer player, int place)
{
    /// <summary>The slots that it keeps free for a run's loot and for its own shopping.</summary>
    private const int WorkingRoom = 7;

    /// <summary>It buys more room once that takes no more than this share of its coins.</summary>
    private const int RoomShare = 3;

    /// <summary>At one visit it spends no more than this share of its coins on gifts.</summary>
    private const int GiftShare = 4;

    /// <summary>The levels that it fetches materials for at a time.</summary>
    private const int ServantBatch = 5;

    /// <summary>Enemies with this many times its power have outgrown a servant.</summary>
    private const int Outgrown = 3;

    /// <summary>Best first.</summary>
    private static readonly List<DropItemName> Potions =
    [
        DropItemName.KingPowerPotion, DropItemName.GreaterPowerPotion, DropItemName.SkullPowerPotion,
        DropItemName.AvoidPotion, DropItemName.KingCritPotion, DropItemName.GreaterCritPotion, DropItemName.CritPotion,
        DropItemName.Bread, DropItemName.PowerPotion, DropItemName.UnavoidablePotion,
    ];

    /// <summary>The places that greet a first visit with tips, a tutorial and often a gift.</summary>
    private static readonly (CurrentLobbyState Place, TipWindowTypeLobby Tips)[] Sights =
    [
        (CurrentLobbyState.FoundryState, TipWindowTypeLobby.FoundryClick),
        (CurrentLobbyState.ForgeState, TipWindowTypeLobby.ForgeClick),
        (CurrentLobbyState.TempleState, TipWindowTypeLobby.TempleClick),
        (CurrentLobbyState.LakeState, TipWindowTypeLobby.LakeClick),
        (CurrentLobbyState.TavernState, TipWindowTypeLobby.TavernClick),
        (CurrentLobbyState.TombState, TipWindowTypeLobby.TombClick),
        (CurrentLobbyState.SpecialShopState, TipWindowTypeLobby.SpecialShopClick),
    ];

    private static DataManager Store => DataManager.Inst;

    private static SaveData Save => Store.saveData;

    private static Inventory Holdings => Save.inventory;

    private static int Stage => Save.gameSaveData.highestStageAchieved;

    private static int Coins => Utils.SpendableCoins;

    private Errands Errands => player.Errands;

    private UnitSaveData Hero => Save.allUnitSaveData[place];

    public void DoAll()
    {
        player.GoToTown();
        player.Until(() => !EntryRewards.OwesCoins && !Utils.IsCounting);
        SeeWhatIsNew();
        Errands.SpendPoints(place);
        if (Doors.IsOpen(CurrentLobbyState.TavernState))
            Errands.CourtGuest();
        SortEquipment();
        MakeRoom();
        Errands.ClaimMissions();
        Errands.ClaimProvisions();
        Errands.ClaimFreeGems();
        ImproveEquipment();
        if (Doors.IsOpen(CurrentLobbyState.TavernState))
            BuyGifts();
        PackPotions();
        if (Doors.IsOpen(CurrentLobbyState.ServantState))
            TendServants();
        BuyRoom();
        Errands.ClaimMissions();
        MakeRoom();
        player.GoToTown();
    }

    private void SeeWhatIsNew()
    {
        foreach (var (sight, tips) in Sights)
        {
            if (!TipManager.CheckTownOpen((int)tips) && Doors.IsOpen(sight))
                player.Open(sight);
        }
    }

    /// <summary>Brings the Tavern's guest whatever wins the most favour for its price.</summary>
    private void BuyGifts()
    {
        int keep = Coins - Coins / GiftShare;
        while (Errands.Quest is { } quest
            && quest.favorItemDatas.OrderBy(gift => ShoppingList.For([(gift.itemName, 1)])?.Coins / gift.favorAmount)
                .Any(gift => Obtain([(gift.itemName, 1)], spare: Coins - keep)))
            Errands.CourtGuest();
    }

    /// <summary>Sells what it has least use for.</summary>
    private void MakeRoom()
    {
        var wanted = ShoppingList.WithSources(
        [
            .. Upgrades().SelectMany(design => design.Row.craftingMaterials).Select(part => part.itemName),
            .. Trainees().Take(2).SelectMany(PriceOfLevel).Select(part => part.materialName),
            .. Potions.Take(4), DropItemName.BlessedRunePower,
        ]).ToHashSet();
        var spare = Holdings.itemsStorage.Where(entry => !entry.IsEquipment && !entry.isLocked)
            .OrderBy(entry => entry.itemName == DropItemName.Diamond || entry.Row.itemType == DropItemType.Scroll)
            .ThenBy(entry => wanted.Contains(entry.itemName))
            .ThenBy(entry => entry.amount * entry.Row.buyCost);
        spare.Take(WorkingRoom - Holdings.FreeStorageSlots).ToList().ForEach(Errands.Sell);
    }

    private void BuyRoom()
    {
        if (TopUISpecialShop.CanExpandPotionBagSlots(1) && Coins >= RoomShare * Holdings.CalculatePotionBagSlotPrice())
            Errands.BuySpecial(SellItemName.PotionBag);
        if (TopUISpecialShop.CanExpandStorageSlots(1) && Coins >= RoomShare * Holdings.CalculateStorageSlotPrice())
            Errands.BuySpecial(SellItemName.ItemStorage);
    }

    private void PackPotions()
    {
        PackWhatIsAtHand();

        // Five points of power are a lot to a young hero, and one blow dodged is a lot to an old one.
        var potion = Hero.power < 60 ? DropItemName.GreaterPowerPotion : DropItemName.AvoidPotion;
        int room = Holdings.currentPotionBagSlots - Holdings.potionBag.Count;
        if (room > 0 && Obtain([(potion, 1)], spare: Coins / 2))
            PackWhatIsAtHand();
    }

    private void PackWhatIsAtHand()
    {
        while (Holdings.PotionBagHasRoom
            && Potions.Select(Utils.GetInventoryItem).FirstOrDefault(held => held != null) is { } best)
            Errands.Pack(best);
    }

    private void TendServants()
    {
        while (Trainees().Any(RaiseWithMaterials))
            MakeRoom();

        // Gems go where materials cannot be had.
        while (Trainees().FirstOrDefault() is { } servant && Utils.SpendableGems >= PriceOfLevel(servant)[^1].cost)
            Errands.RaiseServant(servant, withGems: true);

        var best = Save.servantUnitSaveData.OrderByDescending(servant => servant.power)
            .Take(Save.gameSaveData.maxDeployServantCount).ToList();
        Save.servantUnitSaveData.Where(servant => servant.deploy != best.Contains(servant))
            .OrderBy(servant => !servant.deploy).ToList().ForEach(Errands.ToggleServant);
    }

    private bool RaiseWithMaterials(UnitSaveData servant)
    {
        var price = PriceOfLevel(servant);
        int batch = Math.Min(ServantBatch, ConstData.ServantMaxLevel - servant.level);
        foreach (int levels in new[] { batch, 1 })
        {
            var materials = price.Take(2).Select(part => (part.materialName, levels * part.cost));
            if (!Obtain(materials, spare: Coins - Savings - levels * price[2].cost))
                continue;

            for (int level = 0; level < levels; level++)
                Errands.RaiseServant(servant, withGems: false);
            return true;
        }

        return false;
    }

    /// <summary>
    /// First those that open a stronger one, once the enemies have outgrown them. Otherwise it finishes one before it
    /// starts another, because a servant that is fully grown strengthens the hero too.
    /// </summary>
    private static List<UnitSaveData> Trainees() =>
    [
        .. Save.servantUnitSaveData.Where(servant => servant.level < ConstData.ServantMaxLevel)
            .OrderByDescending(servant => NeedsSuccessor(servant) ? ConstData.ServantMaxLevel : servant.level)
            .ThenBy(servant => PriceOfLevel(servant)[2].cost),
    ];

    private static bool NeedsSuccessor(UnitSaveData servant) =>
        servant.level < ServantGrowth.OpeningLevel && Outgrown * servant.power < UnitManager.EnemyPower(Stage, 0)
        && ServantGrowth.Chain(Utils.ReturnServantUnitData(servant.unitName)!.kind)[^1].servanName != servant.unitName;

    /// <summary>Two materials, the coins that go with them, and the gems that stand for all three.</summary>
    private static ServantMaterial[] PriceOfLevel(UnitSaveData servant) =>
        Utils.ReturnServantUnitData(servant.unitName)!.servantMaterials;

    /// <summary>Gets the items into the storage, if that can be done for no more than the coins to spare.</summary>
    private bool Obtain(IEnumerable<(DropItemName, int)> needs, int spare) =>
        ShoppingList.For(needs) is { } list && list.Coins <= spare && list.Fetch(Errands);
}

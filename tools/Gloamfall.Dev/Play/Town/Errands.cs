namespace Gloamfall.Dev.Play;

/// <summary>
/// The things that can be done in the town, each from the door of its building to its effect. Those that return a
/// truth value give false where the player lacks the room or the means; the others count on their caller.
/// </summary>
public sealed class Errands(TestPlayer player)
{
    /// <summary>How often it has the item shop draw new offers before it does without.</summary>
    private const int MostRefreshes = 30;

    private static LobbyUIManager Lobby => LobbyUIManager.Inst;

    private static DataManager Store => DataManager.Inst;

    private static SaveData Save => Store.saveData;

    private static GameSaveData Progress => Save.gameSaveData;

    private static Inventory Holdings => Save.inventory;

    /// <summary>What the Tavern's guest wants; null while there is nobody to court.</summary>
    public static JobQuestData? Quest =>
        Utils.JobQuestCheck() ? Store.jobData.jobQuestDatas.ElementAtOrDefault(Save.job.jobQuestLevel) : null;

    /// <summary>How many of an item the storage holds.</summary>
    public static int Held(DropItemName item) =>
        Holdings.itemsStorage.Where(entry => entry.itemName == item).Sum(entry => entry.amount);

    public static bool HasRoomFor(DropItemName item) => Utils.InventoryCountCheck(Utils.ItemRow(item).itemSaveData);

    /// <summary>Spends points on power as far as the stage allows, and then on the other two in turn.</summary>
    public void SpendPoints(int place)
    {
        var (hero, panel) = (Save.allUnitSaveData[place], Lobby.topUIUnitStatus);
        while (hero.levelPoint > 0)
        {
            player.OpenHero(place);
            StatEnchant[] rows = hero.avoidPoint <= hero.critPoint
                ? [panel.power, panel.avoid, panel.crit]
                : [panel.power, panel.crit, panel.avoid];
            if (Array.Find(rows, row => row.enchantButton.Interactable) is not { } row)
                return;

            player.Click(row.enchantButton);
        }
    }

    public bool TakeJob(int place, UnitName job)
    {
        int index = Save.job.jobDatas[place].jobs.FindIndex(known => known.unitName == job && known.hasJob);
        if (index >= 0 && Save.allUnitSaveData[place].unitName != job)
        {
            player.OpenHero(place);
            player.Click(Lobby.topUIUnitStatus.jobSlot[index]);
        }

        return index >= 0;
    }

    public void Equip(ItemSaveData piece)
    {
        player.OpenHero(Wardrobe.WearerOf(piece) - UnitType.Knight);
        Tap(piece);
        player.Click(Lobby.inventoryUI.equipButton);
        Confirm();
    }

    /// <summary>Moves a worn piece into the storage.</summary>
    public bool TakeOff(ItemSaveData piece)
    {
        if (Holdings.FreeStorageSlots <= 0)
            return false;

        player.OpenHero(Wardrobe.WearerOf(piece) - UnitType.Knight);
        var panel = Lobby.topUIUnitStatus.heroTopInformation;
        player.Click(piece.Row.itemType switch
        {
            DropItemType.Weapon => panel.weapon,
            DropItemType.Armor => panel.armor,
            _ => panel.accessories,
        });
        player.Click(Lobby.inventoryUI.unequipButton);
        return true;
    }

    public bool OpenScroll(ItemSaveData scroll)
    {
        if (Holdings.FreeStorageSlots <= 0)
            return false;

        player.OpenHero(0);
        Tap(scroll);
        player.Click(Lobby.inventoryUI.useButton);
        Confirm();
        return true;
    }

    /// <summary>Moves one potion from the storage into the bag.</summary>
    public void Pack(ItemSaveData potion)
    {
        player.Open(CurrentLobbyState.ItemShopState);
        SwitchShop(selling: false);
        Tap(potion);
    }

    public void ClaimMissions()
    {
        MissionClearCheck[][] tabs = [Progress.missionDayClearChecks, Progress.missionWeekClearChecks];
        foreach (var (tab, checks) in tabs.Index())
        {
            if (!checks.Any(check => check.clear && check.rewardGetCheck.rewardStatusList.Contains(false)))
                continue;

            player.Open(CurrentLobbyState.MissionEventState);
            player.Click(Lobby.missionPop.tabs[tab]);
            var rows = Lobby.missionPop.missionSlots;
            foreach (var claim in rows.SelectMany(row => new[] { row.doneButton, row.adDoneButton }))
            {
                if (claim is { Active: true, Interactable: true })
                    player.Click(claim);
            }
        }
    }

    public void ClaimProvisions()
    {
        player.GoToTown();
        if (Lobby.provisionsButton.provisionsResetButton.Interactable)
            player.Click(Lobby.provisionsButton.provisionsResetButton);
        player.Pause(TestPlayer.TapSeconds);
    }

    public void ClaimFreeGems()
    {
        while (TopUISpecialShop.HasFreeGems)
            BuySpecial(SellItemName.FreeGem);
    }

    public void BuySpecial(SellItemName good)
    {
        player.Open(CurrentLobbyState.SpecialShopState);
        Pay(Lobby.topUISpecialShop.SlotOf(good).button);
    }

    /// <summary>Has the item shop draw offers until the item is among them, and buys it.</summary>
    public bool Buy(DropItemName item, int count = 1)
    {
        var shop = Lobby.topUIItemShop;
        player.Open(CurrentLobbyState.ItemShopState);
        SwitchShop(selling: false);
        for (int refreshes = 0; Offer() < 0; refreshes++)
        {
            if (refreshes == MostRefreshes)
                return false;

            player.Click(shop.shopResetButton);
            player.Until(() => !shop.IsRefreshing);
        }

        if (!HasRoomFor(item) || Utils.SpendableCoins < count * Store.sellItemDatas[Offer()].cost)
            return false;

        for (; count > 0; count--)
            Pay(shop.sellItemSlots[Offer()].button);
        return true;

        int Offer() => Store.sellItemDatas.FindIndex(offer => offer.itemName == item);
    }

    /// <summary>Sells a whole entry to the item shop.</summary>
    public void Sell(ItemSaveData entry)
    {
        player.Open(CurrentLobbyState.ItemShopState);
        SwitchShop(selling: true);
        Tap(entry);
        Pay(Lobby.topUIItemShop.userSellItemSlot.allSellButton);
    }

    public bool BuyForSoulFrost(DropItemName item)
    {
        var good = Store.soulSellItemDatas.First(good => good.Item == item);
        if (Progress.soulFrost < good.cost || !HasRoomFor(item))
            return false;

        player.Open(CurrentLobbyState.SoulShopState);
        Pay(Lobby.soulShopPop.SlotOf(good.name).button);
        return true;
    }

    /// <param name="place">The place in the roster of the hero whose tray it is on.</param>
    public void BuyAccessory(int place, int index)
    {
        var shop = Lobby.accessoriesShopPop;
        player.Open(CurrentLobbyState.AccessoriesShopState);
        player.Click(shop.kindButtons[place]);
        player.Click(shop.accessoriesSlot[index]);
        Pay(shop.buyButton);
    }

    /// <summary>Smelts one unit.</summary>
    public bool Smelt(DropItemName material)
    {
        player.Open(CurrentLobbyState.FoundryState);
        if (Utils.SpendableCoins < ConstData.FoundryCost || !HasRoomFor(DropItemCatalog.FoundryProducts[material]))
            return false;

        Tap(material);
        Pay(Lobby.foundryAlertMsg.confirmButton);
        player.Until(() => !Lobby.foundryAlertMsg.IsMessageShowing);
        return true;
    }

    /// <summary>Throws the materials of a recipe into the Lake.</summary>
    public bool Combine(LakeRecipe recipe)
    {
        if (!HasRoomFor(recipe.result))
            return false;

        player.Open(CurrentLobbyState.LakeState);
        foreach (var (material, amount) in recipe.materials.ToArray())
            Tap(material, amount);
        player.Click(Lobby.topUILake.combineButton);
        return true;
    }

    /// <summary>Forges one of the three pieces of a hero's present job.</summary>
    public bool Craft(int place, int kind)
    {
        var (forge, recipe) = (Lobby.topUIForge, ForgeRow(Save.allUnitSaveData[place].unitName)[kind]);
        if (Utils.SpendableCoins < recipe.cost || Holdings.FreeStorageSlots <= 0)
            return false;

        player.Open(CurrentLobbyState.ForgeState);
        player.Click(forge.jobSlot[place]);
        player.Click(forge.equipmentKindSlots[kind]);
        foreach (var (material, amount) in recipe.craftingMaterials)
            Tap(material, amount);
        player.Click(forge.craftingButton);
        player.Until(() => !Lobby.IsInputLocked);
        return true;
    }

    /// <summary>What the Forge offers a hero of that job.</summary>
    public static EquipmentData[] ForgeRow(UnitName job) => Array.ConvertAll(
        Store.equipmentData.stageEquipments[Utils.FindHeroIndex($"{job}")].stageEquipment,
        name => Store.equipmentData.AllEquipmentDatas[name]);

    /// <summary>One attempt on a piece of the storage. The piece stays on the altar until the Temple is left.</summary>
    public void Enchant(ItemSaveData piece, DropItemName rune)
    {
        player.Open(CurrentLobbyState.TempleState);
        if (!Holdings.enchantEquipmentStorage.Contains(piece))
            Tap(piece);
        Tap(rune);
        player.Click(Lobby.topUITemple.enchantButton);
        if (Lobby.alertMsg.IsAsking)
            Confirm();
        player.Until(() => !Lobby.IsInputLocked);
    }

    /// <summary>Gives one unit to the Tomb.</summary>
    public void Donate(ItemSaveData entry)
    {
        player.Open(CurrentLobbyState.TombState);
        Tap(entry);
        Confirm();
        player.Until(() => !Utils.IsCounting);
    }

    /// <summary>Courts the Tavern's guest with the day's talks, with gifts that are at hand, and with fish.</summary>
    public void CourtGuest()
    {
        var tavern = Lobby.topUITavern;
        while (Quest is { } quest)
        {
            var gift = Array.Find(quest.favorItemDatas, wish => Held(wish.itemName) > 0);
            if (gift == null && Utils.GetFavorCount() <= 0 && Progress.fish <= 0)
                return;

            player.Open(CurrentLobbyState.TavernState);
            if (gift != null)
            {
                Tap(gift.itemName);
                Confirm();
            }
            else
            {
                player.Click(Utils.GetFavorCount() > 0 ? tavern.favorButton : tavern.favorButtonFish);
            }

            player.Pause(TestPlayer.TapSeconds);
        }
    }

    public void RaiseServant(UnitSaveData servant, bool withGems)
    {
        ShowServant(servant);
        Pay(Lobby.servantPop.enhanceButtons[withGems ? 1 : 0]);
    }

    /// <summary>Deploys a servant, or calls back one that is deployed.</summary>
    public void ToggleServant(UnitSaveData servant)
    {
        ShowServant(servant);
        player.Click(Lobby.servantPop.deployButton);
    }

    private void ShowServant(UnitSaveData servant)
    {
        int chain = (int)Utils.ReturnServantUnitData(servant.unitName)!.kind;
        player.Open(CurrentLobbyState.ServantState);
        player.Click(Lobby.servantPop.kindTabButtons[chain]);
        player.Click(Lobby.servantPop.monsterKindSlots[Utils.ReturnServantUnitIndex(chain, servant.unitName)]);
    }

    private void SwitchShop(bool selling)
    {
        if (Lobby.itemSellMode != selling)
            player.Click(Lobby.topUIItemShop.modeButton);
    }

    private void Tap(DropItemName item, int times = 1)
    {
        for (; times > 0; times--)
            Tap(Utils.GetInventoryItem(item) ?? throw new InvalidOperationException($"The storage holds no {item}."));
    }

    private void Tap(ItemSaveData entry)
    {
        player.Click(Lobby.dropItemStorageSlots[Holdings.itemsStorage.IndexOf(entry)], $"the slot of {entry.itemName}");
        player.Pause(TestPlayer.TapSeconds);
    }

    private void Confirm()
    {
        player.Click(Lobby.alertMsg.confirmButton);
        player.Until(() => !Lobby.alertMsg.IsMessageShowing);
    }

    /// <summary>Clicks, and waits until the purse has been counted.</summary>
    private void Pay(Widget button)
    {
        player.Click(button, $"{button.Parent}'s {button}");
        player.Pause(TestPlayer.TapSeconds);
        player.Until(() => !Utils.IsCounting);
    }
}

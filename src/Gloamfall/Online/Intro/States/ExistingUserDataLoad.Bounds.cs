namespace Gloamfall.Online;

// What keeps every number of a save within what play can make of it. Rules add, double and sum these numbers, and
// some loop over levels: a number out of reach would wrap round, overflow or hold the game up.
public sealed partial class ExistingUserDataLoad
{
    private const float HighestRate = 100;

    /// <summary>
    /// A stack passes the cap of <see cref="ConstData.MaxItemAmount"/> where the cat's bag or a building's slots
    /// are emptied onto it, so the cap is no bound. This is far beyond what years of play gather, and small enough
    /// that no sum of stacks overflows.
    /// </summary>
    private const int MostInAStack = 10_000_000;

    private static void BoundNumbers()
    {
        var progress = Save.gameSaveData;
        progress.coin = Math.Max(0, progress.coin);
        progress.gem = Math.Max(0, progress.gem);
        progress.fish = Math.Max(0, progress.fish);
        progress.fieldShuffle = Math.Max(0, progress.fieldShuffle);
        progress.towerEntryTicket = Math.Max(0, progress.towerEntryTicket);
        progress.mythicTowerEntryTicket = Math.Max(0, progress.mythicTowerEntryTicket);
        progress.soulFrost = Math.Max(0, progress.soulFrost);
        progress.battlePoint = Math.Max(0, progress.battlePoint);
        progress.itemDropRate = Math.Clamp(progress.itemDropRate, 0, HighestRate);
        progress.maxDeployServantCount = ConstData.ServantSlotMaxCount;
        if (progress.highestLevelUpgradedEquipment is { } best)
            Bound(best);

        var inventory = Save.inventory;
        inventory.currentPotionBagSlots = Math.Clamp(
            inventory.currentPotionBagSlots, ConstData.DefaultPotionBagSlots, ConstData.PotionBagMaxSlotCount);
        inventory.currentStorageSlots = Math.Clamp(
            inventory.currentStorageSlots, ConstData.DefaultStorageSlots, ConstData.ItemsStorageMaxSlotCount);
        List<ItemSaveData>[] lists =
        [
            inventory.potionBag, inventory.itemsStorage, inventory.materialStorage, inventory.enchantEquipmentStorage,
            inventory.enchantRuneStorage, inventory.combineStorage, inventory.recipeLake, inventory.recipeFoundry,
        ];
        foreach (var list in lists)
            Bound(list);

        foreach (var hero in Save.allUnitSaveData)
            Bound(hero, LevelCatalog.MaxLevel);
        foreach (var servant in Save.servantUnitSaveData)
            Bound(servant, ConstData.ServantMaxLevel);

        var job = Save.job;
        job.jobQuestLevel = Math.Clamp(job.jobQuestLevel, 0, Store.jobData.jobQuestDatas.Count);
        job.jobQuestFavorAmount = Math.Clamp(job.jobQuestFavorAmount, 0, TopUITavern.TotalFavorAmount);
    }

    private static void Bound(UnitSaveData unit, int maxLevel)
    {
        unit.level = Math.Clamp(unit.level, 1, maxLevel);
        unit.expPoints = Math.Max(0, unit.expPoints);

        // A unit earns one point a level.
        unit.levelPoint = Math.Clamp(unit.levelPoint, 0, maxLevel);
        unit.powerPoint = Math.Clamp(unit.powerPoint, 0, maxLevel);
        unit.avoidPoint = Math.Clamp(unit.avoidPoint, 0, maxLevel);
        unit.critPoint = Math.Clamp(unit.critPoint, 0, maxLevel);
        unit.power = Math.Max(1, unit.power);
        unit.avoid = Math.Max(0, unit.avoid);
        unit.crit = Math.Max(0, unit.crit);
        Bound(unit.weapons);
        Bound(unit.armors);
        Bound(unit.accessories);
    }

    /// <summary>A stack that holds nothing goes; a piece is always one.</summary>
    private static void Bound(List<ItemSaveData> items)
    {
        items.RemoveAll(item => !item.IsEquipment && item.amount <= 0);
        items.ForEach(Bound);
    }

    private static void Bound(ItemSaveData item)
    {
        item.amount = item.IsEquipment ? 1 : Math.Clamp(item.amount, 0, MostInAStack);
        if (item.equipmentAttribute is { } numbers)
        {
            numbers.enchantLevel = Math.Clamp(numbers.enchantLevel, 0, Enchantment.MaxLevel);
            numbers.power = Math.Max(0, numbers.power);
            numbers.avoid = Math.Max(0, numbers.avoid);
            numbers.crit = Math.Max(0, numbers.crit);
        }
    }
}

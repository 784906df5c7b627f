using System.Runtime.CompilerServices;

namespace Gloamfall.Data;

/// <summary>
/// How far each number of a save may go, and the arithmetic on saved numbers that stops there. Rules add, double and
/// sum these numbers, and some loop over levels: a number out of reach would wrap round, overflow or hold the game up.
/// Each bound lies far beyond what years of play make, and far enough below the largest integer that a sum of a few
/// bounded numbers cannot overflow before it is bounded again.
/// </summary>
public static class SaveBounds
{
    /// <summary>Coins, gems, fish, scrolls, tickets and soul frost.</summary>
    public const int MostOfACurrency = 1_000_000_000;

    public const int MostBattlePoints = MostOfACurrency;

    /// <summary>
    /// A stack passes the cap of <see cref="ConstData.MaxItemAmount"/> where the cat's bag or a building's slots are
    /// emptied onto it, so the cap is no bound.
    /// </summary>
    public const int MostInAStack = 10_000_000;

    /// <summary>A unit's or a piece's power; a run's battle points multiply it by the stage.</summary>
    public const int MostPower = 10_000_000;

    public const int MostExperience = 1_000_000_000;

    /// <summary>Avoidance and criticals, in percent. Play clamps them far lower where they are used.</summary>
    public const float MostRate = 10_000;

    public const float MostDropRate = 100;

    /// <summary>The longest save that the backend keeps, for the reader and the writer alike.</summary>
    public const int MostCharacters = Backend.BackendProtocol.MaxValueLength;

    /// <summary><paramref name="value"/> plus <paramref name="gain"/>, at most <paramref name="most"/>.</summary>
    public static int Add(int value, long gain, int most) => (int)Math.Clamp(value + gain, int.MinValue, most);

    /// <summary>A currency, a ticket or soul frost gained, stopping at <see cref="MostOfACurrency"/>.</summary>
    public static int Gain(int value, long gain) => Add(value, gain, MostOfACurrency);

    /// <summary>Brings every number of a freshly read save within its bound, and says which it changed.</summary>
    public static void Apply(SaveData save, List<string> repairs)
    {
        var bound = new Bounder(repairs);
        var progress = save.gameSaveData;
        progress.coin = bound.Int(progress.coin, 0, MostOfACurrency);
        progress.gem = bound.Int(progress.gem, 0, MostOfACurrency);
        progress.fish = bound.Int(progress.fish, 0, MostOfACurrency);
        progress.fieldShuffle = bound.Int(progress.fieldShuffle, 0, MostOfACurrency);
        progress.towerEntryTicket = bound.Int(progress.towerEntryTicket, 0, MostOfACurrency);
        progress.mythicTowerEntryTicket = bound.Int(progress.mythicTowerEntryTicket, 0, MostOfACurrency);
        progress.soulFrost = bound.Int(progress.soulFrost, 0, MostOfACurrency);
        progress.battlePoint = bound.Int(progress.battlePoint, 0, MostBattlePoints);
        progress.highestStageAchieved = bound.Int(
            progress.highestStageAchieved, 0, DataManager.Inst.stage.stageData.Length - 1);
        progress.itemDropRate = bound.Float(progress.itemDropRate, 0, MostDropRate);
        progress.maxDeployServantCount = bound.Int(
            progress.maxDeployServantCount, ConstData.ServantSlotMaxCount, ConstData.ServantSlotMaxCount);
        if (progress.highestLevelUpgradedEquipment is { } best)
            bound.Item(best, "highestLevelUpgradedEquipment");

        var inventory = save.inventory;
        inventory.currentPotionBagSlots = bound.Int(
            inventory.currentPotionBagSlots, ConstData.DefaultPotionBagSlots, ConstData.PotionBagMaxSlotCount);
        inventory.currentStorageSlots = bound.Int(
            inventory.currentStorageSlots, ConstData.DefaultStorageSlots, ConstData.ItemsStorageMaxSlotCount);
        foreach (var (list, name) in SaveRepairs.ItemLists(inventory))
            bound.Items(list, name);

        foreach (var hero in save.allUnitSaveData)
            bound.Unit(hero, LevelCatalog.MaxLevel);
        foreach (var servant in save.servantUnitSaveData)
            bound.Unit(servant, ConstData.ServantMaxLevel);

        var job = save.job;
        job.jobQuestLevel = bound.Int(job.jobQuestLevel, 0, DataManager.Inst.jobData.jobQuestDatas.Count);
        job.jobQuestFavorAmount = bound.Int(job.jobQuestFavorAmount, 0, TopUITavern.TotalFavorAmount);
    }

    /// <summary>Bounds numbers, and notes down each one that it had to change.</summary>
    private sealed class Bounder(List<string> repairs)
    {
        public int Int(int value, int least, int most, [CallerArgumentExpression(nameof(value))] string name = "")
        {
            int bounded = Math.Clamp(value, least, most);
            Note(value != bounded, name, value, bounded);
            return bounded;
        }

        public float Float(
            float value, float least, float most, [CallerArgumentExpression(nameof(value))] string name = "")
        {
            float bounded = Math.Clamp(value, least, most);
            Note(value != bounded, name, value, bounded);
            return bounded;
        }

        public void Unit(UnitSaveData unit, int maxLevel)
        {
            string name = unit.unitName.ToString();
            unit.level = Int(unit.level, 1, maxLevel, $"{name}.level");
            unit.expPoints = Int(unit.expPoints, 0, MostExperience, $"{name}.expPoints");

            // A unit earns one point a level.
            unit.levelPoint = Int(unit.levelPoint, 0, maxLevel, $"{name}.levelPoint");
            unit.powerPoint = Int(unit.powerPoint, 0, maxLevel, $"{name}.powerPoint");
            unit.avoidPoint = Int(unit.avoidPoint, 0, maxLevel, $"{name}.avoidPoint");
            unit.critPoint = Int(unit.critPoint, 0, maxLevel, $"{name}.critPoint");
            unit.power = Int(unit.power, 1, MostPower, $"{name}.power");
            unit.avoid = Float(unit.avoid, 0, MostRate, $"{name}.avoid");
            unit.crit = Float(unit.crit, 0, MostRate, $"{name}.crit");
            Items(unit.weapons, $"{name}.weapons");
            Items(unit.armors, $"{name}.armors");
            Items(unit.accessories, $"{name}.accessories");
        }

        /// <summary>A stack that holds nothing goes; a piece is always one.</summary>
        public void Items(List<ItemSaveData> items, string name)
        {
            int empty = items.RemoveAll(item => !item.IsEquipment && item.amount <= 0);
            Note(empty > 0, name, $"{empty} empty stacks", "none");
            for (int i = 0; i < items.Count; i++)
                Item(items[i], $"{name}[{i}]");
        }

        public void Item(ItemSaveData item, string name)
        {
            item.amount = item.IsEquipment
                ? Int(item.amount, 1, 1, $"{name}.amount")
                : Int(item.amount, 0, MostInAStack, $"{name}.amount");
            if (item.equipmentAttribute is not { } numbers)
                return;

            numbers.enchantLevel = Int(numbers.enchantLevel, 0, Enchantment.MaxLevel, $"{name}.enchantLevel");
            numbers.power = Int(numbers.power, 0, MostPower, $"{name}.power");
            numbers.avoid = Float(numbers.avoid, 0, MostRate, $"{name}.avoid");
            numbers.crit = Float(numbers.crit, 0, MostRate, $"{name}.crit");
        }

        private void Note<T>(bool changed, string name, T before, T after)
        {
            if (changed)
                repairs.Add($"{name}: {before} became {after}");
        }
    }
}

/*
 * Fills a save with random wealth and goods for a given stage. Prepare lets Outfitter set up the
 * hero and stage first, then draws the currencies and level points, sometimes clears the tutorial
 * marks, and lastly has Stock fill the inventory. Each draw comes from the one dice passed in, so
 * the order of the calls decides what a seed yields.
 */
using Gloamfall.Dev.Play;
using Gloamfall.Dev.Soak;

namespace Gloamfall.Dev.Monkey;

/// <summary>Draws the save of a seasoned player: poor or rich, with room in the storage or none.</summary>
internal sealed class Hoard(RandomSource dice)
{
    private static readonly int[] Purses = [0, 150, 2_000, 50_000, 1_000_000];
    private static readonly int[] Stacks = [1, 1, 2, 5, 30, ConstData.MaxItemAmount];

    private static readonly DropItemType[] Currencies =
        [DropItemType.Coin, DropItemType.Gem, DropItemType.Fish, DropItemType.FieldShuffle, DropItemType.Soul];

    public void Prepare(SaveData save, int stage)
    {
        var hero = stage < 3 ? HeroNameList.BraveKnight : dice.Pick(Enum.GetValues<HeroNameList>());
        new Outfitter(dice, hero).PrepareForStage(save, stage);
        save.With(coins: Money(), gems: Money()).WithTickets(dice.Range(0, 3));
        save.allUnitSaveData.ForEach(record => record.levelPoint = dice.Range(0, 6));

        var progress = save.gameSaveData;
        (progress.fish, progress.soulFrost, progress.fieldShuffle) = (Money() / 100, Money() / 10, dice.Range(0, 5));
        if (dice.Range(0, 4) == 0)
        {
            Array.Fill(progress.tipWindowCheck, false);
            Array.Fill(progress.tutorialCheck, false);
        }

        Stock(save.inventory, room: dice.Pick([0, 0, 1, 5, 15]));
    }

    private int Money() => dice.Range(0, dice.Pick(Purses));

    private void Stock(Inventory inventory, int room)
    {
        // Rows are grouped by type and a type is drawn before a row, so a type with many rows
        // comes up no more often than one with few.
        var shelves = DataManager.Inst.dropItemDatas.AllItemDatas.Values
            .Where(row => !Currencies.Contains(row.itemType))
            .GroupBy(row => row.itemType, (_, rows) => rows.ToList())
            .ToList();
        inventory.ExpandStorageSlots(dice.Pick([0, 0, 20]));
        // Stops once no more than room slots are free; a storage already that full gets nothing.
        // The slots are expanded beforehand, so that the added ones are filled too.
        while (inventory.FreeStorageSlots > room)
        {
            var row = dice.Pick(dice.Pick(shelves));
            var item = row.itemSaveData.DeepCopyWithSpecificAmount(row.IsEquipment ? 1 : dice.Pick(Stacks));
            if (row.IsEquipment)
                Utils.SetWeaponStat(item, row);
            inventory.Store(item);
        }
    }
}

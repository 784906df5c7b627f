/*
 * Follows items from the stage's pool to the ground and on to whoever picks them up. SetDropItems
 * builds the pool, ItemDrop rolls from it, and CheckGetDropItem hands what lies on a unit's cell
 * to that unit. From the hero it goes on to the storage, the potion bag or the purse, while an
 * enemy carries it until death. PickUp and Roll wrap these steps for the tests; the pool has to be
 * rebuilt after the stage's lists change.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests;

public class DropTests
{
    [Fact]
    public void ARecipeDropsUntilAPickUpTeachesIt()
    {
        using var board = new TestBoard("H");
        board.Save.inventory.recipeLake.Clear();
        (board.Store.stage.dropItems, board.Store.stage.recipes) = ([Coin, Wood, Coin], [RecipeLakeBeer]);
        // The doubled Coin is listed once, and recipes not yet known follow the plain items.
        Assert.Equal([Coin, Wood, RecipeLakeBeer], Pool());

        PickUp(board, RecipeLakeBeer);

        Assert.Equal([RecipeLakeBeer], Names(board.Save.inventory.itemsStorage));
        Assert.Equal([Coin, Wood], Pool());

        IEnumerable<DropItemName> Pool()
        {
            // Built again on every call, since learning a recipe does not by itself show in a pool
            // built earlier.
            board.Registry.SetDropItems();
            return Names(board.Registry.dropItems);
        }
    }

    [Fact]
    public void MaterialsStackButEachPieceOfEquipmentNeedsASlotAndKeepsItsNumbers()
    {
        using var board = new TestBoard("H");
        var inventory = board.Save.inventory;
        inventory.currentStorageSlots = 3;

        DropItemName[] found = [Wood, StrongEdgeRapier, StrongEdgeRapier, StrongEdgeRapier, Wood, Cotton];
        // ToList makes the pick-ups happen here; left lazy, they would run only when rolled is
        // read.
        var rolled = found.Select(item => PickUp(board, item).equipmentAttribute?.power).ToList();

        // Wood and two rapiers fill the three slots. The third rapier and the Cotton find none,
        // while the second Wood joins the first stack.
        Assert.Equal(
            [(Wood, 2, null), (StrongEdgeRapier, 1, rolled[1]), (StrongEdgeRapier, 1, rolled[2])],
            inventory.itemsStorage.Select(entry => (entry.itemName, entry.amount, entry.equipmentAttribute?.power)));
        // What did not fit is gone from the ground too.
        Assert.Empty(board.Grid.DropItems);
    }

    [Fact]
    public void PotionsOverflowFromTheBagIntoTheStorage()
    {
        using var board = new TestBoard("H");
        board.Save.inventory.currentPotionBagSlots = 1;

        // The icon's goal is asked for before each pick-up, as it depends on the room left: the
        // bag while its one slot is free, then the storage.
        Assert.Same(GameUIManager.Inst.dropItemEndPos[2], GetItemTween.SetEndPos(PowerPotion));
        PickUp(board, PowerPotion);
        Assert.Same(GameUIManager.Inst.dropItemEndPos[3], GetItemTween.SetEndPos(AvoidPotion));
        PickUp(board, AvoidPotion);

        Assert.Equal([PowerPotion], Names(board.Save.inventory.potionBag));
        Assert.Equal([AvoidPotion], Names(board.Save.inventory.itemsStorage));
    }

    [Fact]
    public void CurrenciesAreCreditedWhenTheirIconsLand()
    {
        using var board = new TestBoard("H");
        var purse = board.Save.gameSaveData;
        purse.coin = purse.gem = purse.fish = purse.fieldShuffle = 0;

        foreach (var item in new[] { Coin, Gem, FishyFish, FieldShuffle })
            PickUp(board, item);
        board.Run(0.9f);
        // The pick-ups are over but the fish has not been credited yet, because its icon is still
        // on its way.
        Assert.Equal(0, purse.fish);
        board.Run(4);

        Assert.Equal((5, 3, 1, 1), (purse.coin, purse.gem, purse.fish, purse.fieldShuffle));
        Assert.Empty(board.Save.inventory.itemsStorage);
    }

    [Fact]
    public void AnEnemyCarriesLootOffAndScattersItLastFirstAsFarAsThereIsRoom()
    {
        using var board = new TestBoard("e . / H #");
        foreach (var item in new[] { Wood, Cotton, Spider })
            PickUp(board, item, board['e']);
        Assert.Empty(board.Grid.DropItems);

        board.Do(board['e'].Death);

        // Spider, taken last, falls on e's own cell and Cotton beside it. The hero and the wall
        // hold the lower row, so Wood is lost.
        Assert.Equal(
            [(new Cell(0, 1), Spider), (new Cell(1, 1), Cotton)],
            board.Grid.DropItems.Select(drop => (drop.Key, drop.Value.itemData.itemName)));
        Assert.Empty(board.Save.inventory.itemsStorage);
    }

    [Fact]
    public void AUnitThatDiedWithPowerLeftDoesNotPickUpItsOwnDrop()
    {
        using var board = new TestBoard("H e");
        board.Save.gameSaveData.itemDropRate = 100;

        board.Do(board['e'].Death);
        // The dead unit still has its power and stands on its own loot, so power alone cannot tell
        // whether it may pick up.
        board.Do(board['e'].DropItems.CheckGetDropItem);

        Assert.True(Assert.Single(board.Grid.DropItems).Value.Active);
    }

    [Theory]
    [InlineData(UnitName.Rabbit, 100, false, 1f, Wood)]
    [InlineData(UnitName.Rabbit, 0, false, 0f, Wood)]
    [InlineData(UnitName.Rabbit, 0, true, 0.8f, Wood)]
    [InlineData(UnitName.IceGolem, 100, true, 0.25f, IceGolemHeart)]
    public void TheDropChanceFollowsTheSaveTheWhiteNightAndTheNightBoss(
        UnitName kind, float savedRate, bool whiteNight, float chance, DropItemName item)
    {
        using var board = new TestBoard("H .");
        (board.Save.gameSaveData.itemDropRate, board.Game.isWhiteNight) = (savedRate, whiteNight);

        var drops = Roll(board, board.Put(kind, new Cell(1, 0)), times: 400, Wood);

        // With 400 rolls the tolerance of 0.06 allows 24 drops either way, so a chance of 0.8
        // passes from 296 to 344.
        Assert.Equal(chance, drops.Count / 400f, 0.06f);
        // The night boss drops its heart and no Wood, at its own chance, although the saved rate
        // is 100.
        Assert.All(drops, drop => Assert.Equal(item, drop));
    }

    [Fact]
    public void AnEmptyPoolDropsNothingAndTheTowerGuaranteesARareWeapon()
    {
        using var board = new TestBoard("H e");
        board.Save.gameSaveData.itemDropRate = 100;
        // No pool is passed, so even a rate of 100 has nothing to give.
        Assert.Empty(Roll(board, board['e'], times: 3));

        board.Store.hardMode = true;
        var drops = Roll(board, board['e'], times: 101, Wood);

        // The first hundred rolls give Wood and the next one the rare weapon, after which the
        // first counter is back at 0.
        Assert.Equal(100, drops.Count(drop => drop == Wood));
        Assert.True(Utils.ItemRow(drops[^1]) is { itemType: DropItemType.Weapon, rarity: Rarity.Rare });
        Assert.Equal((0, 200), Utils.GetDropAndRareCount());
    }

    [Theory]
    [InlineData(Bread, 12, 0, 0, false)]
    [InlineData(KingPowerPotion, 20, 0, 0, false)]
    [InlineData(AvoidPotion, 10, 100, 0, false)]
    [InlineData(GreaterCritPotion, 10, 0, 3, false)]
    [InlineData(UnavoidablePotion, 10, 0, 0, true)]
    [InlineData(Wood, 10, 0, 0, false)]
    public void APotionTakesEffectWhenItReachesTheHero(
        DropItemName potion, int power, float avoid, int critBonus, bool unavoidable)
    {
        using var board = new TestBoard("H");
        var icon = ObjectPooler.SpawnFromPool<UseItemTween>(PoolObject.UseTweenItem, default);

        // The effect is due when the icon arrives, so the test waits for the callback, about a
        // second later.
        float seconds = board.Do(done => icon.GetTweenPlay(Utils.ItemRow(potion).itemSaveData, done));

        var hero = board.Hero;
        Assert.Equal(1, seconds, 0.05f);
        // From a power of 10, Bread adds 2 and KingPowerPotion 10; Wood is no potion and changes
        // nothing.
        Assert.Equal(
            (power, avoid, critBonus, unavoidable),
            (hero.Power, hero.potionAvoid, hero.critPotionAddPower, hero.unavoidable));
    }

    private static IEnumerable<DropItemName> Names(IEnumerable<ItemSaveData> items) =>
        items.Select(item => item.itemName);

    /// <summary>
    /// Lays an item on the taker's own cell and has the taker check it, which stands in for a walk
    /// there. The item is returned as it lay, even if there was no room for it.
    /// </summary>
    private static ItemSaveData PickUp(TestBoard board, DropItemName item, Unit? taker = null)
    {
        taker ??= board.Hero;
        var lying = board.Drop(item, taker.Cell).itemData;
        board.Do(taker.DropItems.CheckGetDropItem);
        return lying;
    }

    /// <summary>
    /// Makes one enemy drop again and again without killing it and gathers what fell. An empty pool
    /// is allowed.
    /// </summary>
    private static List<DropItemName> Roll(TestBoard board, Unit enemy, int times, params DropItemName[] pool)
    {
        (board.Store.stage.dropItems, board.Store.stage.recipes) = (pool, []);
        board.Registry.SetDropItems();

        var drops = new List<DropItemName>();
        for (int i = 0; i < times; i++)
        {
            enemy.DropItems.ItemDrop();
            drops.AddRange(Names(board.Grid.DropItems.Values.Select(drop => drop.itemData)));
            // Clears the ground so that a drop is not counted twice and does not block the next
            // one.
            board.Grid.ResetDropItem();
        }

        return drops;
    }
}

/*
 * Checks the potion bag, the storage view and the cat merchant's shop during a battle. InBattle
 * brings a game to the first turn with three different potions in the bag and two items in the
 * storage. The tests then tap slots, let time pass and compare the bag and the hero's power or
 * coins. Because a potion takes effect only after a delay, many of them act within that delay.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Town;

public class BattleBagTests
{
    private static TestGame InBattle()
    {
        var game = TestGame.InTown(save =>
            save.With(stage: 12).WithBag(PowerPotion, GreaterPowerPotion, KingPowerPotion).With(SteelMace).With(Bread));
        game.StartBattle(stage: 3);
        game.ChooseCard(0);
        return game;
    }

    /// <summary>
    /// The query runs again at each call, so it shows the bag as it is at that moment.
    /// </summary>
    private static IEnumerable<DropItemName> Bag(TestGame game) =>
        game.Save.inventory.potionBag.Select(potion => potion.itemName);

    [Fact]
    public void OneTapSelectsAPotionAndASecondDrinksItOnceHoweverManyFollow()
    {
        using var game = InBattle();
        var (slots, power) = (game.Hud.dropItemBagSlots, game.Hero.Power);

        game.Click(slots[0]);
        game.Click(slots[1]);
        // Slots 0 and 2 share the plain colour, so finding just index 1 shows that the second tap
        // moved the selection and did not add to it.
        Assert.Equal([1], slots.Where(slot => slot.Color != slots[0].Color).Select(slot => slot.index));

        // The first tap's guard runs out in the middle of the second's spin.
        game.Run(0.9f);
        // The first of these taps drinks the selected potion and the other four fall within its
        // spin. The hero gains 5 once, and one potion leaves the bag.
        for (int tap = 0; tap < 5; tap++)
        {
            game.Click(slots[1]);
            game.Step();
        }

        game.Run(3);
        Assert.Equal([PowerPotion, KingPowerPotion], Bag(game));
        Assert.Equal(power + 5, game.Hero.Power);
    }

    [Fact]
    public void APotionTappedWhileAnotherIsOnItsWayStaysInTheBag()
    {
        using var game = InBattle();
        var (slots, power) = (game.Hud.dropItemBagSlots, game.Hero.Power);

        // The first pair of taps selects and drinks potion 0, and the second pair tries the same
        // with potion 1 while the first is on its way. Only the first potion's 1 power arrives.
        Array.ForEach([slots[0], slots[0], slots[1], slots[1]], slot => game.Click(slot));
        game.Run(3);

        Assert.Equal([GreaterPowerPotion, KingPowerPotion], Bag(game));
        Assert.Equal(power + 1, game.Hero.Power);
    }

    [Fact]
    public void APotionStaysInTheBagWhenTheTurnEndsDuringItsSpin()
    {
        using var game = InBattle();

        game.Click(game.Hud.dropItemBagSlots[0]);
        game.Click(game.Hud.dropItemBagSlots[0]);
        // No time passes between the second tap and the end of the turn, so the potion has not
        // been drunk and must not be used up.
        game.EndTurn();

        Assert.Equal(3, Bag(game).Count());
    }

    [Fact]
    public void TheStorageOnlyShowsItsItems()
    {
        using var game = InBattle();
        var storage = game.Hud.inventoryUI;
        game.Click(game.Hud.storageButton);

        // The first two slots hold the mace and the bread. Each is shown in the main slot, but the
        // equip button stays hidden even for the mace.
        foreach (var slot in storage.storageSlots[..2])
        {
            game.ClickItem(slot);
            Assert.Equal(slot.itemImage.Sprite, storage.mainSlot.itemImage.Sprite);
            Assert.False(storage.equipButton.Active);
        }

        // Slot 20 is empty, so the main slot shows its cross.
        game.ClickItem(storage.storageSlots[20]);
        Assert.True(storage.mainSlot.xImage.Active);
        Assert.Equal((1, 1), (game.Stored(SteelMace), game.Stored(Bread)));
    }

    [Fact]
    public void TheMerchantCatPaysForAConfirmedSaleThoughThePlayerLeavesAtOnce()
    {
        using var game = InBattle();
        game.Battle.ChangeState(new FieldCleanerShopState(game.Battle));

        var (slot, coins) = (game.Hud.fieldCleanerShopBagSlots[0], game.Coins);
        game.Click(slot);
        game.Click(slot);
        // Cancelling keeps the potion and leaves its slot selected, which is why a single tap
        // brings the question back below.
        game.Cancel();
        game.Run(1);
        Assert.Equal(3, Bag(game).Count());

        game.Click(slot);
        game.Click(game.Dialog.confirmButton);
        // The shop closes before the sale has run its course. The potion must still go and its 5
        // coins still arrive, each exactly once.
        game.Click(game.Hud.fieldCleanerShop.closeButton);
        game.Run(3);
        Assert.Equal([GreaterPowerPotion, KingPowerPotion], Bag(game));
        Assert.Equal(coins + 5, game.Coins);
    }
}

/*
 * Buys, refreshes and sells at the item shop through its buttons, then checks coins and storage.
 * Offering replaces the shop's offers with a known one, while Selling starts from zero coins and
 * switches the shop to its sales mode. Payments count up or down over time, so tests either wait
 * for that before reading the coins or deliberately act during it. Several tests tap twice, sort
 * or leave in between, because a sale must stick to the entry that was tapped and happen once per
 * valid tap.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Town;

public sealed class ItemShopTests
{
    private static TopUIItemShop Shop => LobbyUIManager.Inst.topUIItemShop;

    [Fact]
    public void ADoubleClickWithExactChangeBuysOneAndClosesTheButton()
    {
        // The price equals the whole purse, so the second click of the pair has nothing left to
        // pay with.
        using var game = Offering(new(Wood, 25, 1), save => save.With(coins: 25));
        game.DoubleClick(Shop.sellItemSlots[0].button);
        game.Run(TestGame.CountTime);

        Assert.Equal((0, 1), (game.Coins, game.Stored(Wood)));
        Assert.False(HeadlessHost.CanClick(Shop.sellItemSlots[0].button));
    }

    /// <summary>
    /// Wood joins the stack already stored, whereas Salt and the hat would each need a slot of
    /// their own, which a full storage lacks.
    /// </summary>
    [Theory]
    [InlineData(Wood, true)]
    [InlineData(Salt, false)]
    [InlineData(WiseWizardHat, false)]
    public void AFullStorageTakesOnlyWhatStacks(DropItemName item, bool sold)
    {
        // Wood goes in before the filling, so its stack is among the entries that make the storage
        // full.
        using var game = Offering(new(item, 25, 1), save => save.With(coins: 100).With(Wood).Filled());
        int before = game.Stored(item);
        game.ClickAndCount(Shop.sellItemSlots[0].button);

        Assert.Equal(sold ? (75, before + 1) : (100, before), (game.Coins, game.Stored(item)));
        Assert.Equal(!sold, game.Toast == LanguageMessageKey.StorageFull.Text());
    }

    [Fact]
    public void APieceBoughtJustBeforeLeavingIsUploadedAsItsOwnEntry()
    {
        // A mace of the same name at +3 is already stored. The bought one must not merge with it
        // and has to arrive as a separate +0 entry.
        using var game = Offering(new(SteelMace, 25, 1), save => save.With(coins: 100).WithPiece(SteelMace, 3));
        game.Click(Shop.sellItemSlots[0].button);
        // Leaves without waiting for the coins to count down, so the upload has to hold the final
        // 75 and the new piece regardless.
        game.Press(Key.Back);

        var uploaded = game.UploadedSoon();
        Assert.Equal(75, uploaded.gameSaveData.coin);
        Assert.Equal(
            [(1, 3), (1, 0)],
            uploaded.inventory.itemsStorage.Select(mace => (mace.amount, mace.EnchantLevel)));
        Assert.NotNull(game.Storage[1].equipmentAttribute);
        // The bought piece needs its own attribute object. Sharing the one in the item table would
        // let a change to this piece alter the template for later ones.
        Assert.NotSame(Utils.ItemRow(SteelMace).itemSaveData.equipmentAttribute, game.Storage[1].equipmentAttribute);
    }

    [Fact]
    public void NothingCanBeBoughtUntilARefreshShowsItsOffers()
    {
        using var game = TestGame.At(CurrentLobbyState.ItemShopState, save => save.With(coins: 5000));
        var slot = Shop.sellItemSlots[0];
        game.Click(Shop.shopResetButton);
        // Taps the place on the screen where the button is, right after the refresh, while the new
        // offers are not yet on show.
        game.ClickAt(slot.button.ScreenPosition);

        // Stepping out and in again must not open the sale early either.
        game.BackToTown();
        game.Open(CurrentLobbyState.ItemShopState);
        game.ClickAt(slot.button.ScreenPosition);
        game.Run(TestGame.CountTime);
        Assert.Empty(game.Storage);

        game.ClickAndCount(slot.button);
        Assert.Same(slot.image.Sprite, game.Storage.Single().Row.dropItemSlotSprites);
        // Measuring from the full 5000 also shows that neither the refresh nor the early taps took
        // any coins.
        Assert.Equal(slot.cost.Text, $"{5000 - game.Coins}");
    }

    [Fact]
    public void SellingPaysForEachUnitOnceAndSparesTheNextEntry()
    {
        using var game = Selling(save => save.With(SteelOre, 5).With(SteelMace));
        // The expected income is computed from the item table, so the test holds when the price is
        // changed there.
        int each = Utils.ItemRow(SteelOre).sellCost;
        Assert.False(game.Lobby.dropItemBag.Active);
        game.ClickItem(SteelOre);

        // Two single sales take the ore from 5 to 3. The double click on the other button then
        // sells those 3, and its second click must not fall through to the mace.
        game.DoubleClick(Shop.userSellItemSlot.sellButton);
        Assert.Equal(3, game.Stored(SteelOre));
        game.DoubleClick(Shop.userSellItemSlot.allSellButton);
        Assert.True(Shop.sellInformationText.IsVisible);
        game.BackToTown();

        Assert.Equal(SteelMace, game.Storage.Single().itemName);
        // Two units sold singly and three together pay for five, with no unit paid twice.
        Assert.Equal(5 * each, game.UploadedSoon().gameSaveData.coin);
        Assert.False(game.Lobby.itemSellMode);
    }

    [Fact]
    public void TheTappedEntryIsSoldThoughASortHasMovedIt()
    {
        using var game = Selling(save => save.With(SteelOre).With(SteelMace));
        // Puts the entries out of sorted order and redraws, so that the later sort really moves
        // the ore after it was tapped. A selection remembered by position would then sell the
        // mace.
        game.Storage.Reverse();
        Utils.RedrawLobbyStorage();
        game.ClickItem(SteelOre);
        game.Lobby.inventoryUI.InventorySort();
        game.Click(Shop.userSellItemSlot.sellButton);

        Assert.Equal(SteelMace, game.Storage.Single().itemName);
    }

    [Fact]
    public void ALockedEntryIsNotSold()
    {
        using var game = Selling(save => save.With(SteelOre, 2));
        game.ClickItem(SteelOre);
        // The lock is set after the ore was chosen for sale, so both sell buttons must respect the
        // entry's current state.
        game.Click(game.Lobby.inventoryUI.mainSlot.lockButton);
        game.ClickAndCount(Shop.userSellItemSlot.sellButton);
        game.ClickAndCount(Shop.userSellItemSlot.allSellButton);

        Assert.Equal((0, 2), (game.Coins, game.Stored(SteelOre)));
    }

    [Fact]
    public void ATapFromJustBeforeTheSalesModeMovesNothingIntoTheHiddenBag()
    {
        using var game = TestGame.At(CurrentLobbyState.ItemShopState, save => save.WithBag().With(PowerPotion, 2));

        // The tap's move is still pending when the mode changes and hides the bag. ClickAndCount
        // then gives it time to finish, so an empty bag means that it was dropped.
        game.Click(game.SlotOf(PowerPotion));
        game.ClickAndCount(Shop.modeButton);

        Assert.Empty(game.Save.inventory.potionBag);
    }

    [Fact]
    public void ACrossedOutSlotDoesNotOfferTheEntryHiddenBehindIt()
    {
        // The mace is added after the filling, which puts it beyond the open slots, behind a
        // crossed-out one.
        using var game = Selling(save => save.Filled().With(SteelMace));
        game.ClickItem(game.Lobby.dropItemStorageSlots[0]);

        // Indexes start at zero, so this is the first slot past the default number. Clicking it
        // must also clear the offer left by the slot clicked before.
        game.ClickItem(game.Lobby.dropItemStorageSlots[ConstData.DefaultStorageSlots]);

        Assert.False(Shop.userSellItemSlot.Active);
    }

    private static TestGame Offering(SellItemData offer, Action<SaveData> prepare) =>
        TestGame.At(CurrentLobbyState.ItemShopState, save =>
        {
            prepare(save);
            // Each place gets the same offer, so slot 0 is known to hold it.
            DataManager.Inst.sellItem.sellItemDatas = [offer, offer, offer];
        });

    private static TestGame Selling(Action<SaveData> prepare)
    {
        // Coins are set to zero before the callback runs, so what is there afterwards was earned
        // by selling.
        var game = TestGame.At(CurrentLobbyState.ItemShopState, save => prepare(save.With(coins: 0)));
        game.Click(Shop.modeButton);
        return game;
    }
}

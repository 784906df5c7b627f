/*
 * Follows items between the storage, the potion bag, the lake and the heroes, as a player moves
 * them by tapping. A tap acts only after a short spin, so some tests tap again or leave before it
 * ends, while ClickItem serves where the result is wanted. Most tests enter a building through
 * Visit and then compare the save with what the slots, the detail view and the toasts show. Across
 * them an item must keep its own enchant level and numbers, and a refused move must leave it where
 * it was.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Town;

public class StorageTests
{
    private static TestGame Visit(CurrentLobbyState building, Action<SaveData> prepare)
    {
        // Stage and bag are set before the callback, so a test can still change them.
        var game = TestGame.InTown(save => prepare(save.With(stage: 12).WithBag()));
        game.Open(building);
        return game;
    }

    /// <summary>
    /// Searches the loaded item data, so a game or its setup must be running. First throws if the
    /// rarity has no weapon scroll.
    /// </summary>
    private static DropItemName ScrollOf(Rarity rarity) => DataManager.Inst.dropItemDatas.scroll
        .First(row => row.rarity == rarity && row.scrollType == ScrollType.Weapon).Name;

    [Fact]
    public void ABuildingOpensOnASortedStorageWhoseLockedSlotsLeadToTheSpecialShop()
    {
        // Saved out of order on purpose, since opening the building has to sort it. The +2 mace
        // must come before the +1.
        using var game = Visit(CurrentLobbyState.ForgeState, save =>
            save.WithPiece(SteelMace, 2).With(SteelOre, 2).WithPiece(SteelMace, 1).With(RunePower));
        var slots = game.Lobby.dropItemStorageSlots;

        // A single item shows no amount, and at the forge only the ore carries the foundry icon.
        Assert.Equal(
            [(RunePower, 0, "", false), (SteelOre, 0, "2", true), (SteelMace, 2, "", false), (SteelMace, 1, "", false)],
            slots.Where(slot => slot.hasItem).Select(slot =>
                (slot.itemData.itemName, slot.itemData.EnchantLevel, slot.amount.Text, slot.foundryEnableIcon.Active)));

        // Slot 19 is the last of the 20 open ones and does nothing here. Slot 20 is the first
        // locked one and leads to the shop.
        game.ClickItem(slots[19]);
        Assert.Equal(CurrentLobbyState.ForgeState, game.LobbyState);
        game.ClickItem(slots[20]);
        Assert.Equal(CurrentLobbyState.SpecialShopState, game.LobbyState);
    }

    [Fact]
    public void AnItemBackInTheStorageIsMarkedInABuildingButNotOnTheWayBackToTown()
    {
        using var game = Visit(CurrentLobbyState.LakeState, save => save.With(Wood, 4));
        game.ClickItem(Wood);
        game.Run(3);
        game.Click(game.Lobby.topUILake.combineSlots[0]);
        Assert.Equal(1, Marks());

        game.ClickItem(Wood);
        // Gives the mark from the first return time to go away, so the zero below speaks only for
        // the return on leaving.
        game.Run(3);
        game.BackToTown();
        Assert.Equal((0, 4), (Marks(), game.Stored(Wood)));

        // Counts the effects that are active, because a pool also keeps idle ones.
        static int Marks() => ObjectPooler.GetAllPools(PoolObject.ActionCountReset).Count(effect => effect.Active);
    }

    [Fact]
    public void TheDetailShowsThePiecesOwnNumbersAndItsLockIsSaved()
    {
        // Changes avoid on the stored piece alone, so a detail view that read the item table would
        // show another number.
        using var game = Visit(CurrentLobbyState.ForgeState, save =>
            save.WithPiece(SteelMace, 2).inventory.itemsStorage[^1].equipmentAttribute!.avoid = 1.5f);
        var detail = game.Lobby.inventoryUI.mainSlot;

        game.ClickItem(SteelMace);
        Assert.StartsWith(
            $"<color=white>+2 {SteelMace.Text()}</color> (Knight)<br>", detail.itemNameAndDiscription.Text);
        Assert.Equal(("4", "1.5%", "2%"), (detail.power.Text, detail.avoid.Text, detail.crit.Text));

        game.Click(detail.lockButton);
        game.AssertToast(LanguageMessageKey.ItemLocked);
        // The lock must reach the upload before it is taken off again, or this condition might
        // never be met.
        game.WaitUntil(() => game.Uploaded.inventory.itemsStorage.Exists(entry => entry.isLocked));
        game.Click(detail.lockButton);
        game.AssertToast(LanguageMessageKey.ItemUnlock);
    }

    [Fact]
    public void PotionsFillTheBagOneByOneAndGoBack()
    {
        using var game = Visit(CurrentLobbyState.ForgeState, save => save.With(PowerPotion, 5));
        for (int tap = 0; tap < 4; tap++)
            game.ClickItem(PowerPotion);

        // The bag takes three potions as separate entries of one. The fourth tap finds it full,
        // which leaves 5 - 3 = 2 in the storage.
        Assert.Equal([1, 1, 1], game.Save.inventory.potionBag.Select(potion => potion.amount));
        Assert.Equal(2, game.Stored(PowerPotion));

        game.Click(game.Lobby.dropItemBagSlots[1]);
        Assert.Equal((2, 3), (game.Save.inventory.potionBag.Count, game.Stored(PowerPotion)));

        // The potion that just came back is the one in the detail view, so the lock has to land on
        // the stored stack.
        game.Click(game.Lobby.inventoryUI.mainSlot.lockButton);
        Assert.True(Utils.GetInventoryItem(PowerPotion)!.isLocked);
    }

    /// <summary>
    /// A stack of 998 takes one more, one of 999 is at its limit, and with none stored a new stack
    /// would need a slot that the full storage lacks.
    /// </summary>
    [Theory]
    [InlineData(998, 999, 0)]
    [InlineData(999, 999, 1)]
    [InlineData(0, 0, 1)]
    public void APotionStaysInTheBagWhereAFullStorageCannotTakeIt(int stack, int stackAfter, int bagAfter)
    {
        using var game = TestGame.InTown(save => save.WithBag(PowerPotion).With(PowerPotion, stack).Filled());

        game.Click(game.Lobby.dropItemBagSlots[0]);

        Assert.Equal((stackAfter, bagAfter), (game.Stored(PowerPotion), game.Save.inventory.potionBag.Count));
        Assert.Equal(bagAfter == 1, game.Toast == LanguageMessageKey.StorageFull.Text());
    }

    [Fact]
    public void ATapMovesTheTappedEntryThoughTheGridShiftsDuringItsSpin()
    {
        using var game = Visit(CurrentLobbyState.ForgeState, save =>
            save.With(PowerPotion).With(AvoidPotion).With(CritPotion));
        // Keeps the entries themselves, because their positions shift as soon as the first one
        // moves.
        var (first, second, third) = (game.Storage[0], game.Storage[1], game.Storage[2]);

        game.Click(game.SlotOf(first));
        // A second tap on the same entry during its spin. By the time it takes effect another
        // potion may be in that slot, and it must not be moved in its place.
        game.Click(game.SlotOf(first));
        game.ClickItem(game.SlotOf(second));

        Assert.Equal([first, second], game.Save.inventory.potionBag);
        Assert.Equal([third], game.Storage);
    }

    [Fact]
    public void ATapLapsesWhenThePlayerLeavesDuringItsSpin()
    {
        using var game = Visit(CurrentLobbyState.TempleState, save => save.With(PowerPotion));

        game.Click(game.SlotOf(PowerPotion));
        game.Press(Key.Back);
        // Runs on after leaving, so that a move still pending would have had time to happen.
        game.Run(1);

        Assert.Equal((1, 0), (game.Stored(PowerPotion), game.Save.inventory.potionBag.Count));
    }

    [Fact]
    public void EquippingSwapsThePiecesEvenInAFullStorageAndShowsTheHero()
    {
        using var game = Visit(CurrentLobbyState.ForgeState, save =>
        {
            save.WithPiece(SteelMace, 3).Filled();
            // Wears a copy, so the swap cannot touch the item table's own mace. At +0 it can be
            // told apart from the stored +3.
            save.allUnitSaveData[0].weapons = [Utils.ItemRow(SteelMace).itemSaveData.DeepCopyWithSingleAmount()];
        });
        // Holds the hero's list itself. The later checks read through it, so equipping must change
        // this list and not replace it.
        var worn = game.Save.allUnitSaveData[0].weapons;

        game.ClickItem(SteelMace);
        game.Click(game.Lobby.inventoryUI.equipButton);
        game.Cancel();
        // Cancelling the question must leave the +0 mace on.
        Assert.Equal(0, Assert.Single(worn).EnchantLevel);

        game.Click(game.Lobby.inventoryUI.equipButton);
        game.Confirm();
        Assert.Equal(3, Assert.Single(worn).EnchantLevel);
        // The old piece takes the slot that the new one gave up, so the swap needs no free slot.
        Assert.Equal(0, Assert.Single(game.Storage, entry => entry.itemName == SteelMace).EnchantLevel);
        Assert.Equal(CurrentLobbyState.HeroStatusState, game.LobbyState);
        Assert.False(game.Lobby.inventoryUI.equipButton.Active);
    }

    [Fact]
    public void APieceForAClassNotYetInTheRosterStaysInTheStorage()
    {
        using var game = Visit(CurrentLobbyState.ForgeState, save => save.With(WoodWand));
        // Leaves only the first hero, after the building is open, so nobody in the roster can take
        // the wand.
        game.Save.allUnitSaveData.RemoveRange(1, game.Save.allUnitSaveData.Count - 1);

        game.ClickItem(WoodWand);
        game.Click(game.Lobby.inventoryUI.equipButton);
        game.Confirm();

        game.AssertToast(LanguageMessageKey.NoHeroCanEquip);
        Assert.Equal(1, game.Stored(WoodWand));
    }

    [Fact]
    public void AScrollRollsItsNumbersIntoTheNewPieceAloneAndNeedsRoomForIt()
    {
        // Filled and then relieved of its last entry, the storage has room for exactly one new
        // piece.
        using var game = Visit(CurrentLobbyState.ForgeState, save =>
            save.With(ScrollOf(Rarity.Mythic), 2).Filled().inventory.itemsStorage.RemoveAt(19));
        var scroll = ScrollOf(Rarity.Mythic);
        string templates = Templates();

        game.ClickItem(scroll);
        game.Click(game.Lobby.inventoryUI.useButton);
        game.Confirm();
        // The new piece is added at the end, and the storage is not sorted in between.
        var piece = game.Storage[^1];
        Assert.Equal((DropItemType.Weapon, Rarity.Mythic), (piece.Row.itemType, piece.Row.rarity));
        Assert.InRange(piece.equipmentAttribute!.power, 65, 79);
        // Rolling must write to the new piece only. If it shared its attributes with the item
        // table, this text would differ from the one taken before.
        Assert.Equal(templates, Templates());

        // One scroll is left and still holds its slot, while the new piece took the free one. The
        // refusal must therefore not use up the scroll.
        game.Click(game.Lobby.inventoryUI.useButton);
        game.Confirm();
        game.AssertToast(LanguageMessageKey.StorageFull);
        Assert.Equal((1, 20), (game.Stored(scroll), game.Storage.Count));

        // Writes the save data of all drop equipment as text, so a change in any row shows up in a
        // single comparison.
        string Templates() =>
            SaveJson.Write(game.Store.dropItemDatas.DropEquipment.Select(row => row.itemSaveData).ToList());
    }

    [Fact]
    public void TheResetBookIsOnlyUsedUpOnAHeroWithSpentPoints()
    {
        using var game = TestGame.InTown(save => save.With(LevelPointReset, 2).allUnitSaveData[0].powerPoint = 2);
        // The book works on the selected hero, so the one with spent points has to be chosen
        // first.
        game.Lobby.HeroSelectIndex(0);

        game.ClickItem(LevelPointReset);
        game.Confirm();
        Assert.Equal((0, 1), (game.Save.allUnitSaveData[0].powerPoint, game.Stored(LevelPointReset)));

        game.ClickItem(LevelPointReset);
        // With the points already returned the refusal comes before any question, and the second
        // book is not offered for use.
        game.AssertToast(LanguageMessageKey.AlreadyInInitialState);
        Assert.False(game.Dialog.IsAsking);
    }

    [Fact]
    public void TheTombAsksForNeitherAScrollNorALockedItem()
    {
        // The mace was added last, so the lock goes on it and the scroll stays unlocked. Each is
        // thus refused for its own reason.
        using var game = Visit(CurrentLobbyState.TombState, save =>
            save.With(ScrollOf(Rarity.Rare)).With(SteelMace).inventory.itemsStorage[^1].SetLock());

        game.ClickItem(ScrollOf(Rarity.Rare));
        game.AssertToast(LanguageMessageKey.AreYouOutOfYourMind);
        game.ClickItem(SteelMace);
        game.AssertToast(LanguageMessageKey.ItemLocked);
        Assert.False(game.Dialog.IsAsking);
    }
}

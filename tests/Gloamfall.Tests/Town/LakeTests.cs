/*
 * Combines items at the lake, both by placing three in its slots and by the recipe list's batch
 * buttons. A placed item leaves the storage for the save's combineStorage, and from there it is
 * either used up or handed back by its slot, by a failed attempt or by leaving. The tests
 * therefore count both places, to show that nothing is lost or doubled. AtTheLake opens the
 * building with a prepared save, and Place taps items in the given order.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Town;

public sealed class LakeTests
{
    [Fact]
    public void ThreeItemsInAnyOrderBecomeTheResultOnce()
    {
        using var game = AtTheLake(save => save.With(Barley, 3).With(Salt));
        var lake = game.Lobby.topUILake;
        game.ClickItem(Barley);
        game.ClickItem(Salt);
        Assert.False(HeadlessHost.CanClick(lake.combineButton));
        game.ClickItem(Barley);
        // The three places are already taken, so this fourth tap must leave the last Barley in the
        // storage: 3 - 2 = 1.
        game.ClickItem(Barley);
        Assert.Equal(1, game.Stored(Barley));

        // Leaving right after the double click checks that one Bread is made and that the used
        // items are not handed back as well.
        game.DoubleClick(lake.combineButton);
        game.BackToTown();

        Assert.Equal((1, 1, 0), (game.Stored(Bread), game.Stored(Barley), game.Stored(Salt)));
        Assert.True(game.HasDone(MissionDayType.SynthesizeAnything6));
        Assert.Contains(game.UploadedSoon().inventory.itemsStorage, entry => entry.itemName == Bread);
    }

    [Fact]
    public void WithoutRoomTheThreeStayPlacedAndComeBackOnLeaving()
    {
        // Three of the four Wood are placed, so the last one still holds its slot and the result
        // finds no room.
        using var game = AtTheLake(save => save.With(Wood, 4).Filled());
        Place(game, Wood, Wood, Wood);
        game.Click(game.Lobby.topUILake.combineButton);
        game.AssertToast(LanguageMessageKey.StorageFull);
        Assert.Equal(3, game.Save.inventory.combineStorage.Count);

        game.BackToTown();
        // The three placed pieces rejoin the one left behind, and no result appears.
        Assert.Equal((4, 0), (game.Stored(Wood), game.Stored(Coke)));
    }

    [Theory]
    [InlineData("slot")]
    [InlineData("no recipe")]
    [InlineData("leaving")]
    public void TheTappedAccessoryGoesInAndComesBackAsItsOwnEntry(string way)
    {
        using var game = AtTheLake(save => save.WithPiece(VipersWard, 1).WithPiece(VipersWard, 7).With(Wood, 2));
        var lake = game.Lobby.topUILake;
        // Two pieces share the name, so the slot is found by enchant level. Going by name alone
        // could take the +1 piece instead.
        game.ClickItem(game.SlotOf(game.Storage.Single(entry => entry.EnchantLevel == 7)));
        Assert.Equal(7, game.Save.inventory.combineStorage.Single().EnchantLevel);
        Place(game, Wood, Wood);

        if (way == "leaving")
            game.BackToTown();
        else
            game.Click(way == "slot" ? lake.combineSlots[0] : lake.combineButton);

        // This query is lazy and runs again at each assertion, so the later check sees the storage
        // as it is after leaving.
        var pieces = game.Storage.Where(entry => entry.itemName == VipersWard);
        Assert.Equal([(1, 1), (1, 7)], pieces.Select(piece => (piece.amount, piece.EnchantLevel)));
        // Clicking the slot returns only that accessory and the two Wood stay placed, while the
        // other two ways return all three items.
        Assert.Equal(way == "slot" ? 0 : 2, game.Stored(Wood));
        Assert.Equal(way == "no recipe", game.Toast == LanguageMessageKey.NothingHappened.Text());

        // What stays placed comes back on leaving, and what came back already does not come back again.
        if (way != "leaving")
            game.BackToTown();
        Assert.Equal([(1, 1), (1, 7)], pieces.Select(piece => (piece.amount, piece.EnchantLevel)));
        Assert.Equal(2, game.Stored(Wood));
    }

    [Theory]
    [InlineData(SteelMace)]
    [InlineData(SteelHelmet)]
    public void AWeaponOrArmourStaysInTheStorageAndOffersItsEquipButton(DropItemName piece)
    {
        using var game = AtTheLake(save => save.With(piece));
        game.ClickItem(piece);
        // The tap must not move the piece into the lake. It selects it instead, which brings up
        // the equip button.
        Assert.Equal((0, 1), (game.Save.inventory.combineStorage.Count, game.Stored(piece)));
        Assert.True(game.Lobby.inventoryUI.equipButton.Active);
    }

    [Fact]
    public void ABatchMakesWhatTheScarcestMaterialAllows()
    {
        using var game = AtTheLake(save => save.With(Barley, 9).With(Salt, 50).Filled());
        var lake = game.Lobby.topUILake;
        int bread = Array.FindIndex(game.Store.lakeRecipeData.recipes, recipe => recipe.result == Bread);
        game.Click(lake.recipeButton);

        // One Bread takes two Barley and one Salt, leaving 7 and 49.
        game.Click(lake.RecipeSlots[bread].buttons[0]);
        Assert.Equal(1, game.Stored(Bread));
        game.Click(lake.RecipeSlots[bread].buttons[2]);
        // Seven Barley allow three more, since 7 / 2 rounds down: Bread 1 + 3 = 4, Barley 7 - 6 =
        // 1, Salt 49 - 3 = 46.
        Assert.Equal((4, 1, 46), (game.Stored(Bread), game.Stored(Barley), game.Stored(Salt)));

        game.Click(lake.RecipeSlots[bread].buttons[1]);
        game.AssertToast(LanguageMessageKey.NotEnoughMaterials);
        Assert.Equal((4, 1, 46), (game.Stored(Bread), game.Stored(Barley), game.Stored(Salt)));
        // Batches do not count towards this daily mission, unlike combining in the slots.
        Assert.False(game.HasDone(MissionDayType.SynthesizeAnything6));
    }

    [Fact]
    public void PiecesMadeInABatchEachHaveTheirOwnEntryAndNumbers()
    {
        using var game = AtTheLake(save => save.With(PowerPotion, 6).With(VipersWard));
        // Turns the first recipe's result into an accessory, so that a batch produces pieces that
        // must not stack.
        game.Store.lakeRecipeData.recipes[0].result = VipersWard;
        game.Click(game.Lobby.topUILake.recipeButton);
        game.Click(game.Lobby.topUILake.RecipeSlots[0].buttons[1]);

        Assert.Equal([1, 1, 1], game.Storage.Select(entry => entry.amount));
        var records = game.Storage.Append(Utils.ItemRow(VipersWard).itemSaveData)
            .Select(entry => entry.equipmentAttribute);
        // Three stored pieces and the item table's row must have four different attribute objects.
        // OfType drops nulls, so a piece without numbers would fail the count too.
        Assert.Equal(4, records.OfType<object>().Distinct().Count());
    }

    private static TestGame AtTheLake(Action<SaveData> prepare) => TestGame.At(CurrentLobbyState.LakeState, prepare);

    private static void Place(TestGame game, params DropItemName[] items) => Array.ForEach(items, game.ClickItem);
}

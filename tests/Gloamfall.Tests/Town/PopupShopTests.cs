/*
 * Covers the two shops that open as popups: one sells for soul frost, the other sells accessories
 * for diamonds held in the storage. Each test gives an exact or ample amount of the currency, buys
 * through the buttons and checks what was paid, stored or uploaded. Refused purchases must cost
 * nothing.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Town;

public sealed class PopupShopTests
{
    private static SoulShopPop SoulShop => LobbyUIManager.Inst.soulShopPop;

    private static AccessoriesShopPop Jeweller => LobbyUIManager.Inst.accessoriesShopPop;

    [Fact]
    public void TheSoulShopSellsEachGoodAtItsPriceUntilTheFrostIsGone()
    {
        // The sum of all prices, so buying each good once ends at exactly zero and the next click
        // must be refused.
        using var game = TestGame.At(CurrentLobbyState.SoulShopState,
            save => save.gameSaveData.soulFrost = DataManager.Inst.soulSellItemDatas.Sum(good => good.cost));
        int tickets = game.Save.gameSaveData.mythicTowerEntryTicket;
        foreach (var key in Enum.GetValues<LanguageSoulShopKey>())
            game.Click(SoulShop.SlotOf(key).button);
        game.Click(SoulShop.SlotOf(LanguageSoulShopKey.CritRune).button);
        game.AssertToast(LanguageMessageKey.NotEnoughSoulFrost);

        var uploaded = game.UploadedSoon();
        Assert.Equal((0, tickets + 1), (uploaded.gameSaveData.soulFrost, uploaded.gameSaveData.mythicTowerEntryTicket));
        // Compares the goods by their enum numbers in storage order, so a sale that delivered the
        // wrong item or left out a good would show.
        Assert.Equal(
            [262, 263, 264, 362, 363, 364, 259, 260, 261],
            uploaded.inventory.itemsStorage.Where(entry => entry.amount == 1).Select(entry => (int)entry.itemName));
    }

    [Fact]
    public void AFullStorageTakesOnlyTheVeryScrollThatItHolds()
    {
        // The armour scroll is stored before the filling, so it has a stack to join, while the
        // weapon scroll would need a slot of its own.
        using var game = TestGame.At(CurrentLobbyState.SoulShopState,
            save => save.With(MythicEquipmentScrollArmor).Filled().gameSaveData.soulFrost = 99999);
        game.Click(SoulShop.SlotOf(LanguageSoulShopKey.MythicEquipmentScrollWeapon).button);
        game.AssertToast(LanguageMessageKey.StorageFull);
        Assert.Equal(99999, game.Save.gameSaveData.soulFrost);

        game.Click(SoulShop.SlotOf(LanguageSoulShopKey.MythicEquipmentScrollArmor).button);
        Assert.Equal(2, game.Stored(MythicEquipmentScrollArmor));
    }

    [Fact]
    public void TheAccessoryOnShowIsBoughtPieceByPieceUntilTheDiamondsAreGone()
    {
        // Pays for exactly two pieces: the double click uses it up and the third click is refused.
        using var game = TestGame.At(CurrentLobbyState.AccessoriesShopState,
            save => save.With(Diamond, 2 * Offer().cost));
        game.Click(Jeweller.kindButtons[1]);
        game.Click(Jeweller.accessoriesSlot[2]);
        // Switches to another kind without choosing a piece from it. The purchase must still
        // follow the accessory on show, picked on the earlier tab.
        game.Click(Jeweller.kindButtons[3]);
        game.DoubleClick(Jeweller.buyButton);
        game.Click(Jeweller.buyButton);
        game.AssertToast(LanguageMessageKey.InsufficientDiamonds);
        game.BackToTown();

        var piece = (Offer().accessoriesName, 1);
        Assert.Equal([piece, piece], game.UploadedSoon().inventory.itemsStorage.Select(e => (e.itemName, e.amount)));
        Assert.NotSame(game.Storage[0].equipmentAttribute, game.Storage[1].equipmentAttribute);

        static AccessoriesInfo Offer() => DataManager.Inst.equipmentData.accessoriesSellDatas[1].accessoriesInfo[2];
    }
}

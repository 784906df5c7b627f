/*
 * Checks the special shop's goods by comparing a ledger of the save before and after a click.
 * Ledger takes the amounts a sale can touch and Change turns the differences into a short text, so
 * an unexpected side effect fails a test as surely as a missing one. The remaining tests look at
 * limits, rising prices, gems still counting down and the daily free gems. AtTheShop opens the
 * shop on a prepared save.
 */
using static Gloamfall.Data.LanguageMessageKey;
using static Gloamfall.Town.SellItemName;

namespace Gloamfall.Tests.Town;

public sealed class SpecialShopTests
{
    private static TopUISpecialShop Shop => LobbyUIManager.Inst.topUISpecialShop;

    /// <summary>
    /// The expected text lists only what changed, in the order of Ledger's entries, so a payment
    /// comes before the good it buys.
    /// </summary>
    public static TheoryData<SellItemName, string> Sales => new()
    {
        { EntryTicketGem, "gems -100, tickets 10" },
        { EntryTicketFish, "fish -10, tickets 10" },
        { PotionBag, "coins -1000, bag 1" },
        { ItemStorage, "coins -1500, storage 1" },
        { ItemStorageGem, "gems -100, storage 1" },
        { Fish33, "gems -300, fish 33" },
        { LevelPointReset3, "gems -200, books 1" },
        { FieldShuffle11, "gems -300, scrolls 55" },
    };

    [Theory]
    [MemberData(nameof(Sales))]
    public void EachGoodIsUploadedTogetherWithItsPayment(SellItemName good, string change)
    {
        // Fifteen fish pay for one purchase at 10 but not for a second, so the double click can
        // take only 10.
        using var game = AtTheShop(save => save.With(coins: 9000, gems: 900).gameSaveData.fish = 15);
        var before = Ledger(game.Save);

        // Tickets for gems may be bought twice in a row; every other good ignores or refuses the second click.
        if (good == EntryTicketGem)
            game.Click(Shop.SlotOf(good).button);
        else
            game.DoubleClick(Shop.SlotOf(good).button);

        // Reads the uploaded copy and not the live save, so the good and its payment must both
        // have reached it.
        Assert.Equal(change, Change(before, Ledger(game.UploadedSoon())));
    }

    /// <summary>
    /// The pairs also fix the order of the checks. With 99 coins and a bag at its limit the
    /// complaint is about coins, but with 99 gems and a storage at its limit it is about the slots.
    /// </summary>
    [Theory]
    [InlineData(EntryTicketGem, 99, NotEnoughGems)]
    [InlineData(EntryTicketFish, 99, NotEnoughFish)]
    [InlineData(PotionBag, 99, InsufficientCoins)]
    [InlineData(PotionBag, 99999, PotionBagSlotsMaxed)]
    [InlineData(ItemStorage, 99999, StorageSlotsMaxed)]
    [InlineData(ItemStorageGem, 99, StorageSlotsMaxed)]
    [InlineData(LevelPointReset3, 99999, StorageFull)]
    public void ARefusalChangesNothing(SellItemName good, int money, LanguageMessageKey refusal)
    {
        using var game = AtTheShop(save =>
        {
            (save.inventory.currentPotionBagSlots, save.inventory.currentStorageSlots) = (6, 70);
            // The same amount serves as coins and gems, and 9 fish is one short of the price of
            // 10.
            save.With(money, money).Filled().gameSaveData.fish = 9;
        });
        var before = Ledger(game.Save);
        game.ClickAndCount(Shop.SlotOf(good).button);

        game.AssertToast(refusal);
        Assert.Equal("", Change(before, Ledger(game.Save)));
    }

    [Fact]
    public void GemsStillCountingDownCannotBeSpentAgain()
    {
        using var game = AtTheShop(save => save.With(gems: 150));
        // The first click leaves 50 of the 150 gems. The second comes while the display still
        // counts, and must be judged by what is really left.
        game.DoubleClick(Shop.SlotOf(EntryTicketGem).button);
        game.AssertToast(NotEnoughGems);
        game.Run(TestGame.CountTime);
        Assert.Equal(50, game.Gems);
    }

    [Fact]
    public void TheLastStoragePlaceIsNotSoldForCoinsAndGemsAtOnce()
    {
        // One place below the limit of 70. The coin purchase takes it, so the gem purchase that
        // follows at once must find none left and keep its 1000 gems.
        using var game = AtTheShop(save => save.With(coins: 20000, gems: 1000).inventory.currentStorageSlots = 69);
        game.Click(Shop.SlotOf(ItemStorage).button);
        game.ClickAndCount(Shop.SlotOf(ItemStorageGem).button);
        Assert.Equal((70, 0, 1000), (game.Save.inventory.currentStorageSlots, game.Coins, game.Gems));
    }

    [Fact]
    public void EachSaleChargesWhatItsLabelShows()
    {
        using var game = AtTheShop(save => save.With(coins: 20000, gems: 1000));
        // Storage and bag are bought repeatedly because a price may change with each purchase, and
        // the label has to keep up.
        foreach (var good in new[] { ItemStorage, ItemStorage, ItemStorageGem, PotionBag, PotionBag })
        {
            // Read before the click, as the sale may redraw the label with the next price.
            string shown = Shop.SlotOf(good).cost.Text;
            var (coins, gems) = (game.Coins, game.Gems);
            game.ClickAndCount(Shop.SlotOf(good).button);
            // Adds up the loss in both currencies, so one formula serves coin and gem goods alike.
            Assert.Equal(shown, $"{coins - game.Coins + gems - game.Gems}");
        }
    }

    [Fact]
    public void FreeGemsComeThreeTimesADay()
    {
        using var game = AtTheShop(save => save.With(gems: 0));
        // The label is checked before each click. The first three clicks give 10 gems each, and
        // the fourth, at "0 / 2", is refused.
        foreach (string left in new[] { "1 / 1", "2 / 2", "1 / 2", "0 / 2" })
        {
            Assert.Equal(left, Shop.freeGemAmountText.Text);
            game.Click(Shop.SlotOf(FreeGem).button);
        }

        game.Run(TestGame.CountTime);
        game.AssertToast(TomorrowAgain);
        Assert.Equal(30, game.Gems);
    }

    private static TestGame AtTheShop(Action<SaveData> prepare) =>
        TestGame.At(CurrentLobbyState.SpecialShopState, prepare);

    /// <summary>
    /// Books are counted as storage entries and not by amount, so a stack of several is still 1.
    /// The order is fixed because Change compares two ledgers position by position.
    /// </summary>
    private static (string Name, int Amount)[] Ledger(SaveData save) =>
    [
        ("coins", save.gameSaveData.coin), ("gems", save.gameSaveData.gem), ("fish", save.gameSaveData.fish),
        ("tickets", save.gameSaveData.towerEntryTicket), ("scrolls", save.gameSaveData.fieldShuffle),
        ("bag", save.inventory.currentPotionBagSlots), ("storage", save.inventory.currentStorageSlots),
        ("books", save.inventory.itemsStorage.Count(entry => entry.itemName == DropItemName.LevelPointReset)),
    ];

    /// <summary>
    /// Zip pairs entries by position and the unequal pairs are kept. Gems going from 900 to 800 and
    /// tickets rising by 10 become "gems -100, tickets 10", with no sign on a gain.
    /// </summary>
    private static string Change((string Name, int Amount)[] before, (string Name, int Amount)[] after) => string.Join(
        ", ", before.Zip(after).Where(pair => pair.First != pair.Second)
            .Select(pair => $"{pair.First.Name} {pair.Second.Amount - pair.First.Amount}"));
}

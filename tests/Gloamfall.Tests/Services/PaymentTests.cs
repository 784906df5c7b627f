/*
 * Makes each purchase twice: first while the whole purse is owed to running payments, then with
 * money to spare. The town purchases come from a table of places and calls, and the battle revive
 * has its own test. Both hand their call to AssertRefusedUntilAffordable, which holds the two
 * rounds.
 */
using State = Gloamfall.Lobby.CurrentLobbyState;

namespace Gloamfall.Tests.Services;

/// <summary>Whoever takes coins or gems must allow for a payment that is still counting down.</summary>
public sealed class PaymentTests
{
    private const int Fortune = 100_000;

    /// <summary>
    /// The names are the theory data and the test looks up the delegate by name. A new purchase
    /// needs an entry here and, if it uses materials, those materials in the test's save.
    /// </summary>
    private static readonly Dictionary<string, (State Place, Action<TestGame> Buy)> Purchases = new()
    {
        ["item shop"] = (State.ItemShopState, game => game.Lobby.topUIItemShop.BuyItem(0)),
        ["bag slot"] = (State.SpecialShopState,
            game => game.Lobby.topUISpecialShop.BuyCoinItem(SellItemName.PotionBag)),
        ["smelting"] = (State.FoundryState,
            game => game.SlotOf(DropItemName.SteelOre).ItemMoveFoundrySlot(game.Storage[0], all: true)),
        ["servant for coins"] = (State.ServantState, game => game.Lobby.servantPop.MaterialEnchantButton()),
        ["servant for gems"] = (State.ServantState, game => game.Lobby.servantPop.GemEnchantButton()),
    };

    public static TheoryData<string> PurchaseNames => [.. Purchases.Keys];

    [Theory]
    [MemberData(nameof(PurchaseNames))]
    public void NothingInTownSellsForMoneyThatIsSpokenFor(string purchase)
    {
        var (place, buy) = Purchases[purchase];
        using var game = TestGame.At(place, save =>
        {
            // The ore and the first two servant materials are supplied so that a refusal can come
            // from the money alone.
            save.With(DropItemName.SteelOre, 3);
            foreach (var part in Utils.ReturnServantUnitData(UnitName.ToxicHound)!.servantMaterials.Take(2))
                save.With(part.materialName, part.cost);
        });

        AssertRefusedUntilAffordable(game, () => buy(game));
    }

    [Fact]
    public void NorDoesTheReviveInBattle()
    {
        using var game = TestGame.InBattle();
        game.Fall();

        AssertRefusedUntilAffordable(game, game.Hud.battleRevive.ReviveButtonClick);
    }

    private static void AssertRefusedUntilAffordable(TestGame game, Action buy)
    {
        var purse = game.Save.With(coins: Fortune, gems: Fortune).gameSaveData;
        // The purse still shows 100,000 of each while these counts run. A purchase that looked at
        // that number would go through and leave less than zero once both payments are made.
        Utils.UpdateCollectedCoins(-Fortune, [], Fortune);
        Utils.UpdateCollectedGems(-Fortune, [], Fortune);
        buy();
        game.Run(TestGame.CountTime);
        Assert.Equal((0, 0), (purse.coin, purse.gem));

        game.Save.With(coins: Fortune, gems: Fortune);
        buy();
        game.Run(TestGame.CountTime);
        // The sum is compared because some purchases take coins and others gems. Without this
        // second round, a call that never buys would pass the test.
        Assert.True(purse.coin + purse.gem < 2 * Fortune, "With money to spare, the same call buys.");
    }
}

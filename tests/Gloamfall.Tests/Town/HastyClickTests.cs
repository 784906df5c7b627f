/*
 * Presses random buttons in four buildings and then compares the material used with what it
 * brought in. The test stocks one material, and each round either returns to the building, goes
 * back or clicks one of the Targets. In the end the two differences, material used and coins
 * earned, must match the building's rate of exchange.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Town;

public sealed class HastyClickTests
{
    private const int Clicks = 1200;
    private const int Stock = 600;
    private const int Purse = 20000;

    /// <summary>Random buttons and the back key, a few frames apart, must leave the books balanced.</summary>
    [Theory]
    [InlineData(CurrentLobbyState.LakeState)]
    [InlineData(CurrentLobbyState.FoundryState)]
    [InlineData(CurrentLobbyState.TombState)]
    [InlineData(CurrentLobbyState.ItemShopState)]
    public void NothingIsLostOrDoubled(CurrentLobbyState building)
    {
        var material = building == CurrentLobbyState.FoundryState ? SteelOre : Wood;
        using var game = TestGame.At(building, save =>
        {
            save.With(coins: Purse).With(material, Stock);
            // The shop sells Wood for the price it pays, so buying and selling share one rate. Two
            // pieces bought give -2 used and minus twice that price earned, which still balances.
            var atCost = new SellItemData(Wood, Utils.ItemRow(Wood).sellCost, 1);
            DataManager.Inst.sellItem.sellItemDatas = [atCost, atCost, atCost];
        });

        // Set once a trade is seen, as a run without one would balance as well. The Lake moves no
        // coins, so its Coke is looked for instead.
        bool traded = false;
        var random = new RandomSource(7);
        for (int i = 0; i < Clicks; i++)
        {
            if (game.LobbyState != building)
                game.Open(building);
            else if (random.Range(0, 40) == 0)
                game.Press(Key.Back);
            else if (Targets(game, material).Where(HeadlessHost.CanClick).ToList() is { Count: > 0 } targets)
                game.ClickAt(random.Pick(targets).ScreenPosition);
            game.Step(random.Range(0, 8));
            traded |= game.Coins != Purse || game.Stored(Coke) > 0;
        }

        // The order matters: questions are dropped, running work gets a second to finish, and then
        // material left in a building returns to the storage to be counted.
        Utils.CancelDialogs();
        game.Run(1);
        LobbyManager.ReturnMaterialsToStorage();
        int used = Stock - game.Stored(material), earned = game.Coins - Purse;
        Assert.True(traded);
        Assert.Equal(
            (used, earned),
            building switch
            {
                CurrentLobbyState.LakeState => (3 * game.Stored(Coke), 0),
                CurrentLobbyState.FoundryState => (game.Stored(SteelIngot), -ConstData.FoundryCost * used),
                CurrentLobbyState.TombState => (used, ConstData.TombCoin * used),
                _ => (used, Utils.ItemRow(Wood).sellCost * used),
            });
    }

    /// <summary>
    /// Offers the buttons of the open panel and of the messages, plus the storage slots that hold
    /// the stocked material. Other items are left alone, as the ledger does not count them.
    /// </summary>
    private static IEnumerable<Widget> Targets(TestGame game, DropItemName material) =>
    [
        .. game.Lobby.popTopUI.canvasGroup.Descendants<Button>(),
        .. game.Lobby.messages.Descendants<Button>(),
        .. game.Lobby.dropItemStorageSlots.Where(slot => slot.hasItem && slot.itemData.itemName == material),
    ];
}

/*
 * Checks smelting at the Foundry: how many ores are taken, what they cost, and that a paid smelt
 * reaches the uploaded save. AtTheFoundry opens the building with a prepared save, and Smelt
 * clicks the ore and answers the question with one or all. Coins are compared after CountTime,
 * because a payment counts down before the purse changes.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Town;

public sealed class FoundryTests
{
    /// <summary>
    /// Each ore costs 40. With 130 coins, all means three and leaves 10; 500 coins would pay for
    /// twelve, but the stack holds five; 39 coins buy none.
    /// </summary>
    [Theory]
    [InlineData(130, false, 1)]
    [InlineData(130, true, 3)]
    [InlineData(500, true, 5)]
    [InlineData(39, true, 0)]
    public void ItSmeltsWhatTheCoinsAndTheStackAllow(int coins, bool all, int smelted)
    {
        using var game = AtTheFoundry(save => save.With(coins).With(SteelOre, 5));
        Smelt(game, all);
        game.Run(TestGame.CountTime);

        Assert.Equal(
            (coins - 40 * smelted, 5 - smelted, smelted), (game.Coins, game.Stored(SteelOre), game.Stored(SteelIngot)));
        Assert.Equal(smelted > 0, game.HasDone(MissionDayType.SmeltAnything5));
        // The toast names the ingot after a smelt and the missing coins after a refusal.
        Assert.Equal(smelted > 0 ? SteelIngot.Text() : LanguageMessageKey.InsufficientSmeltingCost.Text(), game.Toast);
    }

    [Fact]
    public void WithoutRoomNothingIsSpent()
    {
        using var game = AtTheFoundry(save => save.With(coins: 500).With(SteelOre, 5).Filled());
        Smelt(game, all: true);
        game.Run(TestGame.CountTime);

        game.AssertToast(LanguageMessageKey.StorageFull);
        Assert.Equal((500, 5), (game.Coins, game.Stored(SteelOre)));
    }

    [Fact]
    public void ASmeltPaidForIsFinishedAndUploadedThoughThePlayerLeavesAtOnce()
    {
        using var game = AtTheFoundry(save => save.With(coins: 40).With(SteelOre));
        Smelt(game, all: false);
        // One frame passes between the order and the back key, so the smelt is still running when
        // the player leaves.
        game.Step();
        game.Press(Key.Back);

        Assert.Equal(CurrentLobbyState.LobbyMainState, game.LobbyState);
        var uploaded = game.UploadedSoon();
        Assert.Equal(0, uploaded.gameSaveData.coin);
        // Single also shows that the ore is gone from the upload, as the ingot is its one entry.
        Assert.Equal(SteelIngot, uploaded.inventory.itemsStorage.Single().itemName);
    }

    private static TestGame AtTheFoundry(Action<SaveData> prepare) =>
        TestGame.At(CurrentLobbyState.FoundryState, prepare);

    private static void Smelt(TestGame game, bool all)
    {
        game.ClickItem(SteelOre);
        game.Click(all ? game.Lobby.foundryAlertMsg.allButton : game.Lobby.foundryAlertMsg.confirmButton);
    }
}

/*
 * Gives items away at the tomb in a headless game and checks the coins, soul frost and drop rate
 * they bring. AtTheTomb opens the building on a prepared save; a test then taps an item, answers
 * the question and reads the uploaded save, which shows that the reward was kept. A last test
 * covers the hint.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Town;

public sealed class TombTests
{
    /// <summary>
    /// The raise lies between 0.5 and 3: 25 ends within 25.5 and 28, while 49.8 would pass 50 and
    /// is held there.
    /// </summary>
    [Theory]
    [InlineData(25, 25.5f, 28)]
    [InlineData(49.8f, 50, 50)]
    public void AGiftPaysTenCoinsAndRaisesTheDropRateToFiftyAtMost(float rate, float least, float most)
    {
        using var game = AtTheTomb(save => save.With(coins: 0).With(Wood, 2).gameSaveData.itemDropRate = rate);
        game.ClickItem(Wood);
        // Confirm would wait for the dialog to go. A single step before leaving checks that the
        // reward does not depend on staying.
        game.Click(game.Dialog.confirmButton);
        game.Step();
        game.Press(Key.Back);

        Assert.Equal(CurrentLobbyState.LobbyMainState, game.LobbyState);
        var uploaded = game.UploadedSoon().gameSaveData;
        Assert.InRange(uploaded.itemDropRate, least, most);
        Assert.Equal((10, 0, 1), (uploaded.coin, uploaded.soulFrost, game.Stored(Wood)));
        Assert.True(game.HasDone(MissionDayType.DonateItem9));
    }

    [Fact]
    public void TheTappedPieceYieldsItsOwnSoulFrostAtOnce()
    {
        using var game = AtTheTomb(save => save.WithPiece(Legendary(), 0).WithPiece(Legendary(), 3));
        // Both pieces share a name, so the slot is found by entry; a search by name would tap the
        // first. The one left must have level 0.
        game.ClickItem(game.SlotOf(game.Storage[1]));
        game.Confirm();

        game.AssertToast(LanguageMessageKey.SoulFrostGranted);
        var uploaded = game.UploadedSoon();
        Assert.Equal(560, uploaded.gameSaveData.soulFrost);
        Assert.Equal(0, uploaded.inventory.itemsStorage.Single().EnchantLevel);

        static DropItemName Legendary() => DataManager.Inst.dropItemDatas.equipmentLegendaryWeapon[0];
    }

    [Fact]
    public void TheHintOpensAndCloses()
    {
        using var game = AtTheTomb(_ => { });
        var tomb = game.Lobby.topUITomb;
        game.Click(tomb.hintButton);
        game.Click(tomb.hintCanvasGroup);
        game.WaitUntil(() => HeadlessHost.CanClick(tomb.hintButton), 1);
    }

    private static TestGame AtTheTomb(Action<SaveData> prepare) => TestGame.At(CurrentLobbyState.TombState, prepare);
}

/*
 * Checks the leaderboards from report to display, over HTTP between two players and against
 * accounts with awkward data. A game reports its name and scores with Report, then Load replaces
 * the lobby's cache with a new one and waits until it has fetched the boards. Rows are compared as
 * plain text after Read has stripped their markup. The remaining tests tie the server's list of
 * statistics to the game's enum and check which medal a rank earns.
 */
using Gloamfall.Backend;
using Gloamfall.Server;

namespace Gloamfall.Tests.Online;

public sealed class RankingTests
{
    private const DropItemName Sword = DropItemName.FlamingEdgeRapier;

    /// <summary>
    /// A delegate, so the key is looked up when the backend asks for it and not when this field is
    /// initialised.
    /// </summary>
    private static readonly Func<string?> ServerKey = () => DeviceIdentity.ServerKey;

    /// <summary>
    /// A LeaderboardType added to the game without its name in BackendProtocol.Statistics makes
    /// this fail.
    /// </summary>
    [Fact]
    public void TheServerTakesEveryStatisticThatTheGameReports() => Assert.Equal(
        Enum.GetValues<LeaderboardType>().Select(LeaderboardHandler.GetLeaderboardName), BackendProtocol.Statistics);

    [Fact]
    public async Task TwoPlayersMeetOnAServer()
    {
        using var service = new BackendService(new());
        // Port 0 lets the system choose a free port, so the clients must take the real address
        // from server.Addresses. Disposal runs in reverse order, which ends both machines before
        // the server and the server before its service.
        await using var server = await BackendServer.StartAsync(service, "http://127.0.0.1:0");
        using var first = new HeadlessMachine(backend: new HttpBackend(server.Addresses[0], ServerKey));
        using var second = new HeadlessMachine(backend: new HttpBackend(server.Addresses[0], ServerKey));
        // The first game is gone before the rival signs in, so Ada's rows can only come from the
        // server.
        using (var game = TestGame.InTown(Champion("Ada", level: 12), first))
            Report(game, points: 300, level: 12);

        using var rival = TestGame.InTown(Champion("Bo", level: 6), second);
        Report(rival, points: 500, level: 6);
        var cache = Load(rival);

        string sword = Sword.Text();
        // The boards disagree on purpose: Bo leads on points with 500 to 300, Ada on equipment
        // with +12 to +6. Bo's own ranks are therefore 1 and 2, and a mix-up of the boards would
        // show.
        Assert.Equal(["500 P     Bo", "300 P     Ada"], Read(cache.battlePointRankData));
        Assert.Equal([$"+12 {sword}     Ada", $"+6 {sword}     Bo"], Read(cache.highestLevelEquipmentRankData));
        Assert.Equal((1, 2), (cache.myBattlePointRankData.rank, cache.myHighestLevelEquipmentRankData.rank));
        Assert.Equal(["+12", "+6"], cache.topRankerData.Select(card => card.equipmentLevel));
    }

    [Fact]
    public void TheBoardsLoadForANewcomerWhateverOthersHaveStored()
    {
        // A name that looks like markup. It must survive RichText.Strip below, which it does only
        // if the game displays it as literal text.
        const string Tagged = "<size=99>x";
        using var game = TestGame.InTown();
        // Runs from no save at all, through unreadable text and a null section, to an unknown item
        // and finally a real one. Only the last may produce a row, and as it has no attributes it
        // reads +0.
        string?[] saves =
        [
            null,
            "not a save",
            "{\"gameSaveData\":null}",
            "{\"gameSaveData\":{\"highestLevelUpgradedEquipment\":{\"itemName\":-5}}}",
            $"{{\"gameSaveData\":{{\"highestLevelUpgradedEquipment\":{{\"itemName\":{(int)Sword}}}}}}}",
        ];
        foreach (var (index, save) in saves.Index())
        {
            // Pads the index to 32 characters, which gives every account an id of its own with the
            // same length.
            var login = new LoginRequest(BackendProtocol.DefaultTitleId, LoginProvider.CustomId, $"{index,32}", true);
            string token = game.Machine.Call(login).Token;
            game.Machine.Call(new SetDisplayNameRequest(Tagged), token);
            // Each account reports a 9, yet the row is expected to say +0, so the level shown
            // comes from the stored save and not from the statistic.
            game.Machine.Call(new UpdateStatisticsRequest(new() { ["HighestLevelUpgradedEquipment"] = 9 }), token);
            var upload = new UpdateUserDataRequest(new() { ["SaveData"] = save! }, DataPermission.Public);
            if (save != null)
                game.Machine.Call(upload, token);
        }

        var cache = Load(game);

        Assert.Equal([$"+0 {Sword.Text()}     {Tagged}"], Read(cache.highestLevelEquipmentRankData));
        // The one readable account ranks first even though four others reported the same score.
        Assert.Equal(1, cache.highestLevelEquipmentRankData[0].rank);
        Assert.StartsWith(Tagged, RichText.Strip(Assert.Single(cache.topRankerData).nickNameAndEquipmentName));
        // The newcomer has reported nothing, so the points rank reads as a dash and the equipment
        // row is empty.
        Assert.Equal("-", cache.myBattlePointRankData.RankText);
        Assert.Empty(cache.myHighestLevelEquipmentRankData.description);
    }

    [Fact]
    public void EachStretchOfRanksHasItsMedal()
    {
        using var game = new TestGame();
        var cache = new RankingDataCacheManager();
        // Takes the ranks at both ends of each stretch: 1 alone, 2 to 5, 6 to 10, 11 to 20, and
        // from 21 on. Rank 0 shares the last medal.
        int[] ranks = [1, 2, 5, 6, 10, 11, 20, 21, 0];
        var medals = ranks.Select(rank => Array.IndexOf(cache.battlePointSprite, cache.GetBattlePointIcon(rank)));
        Assert.Equal([0, 1, 1, 2, 2, 3, 3, 4, 4], medals);
    }

    /// <summary>
    /// Returns the change instead of making it, so TestGame can apply it to the save before the
    /// town opens. The level must match the one given to Report, which does not read it from the
    /// save.
    /// </summary>
    private static Action<SaveData> Champion(string name, int level) => save =>
    {
        save.settings.nickName = name;
        save.gameSaveData.highestLevelUpgradedEquipment =
            new() { itemName = Sword, amount = 1, equipmentAttribute = new() { enchantLevel = level } };
    };

    private static void Report(TestGame game, int points, int level)
    {
        BackendAuthHandler.ChangeDisplayName(game.Save.settings.nickName);
        LeaderboardHandler.UpdateLeaderboard(points, LeaderboardType.BattlePoint);
        LeaderboardHandler.UpdateLeaderboard(level, LeaderboardType.HighestLevelUpgradedEquipment);
    }

    /// <summary>A fresh cache, for the lobby's own has loaded before the test set the boards up.</summary>
    private static RankingDataCacheManager Load(TestGame game)
    {
        // The old cache is removed first, so that a later lookup by type finds the new one. There
        // may be none yet, hence the null check.
        Instances.Find<RankingDataCacheManager>()?.Destroy();
        var cache = game.Runtime.Scene!.Add(new RankingDataCacheManager());
        game.WaitUntil(() => cache.isCacheLoaded);
        return cache;
    }

    private static IEnumerable<string> Read(List<RankData> rows) => rows.Select(row => RichText.Strip(row.description));
}

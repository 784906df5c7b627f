/*
 * Tests how the game deals with its backend: the pace of uploads, expired tokens, deleted
 * accounts, closing, and the answer to an enchantment. HeadlessMachine plays the backend, and its
 * Intercept sees the requests: null leaves the usual answer in place, while a task replaces it.
 * The constructor and Dispose surround each test with a fresh machine and a game in the town. Some
 * tests close that game and start another on the same machine to see what was kept.
 */
using System.Text.Json;
using Gloamfall.Backend;

namespace Gloamfall.Tests.Online;

public sealed class BackendClientTests : IDisposable
{
    private readonly HeadlessMachine machine = new();
    private readonly TestGame game;

    public BackendClientTests()
    {
        game = TestGame.InTown(machine: machine);
        // Lets the traffic of the start die down, so that it does not mix with the requests a test
        // times or counts.
        game.Run(3);
    }

    public void Dispose()
    {
        // The game goes before the machine it runs on. This also runs after tests that have
        // already closed the game.
        game.Dispose();
        machine.Dispose();
    }

    [Fact]
    public void UploadsGoInOrderASecondApartAndAFailedOneIsDropped()
    {
        List<(double Time, bool HasChange)> sent = [];
        List<int> completed = [];
        double start = Clock.Time;
        machine.Intercept = request =>
        {
            string text = ((UpdateUserDataRequest)request).Data![BackendSaveDataHandler.SaveKey];
            sent.Add((Math.Round(Clock.Time - start), text.Contains("\"gem\":77")));
            // The present request is already in the list, so this fails the second upload. Entry 2
            // then never completes and is not sent again.
            return sent.Count == 2 ? HeadlessMachine.Failure() : null;
        };

        foreach (int entry in new[] { 1, 2, 3 })
            BackendSaveDataHandler.SaveData(game.Save, () => completed.Add(entry));
        // Changed after all three calls, yet the second and third uploads carry it: a save is
        // written out when it is sent, not when it is queued.
        game.Save.gameSaveData.gem = 77;
        game.Run(2.2f);
        // At 2.2 seconds the last upload was at 2, so this one waits until 3. The save at 2.2 +
        // 3.8 = 6 seconds finds no upload less than a second old and goes at once.
        BackendSaveDataHandler.SaveData(game.Save, () => completed.Add(4));
        game.Run(3.8f);
        BackendSaveDataHandler.SaveData(game.Save);

        Assert.Equal([(0, false), (1, true), (2, true), (3, true), (6, true)], sent);
        Assert.Equal([1, 3, 4], completed);
    }

    [Fact]
    public void AnExpiredTokenIsRenewedUnseenButOnlyOnceACall()
    {
        // A day later the token of the login has expired, so this save succeeds only through a
        // renewal.
        machine.Device.Now += TimeSpan.FromDays(1);
        BackendSaveDataHandler.SaveData(game.Save.With(gems: 5));
        game.Run(2);
        Assert.Equal(5, game.Uploaded.gameSaveData.gem);

        int logins = 0;
        // Counts logins inside the condition, which is true for each of them, and lets them pass.
        // All other requests are refused, so a client that renewed its token after each refusal
        // would log in more than once.
        machine.Intercept = request => request is LoginRequest && ++logins > 0
            ? null
            : Task.FromException<object>(new BackendException(BackendError.InvalidToken, "Never good enough."));
        BackendSaveDataHandler.SaveData(game.Save);
        game.Run(2);
        Assert.Equal(1, logins);
    }

    [Fact]
    public void NothingBringsADeletedAccountBack()
    {
        string deleted = BackendAuthHandler.PlayerId;
        // Prepares what could bring the account back: a stored run, a score and two saves, of
        // which the second still has to wait its turn when the deletion begins.
        LocalSaveHandler.SaveGameData(new() { unitSaveStatDatas = [new(UnitName.BraveKnight, 5)] });
        LeaderboardHandler.UpdateLeaderboard(50, LeaderboardType.BattlePoint);
        BackendSaveDataHandler.SaveData(game.Save);
        BackendSaveDataHandler.SaveData(game.Save);

        bool done = false;
        BackendAuthHandler.DeleteAccount(() => done = true);
        game.WaitUntil(() => done);
        int uploads = 0;
        // Counting starts once the deletion is done. Neither a new save, nor a score, nor closing
        // the game may upload anything after that.
        machine.Intercept = request =>
        {
            uploads += request is UpdateUserDataRequest ? 1 : 0;
            return null;
        };
        BackendSaveDataHandler.SaveData(game.Save);
        LeaderboardHandler.UpdateLeaderboard(60, LeaderboardType.BattlePoint);
        game.Run(3);
        game.Close();
        Assert.Equal(0, uploads);

        using var again = new TestGame(machine);
        Assert.False(again.Store.challengeSaveStatData.IsPresent);
        again.PassIntro();
        var board = LeaderboardHandler.GetLeaderboardAsync(LeaderboardType.BattlePoint, 20);
        // The old score must be gone from the board as well, so the result has to be an empty
        // list.
        again.WaitUntil(() => board is { IsCompletedSuccessfully: true, Result: [] });
        Assert.NotEqual(deleted, BackendAuthHandler.PlayerId);
    }

    [Fact]
    public void AfterADeletionThatFailedTheGameSavesAsBefore()
    {
        string? report = null;
        // Failing the request for the user's data is enough to make the deletion fail.
        machine.Intercept = request => request is GetUserDataRequest ? HeadlessMachine.Failure() : null;

        BackendAuthHandler.DeleteAccount(() => Assert.Fail("Deleted."), error => report = error);
        // Asked for while the deletion is still undecided, this save must go up once that has
        // failed.
        BackendSaveDataHandler.SaveData(game.Save.With(gems: 9));
        game.Run(2);

        Assert.NotNull(report);
        Assert.Equal(9, game.Uploaded.gameSaveData.gem);
    }

    [Fact]
    public void ClosingSettlesWhatIsOwedNewestFirstAndUploadsIt()
    {
        var progress = game.Save.gameSaveData;
        var gone = new Node();
        // Newest first, the action of the destroyed node is skipped, 20 coins are added, and then
        // the gems copy the coins. With the 3 coins collected below, 100 become 123 for both; in
        // the opposite order the gems would stop at 103.
        ClosingSequence.SettleOnClose(game.Store, () => progress.gem = progress.coin);
        ClosingSequence.SettleOnClose(game.Runtime.Scene!, () => Utils.UpdateCollectedCoins(20, [], 0));
        ClosingSequence.SettleOnClose(gone, () => progress.coin = 0);
        gone.Destroy();
        BackendSaveDataHandler.SaveData(game.Save);
        Utils.UpdateCollectedCoins(3, [], 0);

        game.Close();

        using var again = new TestGame(machine);
        Assert.Equal((123, 123), (again.Uploaded.gameSaveData.coin, again.Uploaded.gameSaveData.gem));
    }

    [Fact]
    public void ClosingGivesUpOnASilentBackend()
    {
        int asked = 0;
        machine.Intercept = _ =>
        {
            asked++;
            return HeadlessMachine.Silence();
        };
        BackendSaveDataHandler.SaveData(game.Save);

        // A close that waited for the answer would never return.
        game.Close();

        // Shows that closing did try to reach the backend and did not merely skip it.
        Assert.True(asked > 0);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("{\"isSuccess\":false}", false)]
    [InlineData("{\"isSuccess\":\"yes\"}", false)]
    [InlineData("[true]", false)]
    public void AnEnchantmentSucceedsOnlyOnAPlainYes(string? forged, bool succeeds)
    {
        // Without a forged answer the usual backend decides, at a chance of 100. A "yes" as text
        // or an array in place of an object must count as a failure and not throw.
        if (forged != null)
            machine.Intercept = _ => Task.FromResult<object>(new FunctionAnswer(JsonElement.Parse(forged)));
        List<bool> answers = [];

        BackendEnchantHandler.CalculateEnhancementProbability(100, answers.Add);
        game.Run(1);

        Assert.Equal([succeeds], answers);
    }
}

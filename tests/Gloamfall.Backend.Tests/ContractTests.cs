/*
 * Holds the tests that each way of reaching the backend must pass. A derived class supplies
 * Connect, which returns an IBackend for the service built here, and the tests speak to that
 * alone. InitializeAsync opens a service on a database in a temporary folder, so Stop followed by
 * InitializeAsync acts as a restart on the same data. Time comes from a clock that the tests set
 * by hand. Refusals go through Refused, which checks the error code and the form of the message.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Gloamfall.Backend.Tests;

/// <summary>What the backend promises, however it is reached.</summary>
public abstract class ContractTests : IAsyncLifetime
{
    private const string Board = "BattlePoint";

    /// <summary>
    /// xUnit makes an instance per test case, so each case starts on an empty folder of its own.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gloamfall-");
    /// <summary>
    /// Setting Now moves the service's time, so expiry can be tested without waiting.
    /// </summary>
    private readonly SetClock clock = new();
    private BackendService service = null!;

    protected IBackend Backend { get; private set; } = null!;

    protected string DatabasePath => Path.Combine(folder.FullName, BackendOptions.DatabaseFileName);

    /// <summary>
    /// No file is written here during setup; the test of the title data writes its own.
    /// </summary>
    private string TitleDataPath => Path.Combine(folder.FullName, BackendOptions.TitleDataFileName);

    /// <summary>
    /// Runs before each test, and again inside those that restart; the paths stay the same, so the
    /// new service finds the old database.
    /// </summary>
    public async Task InitializeAsync()
    {
        service = new(new() { DatabasePath = DatabasePath, TitleDataPath = TitleDataPath, Time = clock });
        Backend = await Connect(service);
    }

    public async Task DisposeAsync()
    {
        // The service goes first, because an open database file can keep the folder from being
        // deleted.
        await Stop();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task ASecretLeadsToItsOwnAccountAndDataAfterARestart()
    {
        string secret = NewSecret();
        var first = await Login(secret);
        // The value mixes non-Latin letters, an escaped null character and a quote that would end
        // an SQL string; it has to come back unchanged.
        await Write(first, "SaveData", "{\"name\":\"달\\u0000月'); DROP TABLE players;--\"}");
        // Noted before the clock moves, since the second login must report the time of the first
        // and not its own.
        var firstTime = clock.Now;
        clock.Now += TimeSpan.FromHours(1);

        await Stop();
        // Latin-1 turns each byte into one character, so the binary file can be searched for plain
        // ASCII text.
        string stored = Encoding.Latin1.GetString(File.ReadAllBytes(DatabasePath));
        await InitializeAsync();
        var second = await Login(secret);

        Assert.Null(first.LastLoginTime);
        Assert.Equal((first.PlayerId, firstTime), (second.PlayerId, second.LastLoginTime!.Value));
        Assert.Equal("{\"name\":\"달\\u0000月'); DROP TABLE players;--\"}", (await Read(second))["SaveData"]);
        // The provider is part of the identity: the same secret under another one is another
        // account.
        Assert.NotEqual(first.PlayerId, (await Login(secret, LoginProvider.CustomId)).PlayerId);
        // Finding the id shows that the search works on this file, without which the two absences
        // below would prove little.
        Assert.Contains(first.PlayerId, stored);
        Assert.DoesNotContain(secret, stored);
        Assert.DoesNotContain(first.Token, stored);
    }

    [Fact]
    public async Task LoginsThatCannotBeTrustedAreRefused()
    {
        // Each refusal below changes a single field of this login, so that field must be the
        // cause.
        var good = new LoginRequest(BackendProtocol.DefaultTitleId, LoginProvider.Platform, NewSecret(), true);

        await Refused(BackendError.LoginRefused, good with { Provider = LoginProvider.Apple });
        await Refused(BackendError.LoginRefused, good with { TitleId = "other" });
        await Refused(BackendError.LoginRefused, good with { CreateAccount = false });
        await Refused(BackendError.BadRequest, good with { Secret = "guessable" });
        // A value outside the enum is a malformed request, while a known provider that is not
        // accepted is a refused login.
        await Refused(BackendError.BadRequest, good with { Provider = (LoginProvider)9 });
    }

    [Fact]
    public async Task EverythingButLoginsAndTitleDataNeedsALiveToken()
    {
        var player = await Login();
        // Moves on by exactly the lifetime, so a token must already be dead at the limit and not
        // just after it.
        clock.Now += new BackendOptions().TokenLifetime;
        BackendRequest[] guarded =
        [
            new UnlinkRequest(LoginProvider.Platform),
            new SetDisplayNameRequest("Ada"),
            new GetUserDataRequest(player.PlayerId),
            new UpdateUserDataRequest(),
            new UpdateStatisticsRequest(new() { [Board] = 1 }),
            new GetLeaderboardRequest(Board, 0, 1),
            new GetLeaderboardAroundPlayerRequest(Board, 1),
            ExecuteFunctionRequest.Enhancement(50),
        ];

        // The two routes left out are the login and the title data. A new route fails this line
        // until it is added to the list above.
        Assert.Equal(BackendProtocol.Routes.Count - 2, guarded.Length);
        foreach (var request in guarded)
        {
            // No token, an invented one, and a real one that has expired must all give the same
            // error.
            foreach (string? token in new[] { null, "forged", player.Token })
                await Refused(BackendError.InvalidToken, request, token);
        }
    }

    [Fact]
    public async Task OthersReadOnlyWhatIsPublic()
    {
        var (owner, other) = (await Login(), await Login());
        await Write(owner, "Open", "a", DataPermission.Public);
        await Write(owner, "Shut", "b", DataPermission.Public);
        // Written again with the default permission, which takes the public access from the
        // earlier write away.
        await Write(owner, "Shut", "c");
        await Write(other, "Open", "theirs");

        Assert.Equal(new() { ["Open"] = "a", ["Shut"] = "c" }, await Read(owner, owner.PlayerId));
        // The reader sees neither the closed key nor a value of its own under the same name.
        Assert.Equal(new() { ["Open"] = "a" }, await Read(other, owner.PlayerId));
    }

    [Fact]
    public async Task ARequestOutOfBoundsChangesNothing()
    {
        var player = await Login();
        await Write(player, "Kept", "old");
        // As many keys as a player may have; together with the one already kept, they are one too
        // many.
        var manyKeys = Enumerable.Range(0, Limits.MaxKeysPerPlayer).ToDictionary(i => $"Key{i}", _ => "");
        // Several requests pair a valid part with a bad one, such as a new value for Kept beside a
        // key with a space, so a request applied halfway would show in the final reads. The limits
        // are tested one step past the edge, and battlepoint shows that board names depend on
        // case.
        BackendRequest[] bad =
        [
            new UpdateUserDataRequest(new() { ["Kept"] = "new", ["no spaces"] = "" }),
            new UpdateUserDataRequest(new() { ["Big"] = new('x', Limits.MaxValueLength + 1) }, KeysToRemove: ["Kept"]),
            new UpdateUserDataRequest(new() { ["Kept"] = null! }),
            new UpdateUserDataRequest(manyKeys),
            new UpdateStatisticsRequest(new() { [Board] = 5, [new('x', Limits.MaxKeyLength + 1)] = 1 }),
            new UpdateStatisticsRequest(new() { [Board] = 5, ["NobodysBoard"] = 1 }),
            new GetLeaderboardRequest("NobodysBoard", 0, 1),
            new GetLeaderboardAroundPlayerRequest("battlepoint", 1),
            new SetDisplayNameRequest(""),
            new SetDisplayNameRequest("two\nlines"),
            new SetDisplayNameRequest(new('x', Limits.MaxDisplayNameLength + 1)),
            new GetLeaderboardRequest(Board, -1, 1),
            new GetLeaderboardRequest(Board, 0, -1),
            new GetLeaderboardAroundPlayerRequest(Board, Limits.MaxLeaderboardCount + 1),
            new UnlinkRequest(LoginProvider.CustomId, NewSecret()),
            ExecuteFunctionRequest.Enhancement(-1),
            ExecuteFunctionRequest.Enhancement(100.5),
            ExecuteFunctionRequest.Enhancement(1) with { Parameter = JsonSerializer.SerializeToElement("50") },
        ];

        // Sent together, so that refusals share a commit with a write that has to survive them.
        var refusals = bad.Select(request => Refused(BackendError.BadRequest, request, player.Token)).ToList();
        await Task.WhenAll([.. refusals, Write(player, "Good", "yes")]);

        Assert.Equal(new() { ["Kept"] = "old", ["Good"] = "yes" }, await Read(player));
        // Two of the refused updates carried a valid value of 5 for this board, so an entry here
        // would mean that part of one was stored.
        Assert.Empty(await Top(player));
    }

    [Fact]
    public async Task OnlyTheStatisticsThatTheGameReportsMakeABoard()
    {
        var stranger = await Login();
        // Stays within the number of statistics a player may have, so the names must be what is
        // refused.
        var fresh = Enumerable.Range(0, Limits.MaxStatisticsPerPlayer).ToDictionary(i => $"Board{i}", i => i);

        var error = await Refused(BackendError.BadRequest, new UpdateStatisticsRequest(fresh), stranger.Token);

        // The refusal has to name a statistic that would be accepted.
        Assert.Contains("BattlePoint", error.Message);
        // The counterpart: all names that the protocol lists are taken in one request.
        await Backend.CallAsync(
            new UpdateStatisticsRequest(BackendProtocol.Statistics.ToDictionary(name => name, _ => 1)), stranger.Token);
    }

    [Fact]
    public async Task BoardsRankByValueThenByWhoGotThereFirst()
    {
        var (ada, bo, cy, newcomer) = (await Login(), await Login(), await Login(), await Login());
        await Backend.CallAsync(new SetDisplayNameRequest("보👨‍👩‍👧‍👦"), bo.Token);
        // The newest value counts, not the highest, so ada ends at 20 after 99. Bo and cy both end
        // at 30, but bo got there first, and reporting 30 once more does not cost bo that place.
        foreach (var (player, value) in new[] { (cy, 10), (ada, 99), (bo, 30), (ada, 20), (cy, 30), (bo, 30) })
            await Report(player, value);

        LeaderboardEntry[] board =
        [
            new(0, 30, bo.PlayerId, "보👨‍👩‍👧‍👦"),
            new(1, 30, cy.PlayerId, ""),
            new(2, 20, ada.PlayerId, ""),
        ];
        Assert.Equal(board, await Top(newcomer));
        // A window of one holds just the player asked about; a window of three holds cy in the
        // middle with one neighbour on each side.
        Assert.Equal([board[1]], await Around(cy, 1));
        Assert.Equal(board, await Around(cy, 3));
        // A player who never reported a value has no place to centre on, and gets an empty list
        // instead of an error.
        Assert.Empty(await Around(newcomer, 1));
    }

    [Theory]
    [InlineData(LoginProvider.Platform, true)]
    [InlineData(LoginProvider.CustomId, false)]
    public async Task UnlinkingTheLoginEndsTheAccountAndItsTokens(LoginProvider provider, bool dataFirst)
    {
        string secret = NewSecret();
        var (leaver, witness) = (await Login(secret, provider), await Login());
        await Write(leaver, "SaveData", "{}", DataPermission.Public);
        await Report(leaver, 7);
        // Covers an account whose last data key is already gone when it is unlinked.
        if (dataFirst)
            await Backend.CallAsync(new UpdateUserDataRequest(KeysToRemove: ["SaveData"]), leaver.Token);
        // Shows that there is an entry to lose; without it, the empty board below could mean that
        // nothing was ever reported.
        Assert.Single(await Top(witness));

        await Backend.CallAsync(new UnlinkRequest(provider, secret), leaver.Token);

        Assert.Empty(await Top(witness));
        Assert.Empty(await Read(witness, leaver.PlayerId));
        await Refused(BackendError.InvalidToken, new GetUserDataRequest(), leaver.Token);
        var lateUpload = new UpdateUserDataRequest(new() { ["SaveData"] = "{}" });
        // An upload that arrives late must not bring the data of a closed account back.
        await Refused(BackendError.InvalidToken, lateUpload, leaver.Token);
        // The secret is free again, but it leads to a new account and not to the old one.
        Assert.NotEqual(leaver.PlayerId, (await Login(secret, provider)).PlayerId);
    }

    [Fact]
    public async Task AnAccountKeepsItsNewestTokensAndNoMore()
    {
        // Four, as the routes' page promises: the fifth login ends the first, and the second lives on.
        string secret = NewSecret();
        var logins = new List<LoginAnswer>();
        for (int i = 0; i < 5; i++)
            logins.Add(await Login(secret));

        await Refused(BackendError.InvalidToken, new GetUserDataRequest(), logins[0].Token);
        // The four later tokens still work; nothing was written, so each of them reads an empty
        // set.
        foreach (var later in logins[1..])
            Assert.Empty(await Read(later));
    }

    /// <summary>
    /// Covers blank or zero-width characters alone, marks that turn the direction of text, line
    /// separators and noncharacters. The last case is a limit: nine marks on one letter are refused
    /// here, and eight are accepted in the test of valid names.
    /// </summary>
    [Theory]
    [InlineData("\u200B\u200B\u200B")]
    [InlineData("\u3164\u3164")]
    [InlineData("\u2028\u2029")]
    [InlineData(" \u00A0\u3000")]
    [InlineData("\uDB40\uDC41\uDB40\uDC42")] // Tag characters alone.
    [InlineData("Ada\uDB40\uDC69\uDB40\uDC67")] // Tag characters that hide text in a name.
    [InlineData("Ada\u202Eevil")]
    [InlineData("\u2067Ada")]
    [InlineData("Ada\u200F")]
    [InlineData("Ada\u2028Bo")]
    [InlineData("Ada\uFFFF")]
    [InlineData("Ada\uFDD0")]
    [InlineData("Ada\uD83F\uDFFE")] // U+1FFFE.
    [InlineData("Z\u0301\u0302\u0303\u0304\u0305\u0306\u0307\u0308\u0309")] // Nine marks on one letter.
    public async Task ANameThatHidesOrDeceivesIsRefused(string name)
    {
        var player = await Login();

        await Refused(BackendError.BadRequest, new SetDisplayNameRequest(name), player.Token);
    }

    /// <summary>Names that show nothing, stand for something else, or run past any line they are drawn on.</summary>
    public static TheoryData<string> UnseenNames => new()
    {
        "a" + new string('\u200B', 127),
        "a" + new string('\u2060', 127),
        new string('\u00AD', 8),
        "\uFFFC",
        "\u0378",
        "\uE000",
        new string('\uFDFD', 128),
        new string('\uFDFD', 3),
        "Ada\uFEFF",
        "\uFFF9Ada\uFFFBBo",
        "\uDB80\uDC00", // U+F0000, private use too.
        "a" + new string('\u200C', DisplayNames.MaxMarksPerCharacter + 1),
        new string('W', DisplayNames.MaxWidth / DisplayNames.LetterWidth + 1),
        "\uD83C\uDFF4\uDB40\uDC67\uDB40\uDC62\uDB40\uDC7F\uDB40\uDC41", // A tag after the flag's cancel tag.
    };

    /// <summary>
    /// The cases come from a member because attributes take constants only, and some names are
    /// built from limits. These go one past the edge: one W more than the width allows, and three
    /// of the very wide U+FDFD where two are accepted below.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnseenNames))]
    public async Task ANameThatShowsNothingOrOverrunsItsLineIsRefused(string name)
    {
        var player = await Login();

        await Refused(BackendError.BadRequest, new SetDisplayNameRequest(name), player.Token);
    }

    [Fact]
    public async Task NamesOfEveryScriptAndEmojiAreTaken()
    {
        // The second player takes each name right after the first, so names need not be unique.
        var (player, twin) = (await Login(), await Login());
        // Includes the longest that still pass: eight marks on a letter, as many W as the width
        // holds, and two U+FDFD. The joined emoji show that joiners and tag characters are fine
        // inside a proper sequence.
        string[] names =
        [
            "Gloam_1A2B", "달빛", "月の影", "Zoë", "Vie\u0323\u0302t", "ab\u200Ccd",
            "👨\u200D👩\u200D👧\u200D👦",
            "1\uFE0F\u20E3", "\uD83C\uDFF4\uDB40\uDC67\uDB40\uDC62\uDB40\uDC73\uDB40\uDC63\uDB40\uDC74\uDB40\uDC7F",
            "ﬁ ﬂ", "Z\u0301\u0302\u0303\u0304\u0305\u0306\u0307\u0308",
            new('W', DisplayNames.MaxWidth / DisplayNames.LetterWidth), "\uFDFD\uFDFD",
        ];

        foreach (string name in names)
        {
            await Backend.CallAsync(new SetDisplayNameRequest(name), player.Token);
            await Backend.CallAsync(new SetDisplayNameRequest(name), twin.Token);
        }

        await Report(player, 1);
        // Reads the name back through the board, where the last one set must stand, unaltered.
        Assert.Equal(names[^1], (await Top(twin))[0].DisplayName);
    }

    [Fact]
    public async Task ABoardReadWhileItChangesShowsEveryoneOnceInOrder()
    {
        var (mover, stayer) = (await Login(), await Login());
        // Both players are on the board before the reading starts, so a list with fewer than two
        // entries is an error at any moment.
        await Report(stayer, 50);
        await Report(mover, 0);
        // Climbs from 1 to 99 and so overtakes the other player's 50 while the reads are under
        // way.
        var moving = Task.Run(async () =>
        {
            for (int value = 1; value < 100; value++)
                await Report(mover, value);
        });

        var reads = new List<List<LeaderboardEntry>>();
        // Three reads overlap in each round, along with the writes, for as long as the climb
        // lasts.
        while (!moving.IsCompleted)
            reads.AddRange(await Task.WhenAll(Top(stayer), Top(stayer), Around(mover, 3)));
        // Brings up a failure of the writer, which would otherwise go unnoticed.
        await moving;

        // Sorted by id, because which of the two leads depends on the moment of the read.
        string[] both = [.. new[] { stayer.PlayerId, mover.PlayerId }.Order()];
        // A move seen halfway would show as a missing or doubled player, or as values out of
        // order. Equal values are allowed, since both stand at 50 for a moment.
        Assert.All(reads, read =>
        {
            Assert.Equal([0, 1], read.Select(entry => entry.Position));
            Assert.Equal(both, read.Select(entry => entry.PlayerId).Order());
            Assert.True(read[0].StatValue >= read[1].StatValue);
        });
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(25, 45, 155)]
    [InlineData(100, 400, 400)]
    public async Task TheEnhancementProbabilityIsAPercentage(double percent, int least, int most)
    {
        var player = await Login();

        // At 25 percent, 400 rolls give about 100 successes with a standard deviation near 8.7, so
        // 45 to 155 is over six deviations to each side and chance alone hardly ever fails it. At
        // 0 and 100 the count must be exact.
        var rolls = await Task.WhenAll(Enumerable.Range(0, 400)
            .Select(_ => Backend.CallAsync(ExecuteFunctionRequest.Enhancement(percent), player.Token)));

        Assert.InRange(rolls.Count(roll => roll.Result!.Value.GetProperty("isSuccess").GetBoolean()), least, most);
    }

    [Fact]
    public async Task TitleDataFollowsTheOperatorsFile()
    {
        // A file that breaks off in the middle makes the title data unavailable.
        File.WriteAllText(TitleDataPath, "{ \"en\": ");
        await Refused(BackendError.Unavailable, new GetTitleDataRequest());

        // The mended file is used without a restart, and its comment and trailing comma are
        // accepted.
        File.WriteAllText(TitleDataPath, "// mended\n{ \"en\": \"Hello\", }");
        Assert.Equal("Hello", (await Backend.CallAsync(new GetTitleDataRequest())).Data["en"]);
    }

    [Theory]
    [InlineData(0, 16)] // The header.
    [InlineData(60, 4)] // The schema version.
    [InlineData(4096, 4096)] // The page of the players.
    public async Task ADamagedDatabaseIsReportedAndLeftAlone(int offset, int length)
    {
        await Login();
        // The file is closed before it is read and overwritten, so the running service can neither
        // hold it nor write over the damage.
        await Stop();
        byte[] damaged = File.ReadAllBytes(DatabasePath);
        damaged.AsSpan(offset, length).Fill(0x55);
        File.WriteAllBytes(DatabasePath, damaged);
        // Starting on the damaged file must not throw; the damage is expected to surface at the
        // first login.
        await InitializeAsync();

        var error = await Assert.ThrowsAsync<BackendException>(() => Login());

        Assert.Equal(BackendError.StorageDamaged, error.Error);
        // The bytes must be as the damage left them, so the service may neither repair the file
        // nor put a new one in its place.
        Assert.Equal(damaged, File.ReadAllBytes(DatabasePath));
    }

    /// <summary>
    /// Called at each start, restarts included, so it has to connect to the service it is given and
    /// not to an earlier one.
    /// </summary>
    protected abstract Task<IBackend> Connect(BackendService service);

    /// <summary>
    /// For derived classes whose connection has to be closed; Stop runs it while the service is
    /// still alive.
    /// </summary>
    protected virtual Task Disconnect() => Task.CompletedTask;

    /// <summary>
    /// Returns the error so that a test can look further into it. Each message must also end in a
    /// full stop, which holds all refusals to whole sentences.
    /// </summary>
    protected async Task<BackendException> Refused(BackendError expected, BackendRequest request, string? token = null)
    {
        var error = await Assert.ThrowsAsync<BackendException>(() => Backend.SendAsync(request, token));
        Assert.Equal(expected, error.Error);
        Assert.EndsWith(".", error.Message);
        return error;
    }

    protected static string NewSecret() => RandomNumberGenerator.GetHexString(64);

    /// <summary>
    /// Closes the connection before the service, so that no request can reach a service already
    /// disposed.
    /// </summary>
    protected async Task Stop()
    {
        await Disconnect();
        service.Dispose();
    }

    /// <summary>
    /// Creates the account if the secret is unknown; with no secret given, each call makes a new
    /// player.
    /// </summary>
    protected Task<LoginAnswer> Login(string? secret = null, LoginProvider provider = LoginProvider.Platform) =>
        Backend.CallAsync(new LoginRequest(BackendProtocol.DefaultTitleId, provider, secret ?? NewSecret(), true));

    protected Task Write(LoginAnswer player, string key, string value, DataPermission permission = default) =>
        Backend.CallAsync(new UpdateUserDataRequest(new() { [key] = value }, permission), player.Token);

    /// <summary>
    /// With no owner named, the player reads its own data.
    /// </summary>
    protected async Task<Dictionary<string, string>> Read(LoginAnswer player, string? owner = null) =>
        (await Backend.CallAsync(new GetUserDataRequest(owner), player.Token)).Data;

    private Task Report(LoginAnswer player, int value) =>
        Backend.CallAsync(new UpdateStatisticsRequest(new() { [Board] = value }), player.Token);

    /// <summary>
    /// Asks for 20 places from the top, more than any test here fills, so the result is the whole
    /// board.
    /// </summary>
    private async Task<List<LeaderboardEntry>> Top(LoginAnswer player) =>
        (await Backend.CallAsync(new GetLeaderboardRequest(Board, 0, 20), player.Token)).Entries;

    private async Task<List<LeaderboardEntry>> Around(LoginAnswer player, int count) =>
        (await Backend.CallAsync(new GetLeaderboardAroundPlayerRequest(Board, count), player.Token)).Entries;
}

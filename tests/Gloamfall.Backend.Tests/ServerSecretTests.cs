using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Gloamfall.Server;
using static Gloamfall.Backend.Tests.Stranger;

namespace Gloamfall.Backend.Tests;

/// <summary>What a game tells one server signs in at no other, and accounts made before that still sign in.</summary>
public sealed class ServerSecretTests : IAsyncLifetime
{
    private readonly string key = RandomNumberGenerator.GetHexString(64);
    private readonly string secret = RandomNumberGenerator.GetHexString(64);
    private readonly BackendService theirs = new(new());
    private readonly BackendService ours = new(new() { NewAccountsPerHour = 1000 });
    private readonly Recorder told;
    private readonly List<HttpBackend> games = [];
    private BackendServer hostile = null!;
    private BackendServer honest = null!;

    public ServerSecretTests() => told = new(theirs);

    public async Task InitializeAsync()
    {
        hostile = await BackendServer.StartAsync(told, "http://127.0.0.1:0");
        honest = await BackendServer.StartAsync(ours, "http://127.0.0.1:0");
    }

    public async Task DisposeAsync()
    {
        games.ForEach(game => game.Dispose());
        await hostile.DisposeAsync();
        await honest.DisposeAsync();
        theirs.Dispose();
        ours.Dispose();
    }

    [Fact]
    public async Task NothingThatAServerIsToldSignsInOrMovesAnAccountAtAnother()
    {
        var player = await ours.CallAsync(Login(secret));
        await ours.CallAsync(new UpdateUserDataRequest(new() { ["SaveData"] = "mine" }), player.Token);
        using var before = new ServerFromBefore(theirs);
        await Game(hostile).CallAsync(Login(secret));
        await Game(hostile).CallAsync(Login(secret));
        await Refused(BackendError.ServerOutdated, Game(before.Address).CallAsync(Login(secret)));

        LoginRequest[] records = [.. told.Logins, .. before.Logins];
        Assert.Contains(records, record => record.PreviousProof != null);
        foreach (var record in records)
        {
            string?[] sent = [record.Secret, record.PreviousLookup, record.PreviousProof];
            string[] fields = [.. sent.OfType<string>()];
            LoginRequest[] attempts =
            [
                record,
                record with { Secret = RandomNumberGenerator.GetHexString(64) },
                .. fields.Select(field => Login(field)),
                .. fields.Select(field => Proven(Convert.FromHexString(field), AddressOf(honest))),
            ];
            foreach (var attempt in attempts)
                Assert.NotEqual(player.PlayerId, (await Attempt(honest, attempt))?.PlayerId);
        }

        var moved = await Game(honest).CallAsync(Login(secret));
        Assert.Equal(player.PlayerId, moved.PlayerId);
        Assert.Equal("mine", (await ours.CallAsync(new GetUserDataRequest(), moved.Token)).Data["SaveData"]);
    }

    [Fact]
    public async Task AnOldAccountMovesToItsOwnSecretOnceAndTheOldOneEndsThere()
    {
        var before = (await Attempt(honest, Login(secret)))!;
        Assert.Equal(before.PlayerId, (await Attempt(honest, Login(secret) with { CreateAccount = false }))?.PlayerId);
        await ours.CallAsync(new UpdateUserDataRequest(new() { ["SaveData"] = "old" }), before.Token);

        var moved = await Game(honest).CallAsync(Login(secret));
        var again = await Game(honest).CallAsync(Login(secret));

        Assert.Equal((before.PlayerId, before.PlayerId), (moved.PlayerId, again.PlayerId));
        Assert.Equal("old", (await ours.CallAsync(new GetUserDataRequest(), again.Token)).Data["SaveData"]);
        await Refused(BackendError.InvalidToken, ours.CallAsync(new GetUserDataRequest(), before.Token));
        await Refused(BackendError.LoginRefused, ours.CallAsync(Login(secret)));
        await Refused(BackendError.LoginRefused, ours.CallAsync(Login(secret) with { CreateAccount = false }));
    }

    [Fact]
    public async Task WhoeverMovesAnOldAccountFirstKeepsItAndThePlayerIsToldSo()
    {
        var before = await ours.CallAsync(Login(secret));
        var thief = await Attempt(honest, Proven(Hash(secret), AddressOf(honest)));
        Assert.Equal(before.PlayerId, thief?.PlayerId);

        await Refused(BackendError.LoginReplaced, Game(honest).CallAsync(Login(secret)));
        await Refused(BackendError.LoginReplaced, Game(honest).CallAsync(Login(secret)));
        var otherCopy = Game(honest.Addresses[0], RandomNumberGenerator.GetHexString(64));
        await Refused(BackendError.LoginReplaced, otherCopy.CallAsync(Login(secret)));
    }

    [Fact]
    public async Task TheSameServerGetsTheSameSecretHoweverItsAddressIsWritten()
    {
        var address = new Uri(honest.Addresses[0]);
        string[] spellings = [$"http://127.0.0.1:{address.Port}", $"HTTP://127.0.0.1:{address.Port}//"];
        var first = await Game(honest).CallAsync(Login(secret));

        foreach (string spelling in spellings)
        {
            Assert.Equal(first.PlayerId, (await Game(spelling).CallAsync(Login(secret))).PlayerId);
        }
    }

    [Fact]
    public async Task AGuestLoginIsUnlinkedByItsSecretForThisServer()
    {
        string guest = "GUEST_" + secret;
        var player = await Game(honest).CallAsync(Login(guest) with { Provider = LoginProvider.CustomId });

        await Game(honest).CallAsync(new UnlinkRequest(LoginProvider.CustomId, guest), player.Token);

        await Refused(BackendError.LoginRefused, Game(honest).CallAsync(
            Login(guest) with { Provider = LoginProvider.CustomId, CreateAccount = false }));
    }

    /// <summary>Games that servers of "1" taught prove the host and port alone; that holds at their root.</summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(null, "elsewhere.example", false)]
    [InlineData(null, "", false)]
    [InlineData("https://Games.Example.org/", "games.example.org", true)]
    [InlineData("https://games.example.org/b", "games.example.org", false)]
    [InlineData("https://games.example.org:8443", "games.example.org", false)]
    public async Task AProofForTheHostAloneHoldsAtTheRootOfIt(string? publicAddress, string? provenFor, bool moves)
    {
        using var service = new BackendService(new());
        await using var server = await BackendServer.StartAsync(
            service, "http://127.0.0.1:0", publicAddress: publicAddress is { } p ? new(p) : null);
        var player = await service.CallAsync(Login(secret));
        var proven = Login(RandomNumberGenerator.GetHexString(64)) with
        {
            PreviousLookup = BackendProtocol.EarlierLookup(Hash(secret)),
            PreviousProof = provenFor == "" ? null
                : BackendProtocol.EarlierProofForHost(
                    Hash(secret), provenFor ?? new Uri(server.Addresses[0]).Authority),
        };

        var moved = await Attempt(server, proven);

        Assert.Equal(moves, moved?.PlayerId == player.PlayerId);
        Assert.Equal(moves ? null : player.PlayerId, (await Attempt(service, Login(secret)))?.PlayerId);
    }

    [Fact]
    public async Task AServerThatChecksTheHostAloneIsStillProvenToAndMovesTheAccount()
    {
        var player = await ours.CallAsync(Login(secret));
        using var checksHost = new ServerFromBefore(ours, "1");

        var moved = await Game(checksHost.Address).CallAsync(Login(secret));

        Assert.Equal(player.PlayerId, moved.PlayerId);
        string host = new Uri(checksHost.Address).Authority;
        var proven = Assert.Single(checksHost.Logins, login => login.PreviousProof != null);
        Assert.Equal(BackendProtocol.EarlierProofForHost(Hash(secret), host), proven.PreviousProof);
    }

    [Fact]
    public async Task AServerFromBeforeIsToldNothingThatSignsInAndTheGameSaysItMustBeUpdated()
    {
        using var before = new ServerFromBefore(ours);
        var old = await ours.CallAsync(Login(secret));
        string newcomer = RandomNumberGenerator.GetHexString(64);

        await Refused(BackendError.ServerOutdated, Game(before.Address).CallAsync(Login(secret)));
        await Refused(BackendError.ServerOutdated, Game(before.Address).CallAsync(Login(newcomer)));

        Assert.Equal(2, before.Logins.Count);
        Assert.All(before.Logins, login =>
        {
            Assert.False(login.CreateAccount);
            Assert.DoesNotContain(login.Secret, new[] { secret, newcomer });
            Assert.Null(login.PreviousLookup ?? login.PreviousProof);
        });
        Assert.Equal(old.PlayerId, (await ours.CallAsync(Login(secret) with { CreateAccount = false })).PlayerId);
    }

    [Fact]
    public async Task AnAccountInADatabaseOfTheFormerVersionSignsInAsBeforeAndMovesOnAServer()
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("gloamfall-").FullName, "backend.db");
        using (var former = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            former.Open();
            using var create = former.CreateCommand();
            create.CommandText = """
                CREATE TABLE players (id TEXT PRIMARY KEY, display_name TEXT NOT NULL DEFAULT '', last_login INTEGER);
                CREATE TABLE logins (provider INTEGER NOT NULL, secret_hash BLOB NOT NULL,
                    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE, PRIMARY KEY (provider, secret_hash));
                CREATE TABLE tokens (token_hash BLOB PRIMARY KEY,
                    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE, expires INTEGER NOT NULL);
                CREATE TABLE user_data (player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
                    key TEXT NOT NULL, is_public INTEGER NOT NULL, value TEXT NOT NULL, PRIMARY KEY (player_id, key));
                CREATE TABLE statistics (arrival INTEGER PRIMARY KEY,
                    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE, name TEXT NOT NULL,
                    value INTEGER NOT NULL, UNIQUE (player_id, name));
                INSERT INTO players (id) VALUES ('00FF00FF00FF00FF');
                INSERT INTO logins VALUES (2, $hash, '00FF00FF00FF00FF');
                INSERT INTO user_data VALUES ('00FF00FF00FF00FF', 'SaveData', 1, 'kept');
                PRAGMA user_version = 1;
                """;
            create.Parameters.AddWithValue("$hash", SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
            create.ExecuteNonQuery();
        }

        using (var inGame = new BackendService(new() { DatabasePath = file }))
        {
            Assert.Equal("00FF00FF00FF00FF", (await inGame.CallAsync(Login(secret))).PlayerId);
            Assert.Equal("00FF00FF00FF00FF", (await inGame.CallAsync(Login(secret))).PlayerId);
        }

        using var hosted = new BackendService(new() { DatabasePath = file });
        await using var server = await BackendServer.StartAsync(hosted, "http://127.0.0.1:0");
        var moved = await Game(server).CallAsync(Login(secret));
        Assert.Equal("kept", (await hosted.CallAsync(new GetUserDataRequest(), moved.Token)).Data["SaveData"]);
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    private static string AddressOf(BackendServer server) =>
        BackendProtocol.CanonicalAddress(new Uri(server.Addresses[0]));

    private static async Task<LoginAnswer?> Attempt(BackendServer server, LoginRequest request) =>
        (await Stranger.Post(server, request)).Answer;

    private static async Task<LoginAnswer?> Attempt(IBackend backend, LoginRequest request)
    {
        try
        {
            return await backend.CallAsync(request);
        }
        catch (BackendException)
        {
            return null;
        }
    }

    private static async Task Refused(BackendError expected, Task call)
    {
        var error = await Assert.ThrowsAsync<BackendException>(() => call);
        Assert.Equal(expected, error.Error);
    }

    private HttpBackend Game(BackendServer server) => Game(server.Addresses[0], key);

    private HttpBackend Game(string address, string? ownKey = null)
    {
        string chosen = ownKey ?? key;
        var game = new HttpBackend(address, () => chosen);
        games.Add(game);
        return game;
    }
}

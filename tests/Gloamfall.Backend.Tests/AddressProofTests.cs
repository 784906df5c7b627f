/*
 * Checks that a login carrying a proof for an earlier account reaches that account only if the
 * proof names the address its server knows itself by. Most tests create the account directly on
 * the service, then send a login built by Proven, which brings the address into canonical form
 * first. Because a login may succeed by opening a new account, the tests compare player ids and do
 * not rely on success alone. The rest cover how own addresses are found, how they are written, and
 * when a game withholds its proof.
 */
using System.Security.Cryptography;
using Gloamfall.Server;
using static Gloamfall.Backend.Tests.Stranger;

namespace Gloamfall.Backend.Tests;

/// <summary>
/// An account of an earlier version moves only by a proof made for the address that this server knows itself by, and
/// what a stranger asks of a lookup tells it nothing.
/// </summary>
public sealed class AddressProofTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so cases share no secret; within one test the
    /// plain login and the hash come from the same one.
    /// </summary>
    private readonly string secret = RandomNumberGenerator.GetHexString(64);

    /// <summary>What a hostile server or proxy does with the proof that a game made for it.</summary>
    public static TheoryData<string> LyingHosts => new()
    {
        "{x}",
        "{X}",
        "127.0.0.1.:{xport}",
        "127.0.0.1",
        "[::1]:{xport}",
        "localhost:{xport}",
    };

    [Theory]
    [MemberData(nameof(LyingHosts))]
    public async Task AProofThatAnotherServerWasGivenMovesNothingHoweverItsHostIsNamed(string host)
    {
        using var honest = new BackendService(new());
        await using var y = await BackendServer.StartAsync(honest, "http://127.0.0.1:0");
        using var hostile = new BackendService(new());
        await using var x = await BackendServer.StartAsync(hostile, "http://127.0.0.1:0");
        var player = await honest.CallAsync(Login(secret));
        // Port 0 lets the system pick a free port, so the real address is known only once the
        // server runs.
        var xAddress = new Uri(x.Addresses[0]);

        // The game signs in at X, which keeps what it is sent and replays it at Y under X's own name.
        var given = Proven(Hash(secret), xAddress);
        // The replacements are exact in case and braces, so {x} leaves {X} and {xport} alone. With
        // X on port 5000, [::1]:{xport} becomes [::1]:5000.
        string named = host.Replace("{x}", xAddress.Authority).Replace("{X}", xAddress.Authority.ToUpperInvariant())
            .Replace("{xport}", $"{xAddress.Port}");
        // The proof goes to Y unchanged; the host named in the request is the only thing that
        // varies between the cases.
        var taken = await Stranger.Post(y, given, named);

        // A refusal leaves the answer null and a new account has another id; both satisfy this.
        Assert.NotEqual(player.PlayerId, taken.Answer?.PlayerId);
        // With account creation off, a lost account would make this login fail instead of quietly
        // opening a new one.
        Assert.Equal(player.PlayerId, (await honest.CallAsync(Login(secret) with { CreateAccount = false })).PlayerId);
    }

    /// <summary>Spellings of one address move the account; another scheme, host, port or path does not.</summary>
    [Theory]
    [InlineData("https://games.example.org/b", "https://games.example.org/a", false)]
    [InlineData("https://games.example.org/b", "https://games.example.org/", false)]
    [InlineData("https://games.example.org/b", "https://games.example.org/b/c", false)]
    [InlineData("https://games.example.org/b", "https://games.example.org/B", false)]
    [InlineData("https://games.example.org/b", "http://games.example.org:443/b", false)]
    [InlineData("https://games.example.org/b", "https://games.example.org:8443/b", false)]
    [InlineData("https://games.example.org/b", "https://other.example.org/b", false)]
    [InlineData("https://games.example.org/b", "https://games.example.org/b/", true)]
    [InlineData("https://games.example.org/b", "HTTPS://Games.Example.ORG.:443/b", true)]
    [InlineData("https://games.example.org/a%20b/", "https://games.example.org/a b", true)]
    [InlineData("https://games.example.org/%7Eb", "https://games.example.org/~b", true)]
    [InlineData("https://games.example.org/a%2Fb", "https://games.example.org/a/b", false)]
    [InlineData("https://[::1]:8443/", "https://[0:0::1]:8443", true)]
    [InlineData("https://[::1]:8443/", "https://[::2]:8443", false)]
    [InlineData("http://127.0.0.1:5170", "http://localhost:5170", false)]
    [InlineData("http://127.0.0.1:80/", "http://127.0.0.1", true)]
    public async Task AProofBindsTheWholeAddressInOneForm(string publicAddress, string provenFor, bool moves)
    {
        using var service = new BackendService(new());
        // The server listens on a local port but is told its public address, so the cases test the
        // configured address and not the one the request came in on. A default port, a final slash
        // or the case of the host makes no difference; the case of the path and an encoded slash
        // do.
        await using var server = await BackendServer.StartAsync(
            service, "http://127.0.0.1:0", publicAddress: new(publicAddress));
        var player = await service.CallAsync(Login(secret));

        var moved = await Stranger.Post(server, Proven(Hash(secret), new(provenFor)));

        // Compares in both directions: a case that must not move fails if the ids match, and one
        // that must move fails if there is no answer.
        Assert.Equal(moves, moved.Answer?.PlayerId == player.PlayerId);
    }

    [Fact]
    public async Task ALookupWithAWrongOrMissingProofIsAnsweredAlikeWhetherOrNotAnAccountHasIt()
    {
        // The pass that allows creation may open an account for each of its four posts, on top of
        // the first one; at 100 the hourly limit cannot be what answers them.
        using var service = new BackendService(new() { NewAccountsPerHour = 100 });
        await using var server = await BackendServer.StartAsync(service, "http://127.0.0.1:0");
        await service.CallAsync(Login(secret));
        // No server here has this address, so a proof made for it is well formed but wrong.
        var elsewhere = new Uri("https://elsewhere.example.org");

        foreach (bool create in new[] { false, true })
        {
            var answers = new List<(int, string)>();
            // The first hash belongs to the account made above; the second comes from a fresh
            // random secret that nobody has.
            foreach (var earlier in new[] { Hash(secret), Hash(RandomNumberGenerator.GetHexString(64)) })
            {
                var wrong = Proven(earlier, elsewhere) with { CreateAccount = create };
                answers.Add(Without(await Stranger.Post(server, wrong)));
                // The same login with its proof removed, while the rest of the lookup stays in
                // place.
                answers.Add(Without(await Stranger.Post(server, wrong with { PreviousProof = null })));
            }

            // Without creation the four answers must agree in status and text, whatever they say.
            // With creation each must succeed, and its body is blanked because ids and tokens
            // differ anyway.
            Assert.All(answers, answer => Assert.Equal(create ? (200, "") : answers[0], answer));
        }
    }

    [Fact]
    public async Task AServerThatKnowsNoAddressOfItsOwnRefusesEveryLookupAlike()
    {
        // No server is started; the service is called directly and handed an empty list of own
        // addresses.
        using var service = new BackendService(new());
        var player = await service.CallAsync(Login(secret));
        var here = new Uri("http://127.0.0.1:5170");

        // The message is kept beside the error code, since a difference in wording would also tell
        // whether the account exists.
        var reports = new List<(BackendError, string)>();
        foreach (var earlier in new[] { Hash(secret), Hash(RandomNumberGenerator.GetHexString(64)) })
        {
            var error = await Assert.ThrowsAsync<BackendException>(
                () => service.SendAsync(Proven(earlier, here), null, null, []));
            reports.Add((error.Error, error.Message));
        }

        // The first report is for a hash with an account and the second for one without.
        Assert.Equal(reports[0], reports[1]);
        Assert.Equal(BackendError.LoginRefused, reports[0].Item1);
        // The refusals leave the account as it was, and its plain login still works.
        Assert.Equal(player.PlayerId, (await service.CallAsync(Login(secret))).PlayerId);
    }

    [Theory]
    [InlineData(null, "http://127.0.0.1:5170", "http://127.0.0.1:5170")]
    [InlineData(null, "http://0.0.0.0:5170", "")]
    [InlineData(null, "http://[::]:5170", "")]
    [InlineData(null, "http://[::1]:5170 https://localhost:5171", "http://::1:5170 https://localhost:5171")]
    [InlineData("https://Games.Example.org/b/", "http://0.0.0.0:5170", "https://games.example.org:443/b")]
    public void TheServerKnowsItselfByItsConfigurationAlone(string? publicAddress, string listening, string known)
    {
        // A configured public address replaces the listening ones, as in the last case. With none,
        // the listening addresses count, and there can be several, parted by spaces.
        var own = BackendServer.OwnAddresses(publicAddress is { } p ? new(p) : null, listening.Split(' '));

        Assert.Equal(known, string.Join(' ', own.Select(BackendProtocol.CanonicalAddress)));
    }

    [Theory]
    [InlineData("http://[::1]:5170/", "http://[::1]:5170")]
    [InlineData("https://[fd00::2]/games/", "https://[fd00::2]/games")]
    [InlineData("https://Games.Example.org:443/b/", "https://games.example.org/b")]
    [InlineData("http://127.0.0.1:5170", "http://127.0.0.1:5170")]
    public void TheAddressThatIsShownLeadsTheGameToTheSameServer(string address, string shown)
    {
        var own = new Uri(address);

        // The shown form is a usable URL, so unlike the canonical one it keeps the brackets and
        // drops a default port.
        Assert.Equal(shown, BackendProtocol.ShownAddress(own));
        // A game signs for the address it was given, so the shown spelling must lead to the same
        // canonical form, or its proofs would not match.
        Assert.Equal(BackendProtocol.CanonicalAddress(own), BackendProtocol.CanonicalAddress(new Uri(shown)));
    }

    [Fact]
    public async Task AGameProvesNothingToAServerThatKnowsItselfByAnotherAddress()
    {
        using var honest = new BackendService(new());
        await using var y = await BackendServer.StartAsync(honest, "http://127.0.0.1:0");
        var player = await honest.CallAsync(Login(secret));
        using var relayed = new BackendService(new());
        var seen = new Recorder(relayed);
        // X listens on its own port but claims Y's address, as a relay would that wants proofs
        // valid at Y.
        await using var x = await BackendServer.StartAsync(
            seen, "http://127.0.0.1:0", publicAddress: new(y.Addresses[0]));
        int port = new Uri(y.Addresses[0]).Port;

        // Two ways to differ: the game calls X, which claims to be Y, or it calls Y as localhost
        // while Y knows itself as 127.0.0.1.
        foreach (string named in new[] { x.Addresses[0], $"http://localhost:{port}" })
        {
            using var game = new HttpBackend(named, () => new('9', 64));
            var error = await Assert.ThrowsAsync<BackendException>(() => game.CallAsync(Login(secret)));
            Assert.Equal(BackendError.AddressDiffers, error.Error);
        }

        // The value is null only if both the proof and the lookup are missing, so no login that
        // reached X may carry either.
        Assert.All(seen.Logins, login => Assert.Null(login.PreviousProof ?? login.PreviousLookup));
        Assert.Equal(player.PlayerId, (await honest.CallAsync(Login(secret) with { CreateAccount = false })).PlayerId);
    }

    /// <summary>
    /// Blanks the body of a success, which differs from login to login, and keeps that of a
    /// refusal, which the tests compare.
    /// </summary>
    private static (int Status, string Report) Without((int Status, string Report, LoginAnswer? Answer) answer) =>
        (answer.Status, answer.Answer != null ? "" : answer.Report);

    /// <summary>
    /// Hides the statically imported method of the same name, so calls in this class come here and
    /// have their address made canonical before the proof is built.
    /// </summary>
    private static LoginRequest Proven(byte[] earlierHash, Uri address) =>
        Stranger.Proven(earlierHash, BackendProtocol.CanonicalAddress(address));
}

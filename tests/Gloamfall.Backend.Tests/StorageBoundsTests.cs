using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using Gloamfall.Server;

namespace Gloamfall.Backend.Tests;

/// <summary>What a stranger can make a host keep: accounts by the hour, bytes by the account, bytes in all.</summary>
public sealed class StorageBoundsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gloamfall-");
    private readonly SetClock clock = new();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task AnAccountHoldsItsBytesAndNoMore()
    {
        using var backend = Start(new() { MaxAccountBytes = 1000 });
        var player = await Login(backend);

        await Write(backend, player, new() { ["SaveData"] = new('x', 900) });
        await Refused(BackendError.BadRequest, Write(backend, player, new() { ["More"] = new('x', 100) }));
        await Refused(BackendError.BadRequest, Write(backend, player, new() { ["SaveData"] = new('달', 400) }));
        await Write(backend, player, new() { ["SaveData"] = new('달', 300), ["More"] = new('x', 80) });

        var kept = (await backend.CallAsync(new GetUserDataRequest(), player.Token)).Data;
        Assert.Equal(new() { ["SaveData"] = new('달', 300), ["More"] = new('x', 80) }, kept);
    }

    [Fact]
    public async Task AnAccountOverABoundThatCameLaterStoresWhatTakesNoMoreRoom()
    {
        string secret = RandomNumberGenerator.GetHexString(64);
        using (var before = Start(new() { MaxAccountBytes = 1000 }))
            await Write(before, await Login(before, secret), new() { ["SaveData"] = new('x', 900) });

        using var backend = Start(new() { MaxAccountBytes = 500 });
        var player = await Login(backend, secret, create: false);
        await Write(backend, player, new() { ["SaveData"] = new('y', 900) });
        await Write(backend, player, new() { ["SaveData"] = new('y', 800) });
        await Refused(BackendError.BadRequest, Write(backend, player, new() { ["SaveData"] = new('y', 801) }));
    }

    [Fact]
    public async Task AFullDatabaseTakesNoMoreDataButEveryoneStillSignsIn()
    {
        using var backend = Start(new() { MaxDatabaseBytes = 1 << 20, MaxAccountBytes = 250_000 });
        string secret = RandomNumberGenerator.GetHexString(64);
        var early = await Login(backend, secret);
        await Write(backend, early, new() { ["SaveData"] = new('x', 1000) });

        int stored = 0;
        for (; stored < 20; stored++)
        {
            try
            {
                await Write(backend, await Login(backend), new() { ["SaveData"] = new('y', 200_000) });
            }
            catch (BackendException error) when (error.Error == BackendError.BadRequest)
            {
                break;
            }
        }

        Assert.InRange(stored, 2, 5);
        var again = await Login(backend, secret, create: false);
        await Write(backend, again, new() { ["SaveData"] = new('z', 1000) });
        await backend.CallAsync(new UpdateStatisticsRequest(new() { ["BattlePoint"] = 5 }), again.Token);
        await Refused(BackendError.BadRequest, Write(backend, again, new() { ["SaveData"] = new('z', 200_000) }));
        await Refused(BackendError.BadRequest, Write(backend, again, new() { ["SaveData"] = new('z', 300_000) }));
        await Refused(BackendError.BadRequest, Login(backend));
        Assert.Equal(new('z', 1000), (await backend.CallAsync(new GetUserDataRequest(), again.Token)).Data["SaveData"]);
    }

    [Fact]
    public async Task OneAddressMakesSoManyAccountsAnHourAndSignsInAsOftenAsItLikes()
    {
        using var service = Start(new() { NewAccountsPerHour = 3 });
        var proxy = new ConnectionLimits { TrustedProxies = [IPNetwork.Parse("127.0.0.1/32")] };
        await using var server = await BackendServer.StartAsync(service, "http://127.0.0.1:0", bounds: proxy);
        using var stranger = new HttpBackend(server.Addresses[0], () => new('k', 64));
        string kept = RandomNumberGenerator.GetHexString(64);

        var first = await Login(stranger, kept);
        await Login(stranger);
        await Login(stranger);
        await Refused(BackendError.BadRequest, Login(stranger));
        Assert.Equal(HttpStatusCode.OK, await LoginThroughProxy(server, forwardedFor: "203.0.113.9"));
        Assert.Equal(HttpStatusCode.BadRequest, await LoginThroughProxy(server, forwardedFor: "127.0.0.1"));
        string[] oneNetwork = ["2001:db8::1", "2001:db8::2", "2001:db8::ffff:3", "2001:db8::4", "2001:db8:0:1::1"];
        var made = new List<HttpStatusCode>();
        foreach (string address in oneNetwork)
            made.Add(await LoginThroughProxy(server, address));
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 3), HttpStatusCode.BadRequest, HttpStatusCode.OK], made);
        Assert.Equal(first.PlayerId, (await Login(stranger, kept)).PlayerId);
        await Login(service); // The game's own backend has nobody else to bound.

        clock.Now += TimeSpan.FromMinutes(61);
        await Login(stranger);
    }

    [Fact]
    public async Task AnHourIsCountedFromEachAccountThatWasMade()
    {
        using var backend = Start(new() { NewAccountsPerHour = 3 });
        var stranger = IPAddress.Parse("203.0.113.7");
        var start = clock.Now;
        var made = new List<bool>();
        foreach (int minute in (int[])[0, 50, 50, 50, 61, 61, 111, 111, 111])
        {
            clock.Now = start + TimeSpan.FromMinutes(minute);
            made.Add(await Made(backend, stranger));
        }

        Assert.Equal([true, true, true, false, true, false, true, true, false], made);
    }

    [Fact]
    public async Task OneAddressNeedsAMonthToFillTheDatabaseAtTheDefaults()
    {
        using var backend = Start(new());
        var options = new BackendOptions();
        var stranger = IPAddress.Parse("203.0.113.7");
        string value = new('x', Limits.MaxValueLength - 64);
        var full = new UpdateUserDataRequest(new() { ["A"] = value, ["B"] = value, ["C"] = value, ["D"] = value });

        // As much as the address may, for a day.
        long before = await BytesInUse(backend);
        for (int hour = 0; hour < 24; hour++, clock.Now += TimeSpan.FromHours(1))
        {
            for (int account = 0; account < options.NewAccountsPerHour; account++)
            {
                try
                {
                    var player = (LoginAnswer)await AsFrom(backend, stranger, NewLogin());
                    await AsFrom(backend, stranger, full, player.Token);
                }
                catch (BackendException error) when (error.Error == BackendError.BadRequest)
                {
                    break;
                }
            }
        }

        double days = (double)options.MaxDatabaseBytes / (await BytesInUse(backend) - before);
        Assert.True(days >= 30, $"One address fills the database in {days:0.0} days.");
    }

    private static async Task<bool> Made(BackendService backend, IPAddress client)
    {
        try
        {
            await AsFrom(backend, client, NewLogin());
            return true;
        }
        catch (BackendException error) when (error.Error == BackendError.BadRequest)
        {
            return false;
        }
    }

    private static LoginRequest NewLogin() => new(
        BackendProtocol.DefaultTitleId, LoginProvider.Platform, RandomNumberGenerator.GetHexString(64), true);

    private static Task<object> AsFrom(
        BackendService backend, IPAddress client, BackendRequest request, string? token = null) =>
        backend.SendAsync(request, token, client, []);

    private static async Task<long> BytesInUse(BackendService backend)
    {
        await backend.CallAsync(new GetTitleDataRequest());
        using var db = Database.Reader(backend.Location);
        return db.BytesInUse();
    }

    private static Task<LoginAnswer> Login(IBackend backend, string? secret = null, bool create = true) =>
        backend.CallAsync(new LoginRequest(
            BackendProtocol.DefaultTitleId,
            LoginProvider.Platform,
            secret ?? RandomNumberGenerator.GetHexString(64),
            create));

    /// <summary>A proxy on this machine that the server was told of, which names the client that it serves.</summary>
    private static async Task<HttpStatusCode> LoginThroughProxy(BackendServer server, string forwardedFor)
    {
        using var http = new HttpClient();
        using var message = new HttpRequestMessage(HttpMethod.Post, $"{server.Addresses[0]}/v1/account/login");
        message.Headers.Add("X-Forwarded-For", forwardedFor);
        var login = new LoginRequest(
            BackendProtocol.DefaultTitleId, LoginProvider.Platform, RandomNumberGenerator.GetHexString(64), true);
        message.Content = JsonContent.Create(login, options: BackendProtocol.Json);
        using var answer = await http.SendAsync(message);
        return answer.StatusCode;
    }

    private static Task<Done> Write(IBackend backend, LoginAnswer player, Dictionary<string, string> data) =>
        backend.CallAsync(new UpdateUserDataRequest(data), player.Token);

    private static async Task Refused(BackendError expected, Task call)
    {
        var error = await Assert.ThrowsAsync<BackendException>(() => call);
        Assert.Equal(expected, error.Error);
        Assert.EndsWith(".", error.Message);
    }

    private BackendService Start(BackendOptions options) => new(options with
    {
        DatabasePath = Path.Combine(folder.FullName, BackendOptions.DatabaseFileName),
        Time = clock,
    });
}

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
        await Refused(BackendError.BadRequest, Write(backend, again, new() { ["SaveData"] = new('z', 300_000) }));
        await Refused(BackendError.BadRequest, Login(backend));
        Assert.Equal(new('z', 1000), (await backend.CallAsync(new GetUserDataRequest(), again.Token)).Data["SaveData"]);
    }

    [Fact]
    public async Task OneAddressMakesSoManyAccountsAnHourAndSignsInAsOftenAsItLikes()
    {
        using var service = Start(new() { NewAccountsPerHour = 3 });
        await using var server = await BackendServer.StartAsync(service, "http://127.0.0.1:0");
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

    private static Task<LoginAnswer> Login(IBackend backend, string? secret = null, bool create = true) =>
        backend.CallAsync(new LoginRequest(
            BackendProtocol.DefaultTitleId,
            LoginProvider.Platform,
            secret ?? RandomNumberGenerator.GetHexString(64),
            create));

    /// <summary>A proxy on this machine, which names the client that it serves.</summary>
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

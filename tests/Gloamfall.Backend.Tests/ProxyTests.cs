using System.Net;
using System.Security.Cryptography;
using Gloamfall.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Gloamfall.Backend.Tests;

/// <summary>A game that reaches the server through a proxy that the host named, as players behind one do.</summary>
public sealed class ProxyTests
{
    private static readonly IPAddress ProxyAddress = IPAddress.Parse("127.0.0.3");
    private static readonly string[] HopHeaders = ["Connection", "Keep-Alive", "Transfer-Encoding"];

    [Fact]
    public async Task AGameSignsInSavesAndReadsBoardsThroughANamedProxyAndCountsAsItself()
    {
        var bounds = new ConnectionLimits { TrustedProxies = [new(ProxyAddress, 32)] };
        using var service = new BackendService(new() { NewAccountsPerHour = 1 });
        // The host names the proxy, and the address that players reach it by, as docs/server.md asks.
        string? behind = null;
        await using var proxy = await StartProxy(() => behind!);
        var publicAddress = new Uri(proxy.Urls.First());
        await using var server = await BackendServer.StartAsync(
            service, "http://127.0.0.1:0", bounds: bounds, publicAddress: publicAddress);
        behind = server.Addresses[0];
        using var game = new HttpBackend(proxy.Urls.First(), () => new('k', 64));

        // The proxy's own account spends its address's hour, not the game's.
        using var direct = DoorTests.ClientFrom(ProxyAddress);
        Assert.Equal(HttpStatusCode.OK, await DoorTests.LoginSaying(direct, server, forwardedFor: null));
        var login = Login();
        var player = await game.CallAsync(login);
        await game.CallAsync(new UpdateUserDataRequest(new() { ["SaveData"] = "{}" }), player.Token);
        await game.CallAsync(new UpdateStatisticsRequest(new() { ["BattlePoint"] = 7 }), player.Token);
        var board = await game.CallAsync(new GetLeaderboardRequest("BattlePoint", 0, 10), player.Token);
        var second = await Assert.ThrowsAsync<BackendException>(() => game.CallAsync(Login()));
        var again = await game.CallAsync(login with { CreateAccount = false });

        Assert.Equal(BackendError.BadRequest, second.Error);
        Assert.Equal([(player.PlayerId, 7)], board.Entries.Select(entry => (entry.PlayerId, entry.StatValue)));
        Assert.Equal("{}", (await game.CallAsync(new GetUserDataRequest(), again.Token)).Data["SaveData"]);
    }

    private static LoginRequest Login() => new(
        BackendProtocol.DefaultTitleId, LoginProvider.Platform, RandomNumberGenerator.GetHexString(64), true);

    /// <summary>Forwards every request from its own address, with the client's in <c>X-Forwarded-For</c>.</summary>
    private static async Task<WebApplication> StartProxy(Func<string> server)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var proxy = builder.Build();
        var http = DoorTests.ClientFrom(ProxyAddress);
        proxy.Run(async context =>
        {
            var request = context.Request;
            using var forward = new HttpRequestMessage(new(request.Method), server() + request.Path + request.QueryString);
            if (request.ContentLength > 0)
            {
                forward.Content = new StreamContent(request.Body);
                forward.Content.Headers.TryAddWithoutValidation("Content-Type", request.ContentType);
            }

            forward.Headers.TryAddWithoutValidation("Authorization", request.Headers.Authorization.ToArray());
            forward.Headers.Host = request.Host.Value;
            forward.Headers.Add("X-Forwarded-For", context.Connection.RemoteIpAddress!.ToString());
            using var answer = await http.SendAsync(forward, context.RequestAborted);
            context.Response.StatusCode = (int)answer.StatusCode;
            foreach (var (name, values) in answer.Headers.Concat(answer.Content.Headers))
            {
                if (!HopHeaders.Contains(name, StringComparer.OrdinalIgnoreCase))
                    context.Response.Headers[name] = values.ToArray();
            }

            await answer.Content.CopyToAsync(context.Response.Body);
        });
        await proxy.StartAsync();
        return proxy;
    }
}

using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Gloamfall.Server;

namespace Gloamfall.Backend.Tests;

/// <summary>
/// Strangers at the door who send slowly, or who say that they are somebody else. Each attacker comes from an address
/// of its own on loopback, so that whoever comes from another one shows what the attack leaves to the rest.
/// </summary>
public sealed class DoorTests
{
    private static readonly IPAddress Stranger = IPAddress.Parse("127.0.0.2");
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    [Fact]
    public async Task SlowBodiesFromOneAddressKeepOutNeitherNewcomersNorAConnectedPlayer()
    {
        var bounds = new ConnectionLimits { MaxConnections = 64 };
        using var service = new BackendService(new() { NewAccountsPerHour = 1000 });
        await using var server = await BackendServer.StartAsync(service, "http://127.0.0.1:0", bounds: bounds);
        var endPoint = EndPointOf(server);
        using var player = new HttpBackend(server.Addresses[0], () => "key");
        string token = (await player.CallAsync(NewLogin())).Token;
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(20));

        // Half trickle a login faster than the least rate; half send all of it but the last 100 bytes, and wait.
        var slow = Enumerable.Range(0, 80).Select(i => i % 2 == 0
            ? SlowBody(endPoint, Stranger, declared: 3000, sent: 3000, stop.Token)
            : SlowBody(endPoint, Stranger, declared: 2000, sent: 1900, stop.Token)).ToList();
        await Task.Delay(1000);

        var saves = Task.Run(async () =>
        {
            int saved = 0;
            var save = new UpdateUserDataRequest(new() { ["SaveData"] = new('s', 4000) });
            for (int i = 0; i < 23; i++, await Task.Delay(250))
                saved += await Succeeds(player.CallAsync(save, token, Cancel(Patience)));
            return saved;
        });
        int newcomers = 0;
        for (int i = 0; i < 60; i++)
        {
            using var newcomer = new HttpBackend(server.Addresses[0], () => "key");
            newcomers += await Succeeds(newcomer.CallAsync(NewLogin(), cancellation: Cancel(Patience)));
        }

        int saved = await saves;
        await stop.CancelAsync();
        await Task.WhenAll(slow);

        Assert.Equal((60, 23), (newcomers, saved));
    }

    [Fact]
    public async Task ABodyThatIsTooSlowForItsRouteIsRefusedBeforeItEnds()
    {
        using var service = new BackendService(new());
        await using var server = await BackendServer.StartAsync(service, "http://127.0.0.1:0");
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        using var socket = await ConnectFrom(Stranger, EndPointOf(server), stop.Token);

        // A sound login, slower than its route allows (10 s) but faster than the least rate.
        byte[] body = Padded(3200, NewLogin());
        await socket.SendAsync(Head("/v1/account/login", body.Length), stop.Token);
        var answer = Answer(socket, stop.Token);
        for (int sent = 0; sent < body.Length && !answer.IsCompleted; sent += 16)
        {
            await socket.SendAsync(body.AsMemory(sent, 16), stop.Token);
            await Task.Delay(50, stop.Token);
        }

        Assert.StartsWith("HTTP/1.1 400", await answer);
        Assert.Contains("within 5 s", await answer);
    }

    [Theory]
    [InlineData(Limits.MaxSmallBodyBytes, HttpStatusCode.OK)]
    [InlineData(Limits.MaxSmallBodyBytes + 1, HttpStatusCode.RequestEntityTooLarge)]
    public async Task ALoginReadsAtMostItsOwnBound(int length, HttpStatusCode expected)
    {
        using var service = new BackendService(new());
        await using var server = await BackendServer.StartAsync(service, "http://127.0.0.1:0");
        using var http = new HttpClient();

        using var content = new ByteArrayContent(Padded(length, NewLogin()));
        using var answer = await http.PostAsync($"{server.Addresses[0]}/v1/account/login", content);

        Assert.Equal(expected, answer.StatusCode);
    }

    [Fact]
    public async Task OneAddressHoldsItsShareOfTheRequestsInFlightAndNoMore()
    {
        var bounds = new ConnectionLimits { Requests = new(Total: 4, PerAddress: 2, Waiting: 0) };
        using var service = new BackendService(new());
        await using var server = await BackendServer.StartAsync(service, "http://127.0.0.1:0", bounds: bounds);
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        var held = new Socket?[2];

        // The two are in flight as soon as the server has read their heads, which it does not tell. One that met a
        // probe still in flight was refused in its place, and is sent again.
        using var third = ClientFrom(Stranger);
        using var other = ClientFrom(IPAddress.Loopback);
        var thirdGot = HttpStatusCode.OK;
        for (int tries = 0; tries < 40 && thirdGot == HttpStatusCode.OK; tries++)
        {
            for (int i = 0; i < held.Length; i++)
            {
                if (held[i] is { } socket && !socket.Poll(0, SelectMode.SelectRead))
                    continue;
                held[i]?.Dispose();
                held[i] = await ConnectFrom(Stranger, EndPointOf(server), stop.Token);
                await held[i]!.SendAsync(Head("/v1/title-data/get", 2), stop.Token);
            }

            await Task.Delay(100);
            thirdGot = await TitleData(third, server);
        }
        HttpStatusCode[] othersGot = [await TitleData(other, server), await TitleData(other, server)];

        foreach (var socket in held)
            socket?.Dispose();
        Assert.Equal(HttpStatusCode.ServiceUnavailable, thirdGot);
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK], othersGot);
    }

    [Fact]
    public async Task AForwardedAddressIsBelievedFromNoProxyThatWasNotNamed()
    {
        using var service = new BackendService(new() { NewAccountsPerHour = 30 });
        await using var server = await BackendServer.StartAsync(service, "http://127.0.0.1:0");
        using var http = new HttpClient();

        int made = 0;
        for (int i = 0; i < 120; i++)
        {
            string[] lies = [$"203.0.113.{i}", $"2001:db8:{i:x}::1", $"198.51.100.{i}, 203.0.113.{i}"];
            made += await LoginSaying(http, server, lies[i % 3]) == HttpStatusCode.OK ? 1 : 0;
        }

        Assert.Equal(30, made);
    }

    [Fact]
    public async Task ABusyConnectionNeverGivesWayAndOfTheIdleTheOneThatNeverAskedGoesFirst()
    {
        var bounds = new ConnectionLimits { MaxConnections = 3 };
        using var service = new BackendService(new());
        await using var server = await BackendServer.StartAsync(service, "http://127.0.0.1:0", bounds: bounds);
        var endPoint = EndPointOf(server);
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(20));

        // A body under way; then two players, of whom the one who connected first asked last.
        using var busy = await ConnectFrom(IPAddress.Loopback, endPoint, stop.Token);
        await busy.SendAsync(Encoding.ASCII.GetBytes(
            "POST /v1/title-data/get HTTP/1.1\r\nHost: a\r\nContent-Length: 2\r\n\r\n{"), stop.Token);
        using var first = await ConnectFrom(IPAddress.Loopback, endPoint, stop.Token);
        await Task.Delay(50);
        using var second = await ConnectFrom(IPAddress.Loopback, endPoint, stop.Token);
        await AskTime(second, stop.Token);
        await Task.Delay(50);
        await AskTime(first, stop.Token);

        using var newcomer = await ConnectFrom(IPAddress.Loopback, endPoint, stop.Token);
        bool secondWent = await IsClosed(second);
        using var later = await ConnectFrom(IPAddress.Loopback, endPoint, stop.Token);
        bool newcomerWent = await IsClosed(newcomer);
        await busy.SendAsync("}"u8.ToArray(), stop.Token);
        string answer = await Answer(busy, stop.Token);

        Assert.Equal((true, true, false), (secondWent, newcomerWent, await IsClosed(first)));
        Assert.StartsWith("HTTP/1.1 200", answer);
    }

    [Fact]
    public async Task OnlyANamedProxySaysWhoItsClientIs()
    {
        var bounds = new ConnectionLimits { TrustedProxies = [IPNetwork.Parse("127.0.0.1/32")] };
        using var service = new BackendService(new() { NewAccountsPerHour = 1 });
        await using var server = await BackendServer.StartAsync(service, "http://127.0.0.1:0", bounds: bounds);
        using var proxy = ClientFrom(IPAddress.Loopback);
        using var stranger = ClientFrom(Stranger);

        // The proxy's own entry is the last of a chain; what a client wrote before it is not believed.
        HttpStatusCode[] made =
        [
            await LoginSaying(proxy, server, "203.0.113.1"),
            await LoginSaying(proxy, server, "198.51.100.9, 203.0.113.2"),
            await LoginSaying(proxy, server, "203.0.113.1, 2001:db8::1"),
            await LoginSaying(proxy, server, "203.0.113.1, 203.0.113.2"),
            await LoginSaying(stranger, server, "203.0.113.3"),
            await LoginSaying(stranger, server, "203.0.113.4"),
        ];

        HttpStatusCode ok = HttpStatusCode.OK, bad = HttpStatusCode.BadRequest;
        Assert.Equal([ok, ok, ok, bad, ok, bad], made);
    }

    [Theory]
    [InlineData("127.0.0.1", "::ffff:127.0.0.1", true)]
    [InlineData("::ffff:127.0.0.1", "::ffff:127.0.0.2", false)]
    [InlineData("2001:db8::1", "2001:db8::ffff:2", true)]
    [InlineData("2001:db8::1", "2001:db8:0:1::1", false)]
    public void AClientCountsByItsAddressOrItsNetwork(string one, string other, bool same) =>
        Assert.Equal(
            same, ClientNetwork.KeyOf(IPAddress.Parse(one)) == ClientNetwork.KeyOf(IPAddress.Parse(other)));

    internal static HttpClient ClientFrom(IPAddress local) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, stop) =>
        {
            var server = IPEndPoint.Parse($"{context.DnsEndPoint.Host}:{context.DnsEndPoint.Port}");
            return new NetworkStream(await ConnectFrom(local, server, stop), ownsSocket: true);
        },
    });

    private static async Task<HttpStatusCode> TitleData(HttpClient client, BackendServer server)
    {
        using var answer = await client.PostAsync($"{server.Addresses[0]}/v1/title-data/get", new StringContent("{}"));
        return answer.StatusCode;
    }

    private static async Task AskTime(Socket socket, CancellationToken stop)
    {
        await socket.SendAsync("GET /v1/time HTTP/1.1\r\nHost: a\r\n\r\n"u8.ToArray(), stop);
        Assert.StartsWith("HTTP/1.1 200", await Answer(socket, stop));
    }

    /// <summary>The head of the next answer.</summary>
    private static async Task<string> Answer(Socket socket, CancellationToken stop)
    {
        var buffer = new byte[4096];
        int read = await socket.ReceiveAsync(buffer, stop);
        return Encoding.ASCII.GetString(buffer, 0, read);
    }

    private static async Task<bool> IsClosed(Socket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        try
        {
            return await socket.ReceiveAsync(new byte[1], patience.Token) == 0;
        }
        catch (SocketException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private static IPEndPoint EndPointOf(BackendServer server) =>
        IPEndPoint.Parse(new Uri(server.Addresses[0]).Authority);

    private static byte[] Head(string path, int length) => Encoding.ASCII.GetBytes(
        $"POST {path} HTTP/1.1\r\nHost: a\r\nContent-Type: application/json\r\nContent-Length: {length}\r\n\r\n");

    /// <summary>The request's JSON, after as many spaces as make it so long.</summary>
    private static byte[] Padded(int length, LoginRequest login)
    {
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(login, BackendProtocol.Json);
        return [.. Enumerable.Repeat((byte)' ', length - json.Length), .. json];
    }

    private static CancellationToken Cancel(TimeSpan after) => new CancellationTokenSource(after).Token;

    private static async Task<int> Succeeds(Task call)
    {
        try
        {
            await call;
            return 1;
        }
        catch (BackendException)
        {
            return 0;
        }
    }

    internal static LoginRequest NewLogin() => new(
        BackendProtocol.DefaultTitleId, LoginProvider.Platform, RandomNumberGenerator.GetHexString(64), true);

    internal static async Task<HttpStatusCode> LoginSaying(HttpClient http, BackendServer server, string? forwardedFor)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, $"{server.Addresses[0]}/v1/account/login");
        if (forwardedFor != null)
            message.Headers.Add("X-Forwarded-For", forwardedFor);
        message.Content = JsonContent.Create(NewLogin(), options: BackendProtocol.Json);
        using var answer = await http.SendAsync(message);
        return answer.StatusCode;
    }

    /// <summary>A connection from another address on loopback.</summary>
    internal static async Task<Socket> ConnectFrom(IPAddress local, IPEndPoint server, CancellationToken stop)
    {
        var socket = new Socket(server.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(local, 0));
        await socket.ConnectAsync(server, stop);
        return socket;
    }

    /// <summary>
    /// Declares a login body of <paramref name="declared"/> bytes. All of it goes 16 bytes every 50 ms (320 bytes a
    /// second, above the least rate); a part of it goes at once. Then it waits until stopped.
    /// </summary>
    private static async Task SlowBody(
        IPEndPoint server, IPAddress from, int declared, int sent, CancellationToken stop)
    {
        try
        {
            using var socket = await ConnectFrom(from, server, stop);
            string head = $"POST /v1/account/login HTTP/1.1\r\nHost: {server}\r\nContent-Type: application/json\r\n"
                + $"Content-Length: {declared}\r\n\r\n";
            await socket.SendAsync(Encoding.ASCII.GetBytes(head), stop);
            if (sent < declared)
                await socket.SendAsync(Encoding.ASCII.GetBytes(new string(' ', sent)), stop);

            var chunk = Encoding.ASCII.GetBytes(new string(' ', 16));
            for (int done = 0; sent == declared && done + 16 <= sent; done += 16)
            {
                await socket.SendAsync(chunk, stop);
                await Task.Delay(50, stop);
            }

            await Task.Delay(Timeout.Infinite, stop);
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException)
        {
        }
    }
}

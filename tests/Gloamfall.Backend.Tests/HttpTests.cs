using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using Gloamfall.Server;

namespace Gloamfall.Backend.Tests;

/// <summary>The contract through a real server on loopback, and what only HTTP can get wrong.</summary>
public sealed class HttpTests : ContractTests
{
    /// <summary>How long a test waits for the server to close a connection: a bound for a hang, not a timing.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private BackendServer server = null!;
    private string listening = "http://127.0.0.1:0";

    [Theory]
    [InlineData("v1/account/login", "{\"titleId\":", BackendError.BadRequest)]
    [InlineData("v1/account/login", "null", BackendError.BadRequest)]
    [InlineData("v1/account/login", "{}", BackendError.BadRequest)]
    [InlineData("v1/account/display-name", "{\"displayName\":null}", BackendError.BadRequest)]
    [InlineData("v1/account/display-name", "{\"displayName\":\"\\ud800\"}", BackendError.BadRequest)]
    [InlineData("v1/statistics/update", "{\"statistics\":{\"a\":1e99}}", BackendError.BadRequest)]
    [InlineData("v1/data/update", null, BackendError.TooLarge)]
    [InlineData("backend.db", "{}", BackendError.NotFound)]
    public async Task AMalformedRequestGetsAReadableReport(string path, string? body, BackendError expected)
    {
        using var http = new HttpClient { DefaultRequestHeaders = { ExpectContinue = true } };

        using var response = await http.PostAsync(
            $"{server.Addresses[0]}/{path}", new StringContent(body ?? new(' ', Limits.MaxSaveBodyBytes + 1)));

        Assert.Equal((int)expected, (int)response.StatusCode);
        Assert.NotEmpty((await response.Content.ReadFromJsonAsync<ErrorReport>(BackendProtocol.Json))!.Report);
    }

    [Fact]
    public async Task SoDoesABodyThatIsNotEvenSoundHTTP()
    {
        var address = new Uri(server.Addresses[0]);
        using var client = new TcpClient(address.Host, address.Port);
        using var reader = new StreamReader(client.GetStream());

        client.GetStream().Write(
            "POST /v1/account/login HTTP/1.1\r\nHost: a\r\nTransfer-Encoding: chunked\r\n\r\nzz\r\n"u8);
        string answer = await reader.ReadToEndAsync();

        Assert.StartsWith("HTTP/1.1 400", answer);
        Assert.Contains("\"report\"", answer);
    }

    [Fact]
    public async Task AParameterWithBrokenTextIsTheCallersFault()
    {
        var login = new LoginRequest(BackendProtocol.DefaultTitleId, LoginProvider.Platform, new('a', 32), true);
        using var http = new HttpClient();
        http.DefaultRequestHeaders.Authorization = new("Bearer", (await Backend.CallAsync(login)).Token);

        using var response = await http.PostAsync(
            $"{server.Addresses[0]}/v1/function/execute",
            new StringContent("""{"functionName":"EnhancementResult","parameter":{"probabilit\ud800":1}}"""));

        Assert.Equal((int)BackendError.BadRequest, (int)response.StatusCode);
    }

    [Fact]
    public async Task AnybodyMayAskTheTime()
    {
        using var http = new HttpClient();

        using var response = await http.GetAsync(((HttpBackend)Backend).TimeAddress);

        Assert.NotNull(response.EnsureSuccessStatusCode().Headers.Date);
    }

    [Fact]
    public async Task AnIdleConnectionGivesWayToANewOne()
    {
        // Far longer than the test waits: only the newcomer can have closed the idle connection.
        await using var full = await OneSlot.Open(TimeSpan.FromMinutes(10));
        await Task.Delay(200);

        await TellTitleData(full.Server);

        Assert.True(await IsClosedWithin(full.Client, Patience));
    }

    [Fact]
    public async Task AConnectionIsServedAndClosedOnceItHasBeenIdleForItsTime()
    {
        await using var full = await OneSlot.Open(TimeSpan.FromSeconds(1));
        using var reader = new StreamReader(full.Client.GetStream());

        full.Client.GetStream().Write(Encoding.ASCII.GetBytes($"GET /{BackendProtocol.TimePath} HTTP/1.1\r\nHost: a\r\n\r\n"));

        // The answer ends only when the server closes the connection.
        Assert.StartsWith("HTTP/1.1 200", await reader.ReadToEndAsync().WaitAsync(Patience));
    }

    [Theory]
    [InlineData("http://game.example")]
    [InlineData("http://127.0.0.1.game.example")]
    [InlineData("http://localhost@game.example")]
    [InlineData("ftp://localhost")]
    [InlineData("nonsense")]
    public void SecretsTravelInTheClearOnlyToLoopback(string address) =>
        Assert.Throws<ArgumentException>(() => new HttpBackend(address, () => null));

    private static async Task<bool> IsClosedWithin(TcpClient client, TimeSpan time)
    {
        try
        {
            return await client.GetStream().ReadAsync(new byte[1]).AsTask().WaitAsync(time) == 0;
        }
        catch (IOException)
        {
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    /// <summary>A server that takes one connection at a time, and a connection to it.</summary>
    private sealed record OneSlot(BackendService Service, BackendServer Server, TcpClient Client) : IAsyncDisposable
    {
        public static async Task<OneSlot> Open(TimeSpan keepAlive)
        {
            var service = new BackendService(new());
            var bounds = new ConnectionLimits { MaxConnections = 1, KeepAlive = keepAlive };
            var server = await BackendServer.StartAsync(service, "http://127.0.0.1:0", bounds: bounds);
            var address = new Uri(server.Addresses[0]);
            return new(service, server, new TcpClient(address.Host, address.Port));
        }

        public async ValueTask DisposeAsync()
        {
            Client.Dispose();
            await Server.DisposeAsync();
            Service.Dispose();
        }
    }

    private static async Task TellTitleData(BackendServer server)
    {
        using var backend = new HttpBackend(server.Addresses[0], () => "key");
        await backend.CallAsync(new GetTitleDataRequest());
    }

    // A server that restarts keeps its address, and so its players' secrets.
    protected override async Task<IBackend> Connect(BackendService service)
    {
        server = await BackendServer.StartAsync(service, listening);
        listening = server.Addresses[0];
        return new HttpBackend(server.Addresses[0], () => "key");
    }

    protected override async Task Disconnect()
    {
        Backend.Dispose();
        await server.DisposeAsync();
    }
}

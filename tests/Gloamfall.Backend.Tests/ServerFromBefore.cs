using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Gloamfall.Backend.Tests;

/// <summary>
/// A server as it was before each got secrets of its own: it knows no earlier secret and says nothing of its kind. Or,
/// given <paramref name="ownSecrets"/> "1", one that did, and checked a proof for its host and port. Enough of one for
/// logins, and its operator keeps every one that reaches it.
/// </summary>
internal sealed class ServerFromBefore : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly IBackend backend;
    private readonly string? ownSecrets;
    private readonly Task serving;

    public ServerFromBefore(IBackend backend, string? ownSecrets = null)
    {
        this.backend = backend;
        this.ownSecrets = ownSecrets;
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
        }

        listener.Prefixes.Add(Address);
        listener.Start();
        serving = Serve();
    }

    public string Address { get; }

    public ConcurrentBag<LoginRequest> Logins { get; } = [];

    public void Dispose()
    {
        listener.Close();
        serving.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            var login = (await JsonSerializer.DeserializeAsync<LoginRequest>(
                context.Request.InputStream, BackendProtocol.Json))!;
            Logins.Add(login);
            object answer;
            try
            {
                if (ownSecrets != null)
                    context.Response.Headers[BackendProtocol.OwnSecretsHeader] = ownSecrets;
                answer = ownSecrets != null
                    ? await backend.SendAsync(login, null, null, [new Uri(Address)])
                    : await backend.SendAsync(login with { PreviousLookup = null, PreviousProof = null }, null);
            }
            catch (BackendException error)
            {
                context.Response.StatusCode = (int)error.Error;
                answer = new ErrorReport(error.Error, error.Message);
            }

            var body = context.Response.OutputStream;
            await JsonSerializer.SerializeAsync(body, answer, answer.GetType(), BackendProtocol.Json);
            context.Response.Close();
        }
    }
}

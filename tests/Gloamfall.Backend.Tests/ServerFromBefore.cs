using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Gloamfall.Backend.Tests;

/// <summary>
/// A server as it was before each got secrets of its own: it knows no earlier secret and says nothing of its kind.
/// Enough of one for logins.
/// </summary>
internal sealed class ServerFromBefore : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly IBackend backend;
    private readonly Task serving;

    public ServerFromBefore(IBackend backend)
    {
        this.backend = backend;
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
            var login = await JsonSerializer.DeserializeAsync<LoginRequest>(
                context.Request.InputStream, BackendProtocol.Json);
            object answer;
            try
            {
                answer = await backend.SendAsync(login! with { PreviousSecret = null }, null);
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

using System.Text.Json;
using Gloamfall.Backend;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gloamfall.Server;

/// <summary>Puts a backend behind HTTP. It adds no rule of its own but bounds on bodies and connections.</summary>
public sealed class BackendServer : IAsyncDisposable
{
    private const string BearerPrefix = "Bearer ";

    private readonly WebApplication app;
    private readonly IBackend backend;
    private readonly Uri? publicAddress;

    private BackendServer(
        IBackend backend, string urls, ILoggerFactory? logs, ConnectionLimits bounds, Uri? publicAddress)
    {
        this.backend = backend;
        this.publicAddress = publicAddress;
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        if (logs != null)
            builder.Services.AddSingleton(logs);
        var gate = new ConnectionGate(bounds.MaxConnections, logs?.CreateLogger("Server") ?? NullLogger.Instance);
        builder.WebHost.UseUrls(urls).UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Limits.MaxBodyBytes;
            kestrel.Limits.KeepAliveTimeout = bounds.KeepAlive;
            kestrel.Limits.RequestHeadersTimeout = bounds.HeadersTime;
            kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(gate.Guard));
        });

        app = builder.Build();
        app.Use(gate.Serve);

        // Behind a proxy on this machine, the client is who the proxy says; nobody else is believed.
        app.UseForwardedHeaders(new() { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        app.Use((context, next) =>
        {
            context.Response.Headers[BackendProtocol.OwnSecretsHeader] = BackendProtocol.AddressProofs;
            if (KnownAs.Count > 0)
                context.Response.Headers[BackendProtocol.AddressHeader] = KnownAsHeader;
            return next(context);
        });
        app.MapGet(BackendProtocol.TimePath, TellTime);
        foreach (var route in BackendProtocol.Routes)
            app.MapPost(route.Path, context => Serve(context, route));
        app.MapFallback("{*path}", context => Refuse(context, BackendError.NotFound, "There is no such route."));
    }

    /// <summary>The addresses that it listens on, with the real port where 0 was asked for.</summary>
    public IReadOnlyList<string> Addresses => [.. app.Urls];

    /// <summary>
    /// The addresses that it knows itself by: the public address where it was given one, else each address that it
    /// listens on by a host's name or number. It never learns them from a request. Proofs of earlier secrets hold for
    /// these alone; where there is none, no earlier account moves.
    /// </summary>
    public IReadOnlyList<Uri> KnownAs { get; private set; } = [];

    private string KnownAsHeader { get; set; } = "";

    /// <summary>
    /// Listens on the addresses (separated by ';'). Players reach it at <paramref name="publicAddress"/> where a proxy
    /// stands in front. The backend stays the caller's to dispose.
    /// </summary>
    public static async Task<BackendServer> StartAsync(
        IBackend backend,
        string urls,
        ILoggerFactory? logs = null,
        ConnectionLimits? bounds = null,
        Uri? publicAddress = null)
    {
        var server = new BackendServer(backend, urls, logs, bounds ?? new(), publicAddress);
        try
        {
            await server.app.StartAsync().ConfigureAwait(false);
            server.KnownAs = OwnAddresses(server.publicAddress, server.app.Urls);
            server.KnownAsHeader = string.Join(' ', server.KnownAs.Select(BackendProtocol.CanonicalAddress));
            return server;
        }
        catch
        {
            await server.app.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Lets the requests under way finish, then stops.</summary>
    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>
    /// The public address where there is one, else the addresses listened on that name a host: one such as
    /// <c>http://0.0.0.0:5170</c> says nothing of how players reach it.
    /// </summary>
    public static IReadOnlyList<Uri> OwnAddresses(Uri? publicAddress, IEnumerable<string> listening) =>
        publicAddress != null
            ? [publicAddress]
            : [.. listening.Select(address => Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri : null)
                .OfType<Uri>()
                .Where(uri => uri.Scheme is "http" or "https" && uri.Host is not ("0.0.0.0" or "[::]"))];

    private static Task TellTime(HttpContext context)
    {
        context.Response.Headers.CacheControl = "no-store";
        return Task.CompletedTask;
    }

    private static async Task<BackendRequest> Read(HttpContext context, BackendRoute route)
    {
        try
        {
            var body = context.Request.Body;
            object? request = await JsonSerializer.DeserializeAsync(body, route.Request, BackendProtocol.Json);
            return request as BackendRequest ?? throw new JsonException();
        }
        catch (JsonException error)
        {
            string report = $"The body is not the JSON of a {route.Request.Name} (at {error.Path ?? "$"}).";
            throw new BackendException(BackendError.BadRequest, report);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new BackendException(BackendError.TooLarge, $"A body holds at most {Limits.MaxBodyBytes} bytes.");
        }
        catch (BadHttpRequestException error)
        {
            throw new BackendException(BackendError.BadRequest, $"The body cannot be read: {error.Message}");
        }
    }

    private static string? TokenOf(HttpContext context)
    {
        string header = context.Request.Headers.Authorization.ToString();
        bool isBearer = header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase);
        return isBearer ? header[BearerPrefix.Length..] : null;
    }

    private static Task Refuse(HttpContext context, BackendError error, string report)
    {
        context.Response.StatusCode = (int)error;
        return context.Response.WriteAsJsonAsync(new ErrorReport(error, report), BackendProtocol.Json);
    }

    private async Task Serve(HttpContext context, BackendRoute route)
    {
        try
        {
            var request = await Read(context, route);
            var client = context.Connection.RemoteIpAddress;
            object answer = await backend.SendAsync(request, TokenOf(context), client, KnownAs);
            await context.Response.WriteAsJsonAsync(answer, route.Answer, BackendProtocol.Json);
        }
        catch (BackendException error)
        {
            await Refuse(context, error.Error, error.Message);
        }
    }
}

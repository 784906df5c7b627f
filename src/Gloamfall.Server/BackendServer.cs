using System.Text.Json;
using System.Threading.RateLimiting;
using Gloamfall.Backend;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gloamfall.Server;

/// <summary>
/// Puts a backend behind HTTP. It adds no rule of its own but bounds on bodies, requests in flight and connections
/// (<see cref="ConnectionLimits"/>), and whom it believes about its clients.
/// </summary>
public sealed class BackendServer : IAsyncDisposable
{
    private const string BearerPrefix = "Bearer ";

    private static readonly PathString SavePath = "/" + BackendProtocol.RouteOf(new UpdateUserDataRequest()).Path;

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
        var gate = new ConnectionGate(bounds, logs?.CreateLogger("Server") ?? NullLogger.Instance);
        builder.WebHost.UseSockets(sockets => sockets.MaxReadBufferSize = ConnectionLimits.ReadAheadBytes);
        builder.WebHost.UseUrls(urls).UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Limits.MaxSaveBodyBytes;
            kestrel.Limits.MaxRequestBufferSize = ConnectionLimits.ReadAheadBytes;
            kestrel.Limits.KeepAliveTimeout = bounds.KeepAlive;
            kestrel.Limits.RequestHeadersTimeout = bounds.HeadersTime;
            kestrel.Limits.Http2.MaxStreamsPerConnection = ConnectionLimits.StreamsPerConnection;
            kestrel.Limits.Http2.InitialConnectionWindowSize = ConnectionLimits.Http2ConnectionWindow;
            kestrel.Limits.Http2.InitialStreamWindowSize = ConnectionLimits.Http2StreamWindow;
            kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(gate.Guard));
        });
        builder.Services.AddRateLimiter(limits =>
        {
            limits.GlobalLimiter = InFlightLimiter(bounds);
            limits.OnRejected = (rejected, _) =>
            {
                Close(rejected.HttpContext);
                string report = "The server serves as many requests as it may now, of this address or in all.";
                return new(Refuse(rejected.HttpContext, BackendError.Unavailable, report));
            };
        });

        app = builder.Build();
        app.Use(gate.Serve);

        // The client is who a proxy that the host named says; nobody else is believed, loopback neither.
        var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        forwarded.KnownProxies.Clear();
        forwarded.KnownIPNetworks.Clear();
        foreach (var network in bounds.TrustedProxies)
            forwarded.KnownIPNetworks.Add(network);
        // Without a proxy it is left out: with no proxy and no network known, it would believe anybody.
        if (bounds.TrustedProxies.Count > 0)
            app.UseForwardedHeaders(forwarded);
        app.Use((context, next) =>
        {
            context.Response.Headers[BackendProtocol.OwnSecretsHeader] = BackendProtocol.AddressProofs;
            if (KnownAs.Count > 0)
                context.Response.Headers[BackendProtocol.AddressHeader] = KnownAsHeader;
            return next(context);
        });
        app.UseRateLimiter();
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

    /// <summary>
    /// Requests in flight, for each client address and in all, with saves apart: so many are served at once and so
    /// many wait; beyond that each is refused at once, so that no address crowds out the rest.
    /// </summary>
    private static PartitionedRateLimiter<HttpContext> InFlightLimiter(ConnectionLimits bounds)
    {
        static bool IsSave(HttpContext context) => context.Request.Path == SavePath;
        static string AddressOf(HttpContext context) =>
            context.Connection.RemoteIpAddress is { } client ? ClientNetwork.KeyOf(client) : "";

        ConcurrencyLimiterOptions Options(bool save, bool inAll)
        {
            var kind = save ? bounds.Saves : bounds.Requests;
            return new()
            {
                PermitLimit = inAll ? kind.Total : kind.PerAddress,
                QueueLimit = inAll ? kind.Waiting * 4 : kind.Waiting,
                QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
            };
        }

        return PartitionedRateLimiter.CreateChained(
            PartitionedRateLimiter.Create<HttpContext, (string, bool)>(context =>
            {
                var key = (AddressOf(context), IsSave(context));
                return RateLimitPartition.GetConcurrencyLimiter(key, key => Options(key.Item2, inAll: false));
            }),
            PartitionedRateLimiter.Create<HttpContext, bool>(context =>
                RateLimitPartition.GetConcurrencyLimiter(IsSave(context), save => Options(save, inAll: true))));
    }

    /// <summary>Reads at most the route's bound, and only as long as its time; then the connection is closed.</summary>
    private static async Task<BackendRequest> Read(HttpContext context, BackendRoute route)
    {
        var (most, time) = Limits.BodyBoundOf(route.Request);
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
            size.MaxRequestBodySize = most;

        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        deadline.CancelAfter(time);
        try
        {
            // Sized once where the length is told, so that a long body leaves no trail of shorter buffers.
            using var body = new MemoryStream((int)Math.Min(context.Request.ContentLength ?? 0, most));
            await context.Request.Body.CopyToAsync(body, deadline.Token);
            if (body.Length > most)
                throw new BadHttpRequestException("", StatusCodes.Status413PayloadTooLarge);

            var json = body.GetBuffer().AsSpan(0, (int)body.Length);
            object? request = JsonSerializer.Deserialize(json, route.Request, BackendProtocol.Json);
            return request as BackendRequest ?? throw new JsonException();
        }
        catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
        {
            Close(context);
            string report = $"A body of {route.Path} must arrive whole within {time.TotalSeconds:0} s.";
            throw new BackendException(BackendError.BadRequest, report);
        }
        catch (JsonException error)
        {
            string report = $"The body is not the JSON of a {route.Request.Name} (at {error.Path ?? "$"}).";
            throw new BackendException(BackendError.BadRequest, report);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            Close(context);
            throw new BackendException(BackendError.TooLarge, $"A body of {route.Path} holds at most {most} bytes.");
        }
        catch (BadHttpRequestException error)
        {
            Close(context);
            throw new BackendException(BackendError.BadRequest, $"The body cannot be read: {error.Message}");
        }
    }

    /// <summary>A body that was not read whole ends its connection with the answer.</summary>
    private static void Close(HttpContext context)
    {
        if (HttpProtocol.IsHttp11(context.Request.Protocol) || HttpProtocol.IsHttp10(context.Request.Protocol))
            context.Response.Headers.Connection = "close";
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

using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Gloamfall.Backend;

/// <summary>
/// Reaches the backend of a server. A secret that signs in never leaves as it was given: each server gets one of its
/// own, made from it, the server's address and a key that no server ever sees, so that what one server was told
/// signs in at no other. Knowledge of the secret itself is proven only to the server that checks it.
/// </summary>
public sealed class HttpBackend : IBackend
{
    private const int MaxAnswerBytes = 16 << 20;

    private readonly HttpClient http;
    private readonly Func<string?> loginKey;
    private readonly Uri root;
    private readonly string identity;
    private volatile string? ownSecrets;
    private volatile string? knownAs;

    /// <param name="address">The server's root.</param>
    /// <param name="loginKey">This device's key for servers; null where there is none, and nobody signs in.</param>
    /// <exception cref="ArgumentException">The address is malformed, or would carry secrets in the clear.</exception>
    public HttpBackend(string address, Func<string?> loginKey)
    {
        if (!Uri.TryCreate(address.TrimEnd('/') + "/", UriKind.Absolute, out var parsed)
            || parsed.Scheme is not ("http" or "https"))
            throw new ArgumentException($"The backend address '{address}' is not an http or https URL.");
        root = parsed;
        if (root.Scheme == "http" && !root.IsLoopback)
            throw new ArgumentException($"The backend at '{address}' is on another machine, so it needs https.");

        // A redirect or a proxy could take a secret that was meant for loopback somewhere else.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !root.IsLoopback };
        http = new HttpClient(handler) { BaseAddress = root, MaxResponseContentBufferSize = MaxAnswerBytes };
        TimeAddress = new Uri(root, BackendProtocol.TimePath);
        this.loginKey = loginKey;
        identity = BackendProtocol.CanonicalAddress(root);
    }

    /// <summary>Where this server tells the time.</summary>
    public Uri TimeAddress { get; }

    public string Location => $"{http.BaseAddress}";

    public Task<object> SendAsync(BackendRequest request, string? token, CancellationToken cancellation = default) =>
        request switch
        {
            LoginRequest login => SignIn(login, cancellation),
            UnlinkRequest { Secret: { } secret } unlink => Unlink(unlink, secret, token, cancellation),
            _ => Post(request, token, cancellation),
        };

    public void Dispose() => http.Dispose();

    private static string? Header(HttpResponseMessage response, string name) =>
        response.Headers.TryGetValues(name, out var values) ? string.Join(' ', values) : null;

    private static object Parse(byte[] body, Type type, HttpResponseMessage response)
    {
        try
        {
            return JsonSerializer.Deserialize(body, type, BackendProtocol.Json) ?? throw new JsonException();
        }
        catch (JsonException error)
        {
            string report = $"The server's answer (status {(int)response.StatusCode}) cannot be read.";
            throw new BackendException(BackendError.Unavailable, report, error);
        }
    }

    /// <summary>
    /// The secret for this server alone. Where it is not known yet, the account of an earlier version moves to it, by a
    /// proof of the earlier secret that holds at this server only. A server from before would keep the account under
    /// the earlier secret itself, so it is told nothing more.
    /// </summary>
    private async Task<object> SignIn(LoginRequest login, CancellationToken cancellation)
    {
        // No server sees this secret, so its bounds are kept here.
        const int Min = BackendProtocol.MinSecretLength, Max = BackendProtocol.MaxSecretLength;
        if (login.Secret.Length is < Min or > Max)
            throw new BackendException(BackendError.BadRequest, $"A secret's length must be from {Min} to {Max}.");

        string own = OwnSecret(login.Secret);
        try
        {
            return await Post(login with { Secret = own, CreateAccount = false }, null, cancellation)
                .ConfigureAwait(false);
        }
        catch (BackendException error) when (error.Error == BackendError.LoginRefused)
        {
        }

        byte[] earlier = SHA256.HashData(Encoding.UTF8.GetBytes(login.Secret));
        var moving = login with
        {
            Secret = own,
            PreviousLookup = BackendProtocol.EarlierLookup(earlier),
            PreviousProof = ProofFor(earlier),
        };
        return await Post(moving, null, cancellation).ConfigureAwait(false);
    }

    /// <summary>
    /// A proof for the address that the player named, once the server says that it knows itself by that address too:
    /// a proof that it could not check would leave the player on a new, empty account.
    /// </summary>
    private string ProofFor(byte[] earlier)
    {
        switch (ownSecrets)
        {
            case null:
                throw new BackendException(
                    BackendError.ServerOutdated,
                    "The server is of an earlier version, which keeps accounts under a secret that other servers are "
                    + "told too. It has to be updated before this game signs in to it.");
            case BackendProtocol.AddressProofs:
                break;
            default:
                // Such a server checks the host and port that it is reached at.
                return BackendProtocol.EarlierProofForHost(earlier, BackendProtocol.AuthorityOf(root));
        }

        string[] addresses = (knownAs ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (!addresses.Contains(identity, StringComparer.Ordinal))
        {
            string named = addresses.Length == 0 ? "no address" : string.Join(" or ", addresses);
            throw new BackendException(
                BackendError.AddressDiffers,
                $"The server knows itself as {named}, not as {identity}, so an earlier account cannot move to it. "
                + "Ask its host for its address.");
        }

        return BackendProtocol.EarlierProof(earlier, identity);
    }

    private Task<object> Unlink(UnlinkRequest unlink, string secret, string? token, CancellationToken cancellation) =>
        Post(unlink with { Secret = OwnSecret(secret) }, token, cancellation);

    private string OwnSecret(string secret)
    {
        string key = loginKey() ?? throw new BackendException(
            BackendError.LoginRefused, "This device's key for servers can be neither read nor made.");
        byte[] mac = HMACSHA256.HashData(
            Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes($"{identity}\n{secret}"));
        return Convert.ToHexStringLower(mac);
    }

    private async Task<object> Post(BackendRequest request, string? token, CancellationToken cancellation)
    {
        var route = BackendProtocol.RouteOf(request);
        using var message = new HttpRequestMessage(HttpMethod.Post, route.Path);
        message.Content = new ByteArrayContent(
            JsonSerializer.SerializeToUtf8Bytes(request, route.Request, BackendProtocol.Json));
        message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        if (token != null)
            message.Headers.TryAddWithoutValidation("Authorization", $"Bearer {token}");

        try
        {
            using var response = await http.SendAsync(message, cancellation).ConfigureAwait(false);
            byte[] body = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
            ownSecrets = Header(response, BackendProtocol.OwnSecretsHeader);
            knownAs = Header(response, BackendProtocol.AddressHeader);
            if (response.IsSuccessStatusCode)
                return Parse(body, route.Answer, response);

            var report = (ErrorReport)Parse(body, typeof(ErrorReport), response);
            throw new BackendException(report.Error, report.Report);
        }
        catch (Exception error) when (error is HttpRequestException or SocketException or IOException)
        {
            // A connection that a full server turns away at once can fail before the handler wraps its error.
            string report = $"The server cannot be reached: {error.Message}";
            throw new BackendException(BackendError.Unavailable, report, error);
        }
        catch (OperationCanceledException error)
        {
            throw new BackendException(BackendError.TimedOut, "The server did not answer in time.", error);
        }
    }
}

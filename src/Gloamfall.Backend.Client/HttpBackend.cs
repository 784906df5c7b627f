using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text.Json;

namespace Gloamfall.Backend;

/// <summary>Reaches the backend of a server.</summary>
public sealed class HttpBackend : IBackend
{
    private const int MaxAnswerBytes = 16 << 20;

    private readonly HttpClient http;

    /// <exception cref="ArgumentException">The address is malformed, or would carry secrets in the clear.</exception>
    public HttpBackend(string address)
    {
        if (!Uri.TryCreate(address.TrimEnd('/') + "/", UriKind.Absolute, out var root)
            || root.Scheme is not ("http" or "https"))
            throw new ArgumentException($"The backend address '{address}' is not an http or https URL.");
        if (root.Scheme == "http" && !root.IsLoopback)
            throw new ArgumentException($"The backend at '{address}' is on another machine, so it needs https.");

        // A redirect or a proxy could take a secret that was meant for loopback somewhere else.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !root.IsLoopback };
        http = new HttpClient(handler) { BaseAddress = root, MaxResponseContentBufferSize = MaxAnswerBytes };
        TimeAddress = new Uri(root, BackendProtocol.TimePath);
    }

    /// <summary>Where this server tells the time.</summary>
    public Uri TimeAddress { get; }

    public string Location => $"{http.BaseAddress}";

    public async Task<object> SendAsync(BackendRequest request, string? token, CancellationToken cancellation = default)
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

    public void Dispose() => http.Dispose();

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
}

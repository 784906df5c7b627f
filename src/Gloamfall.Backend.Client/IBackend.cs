using System.Net;

namespace Gloamfall.Backend;

/// <summary>The backend as its callers see it, whether it runs in this process or behind HTTP.</summary>
public interface IBackend : IDisposable
{
    /// <summary>The file or the address that holds the data, for the log.</summary>
    string Location { get; }

    /// <summary>
    /// Carries out one request for the holder of <paramref name="token"/>. The task may complete on any thread; a
    /// refusal or a failure faults it with a <see cref="BackendException"/>.
    /// </summary>
    Task<object> SendAsync(BackendRequest request, string? token, CancellationToken cancellation = default);

    /// <summary>
    /// The same for a caller at <paramref name="client"/>, which counts the accounts it makes, through a server that
    /// knows itself by <paramref name="serverAddresses"/> (from its configuration, never from a request):
    /// proofs of earlier secrets are bound to them.
    /// </summary>
    Task<object> SendAsync(
        BackendRequest request,
        string? token,
        IPAddress? client,
        IReadOnlyList<Uri> serverAddresses,
        CancellationToken cancellation = default) =>
        SendAsync(request, token, cancellation);
}

/// <summary>The typed form of <see cref="IBackend.SendAsync"/>.</summary>
public static class BackendExtensions
{
    public static async Task<TAnswer> CallAsync<TAnswer>(
        this IBackend backend,
        BackendRequest<TAnswer> request,
        string? token = null,
        CancellationToken cancellation = default) =>
        (TAnswer)await backend.SendAsync(request, token, cancellation).ConfigureAwait(false);
}

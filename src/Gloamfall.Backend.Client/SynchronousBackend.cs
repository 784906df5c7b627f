namespace Gloamfall.Backend;

/// <summary>
/// Holds the caller until another backend has answered. On a stepped clock no game time then passes during a call,
/// however slow the disk or the network is, so a seed replays a run frame for frame.
/// </summary>
public sealed class SynchronousBackend(IBackend inner) : IBackend
{
    public string Location => inner.Location;

    public Task<object> SendAsync(BackendRequest request, string? token, CancellationToken cancellation = default)
    {
        var answer = inner.SendAsync(request, token, cancellation);
        ((Task)answer).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        return answer;
    }

    public void Dispose() => inner.Dispose();
}

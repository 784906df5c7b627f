using Gloamfall.Backend;

namespace Gloamfall.Dev.Play;

/// <summary>What outlasts a headless game: the device, and the real backend with a tap on its line.</summary>
public sealed class HeadlessMachine : IBackend
{
    private readonly SynchronousBackend backend;

    /// <param name="seed">Decides the player ids and the enhancement rolls.</param>
    /// <param name="backend">In place of one in memory. The machine disposes it.</param>
    public HeadlessMachine(int seed = 1, IBackend? backend = null) =>
        this.backend = new(backend ?? new BackendService(new()
        {
            TitleDataPath = Path.Combine(ContentFolder.Locate(), BackendOptions.TitleDataFileName),
            Time = new DeviceTime(Device),
            Seed = seed,
        }));

    public HeadlessDevice Device { get; } = new();

    /// <summary>No addresses are set, whatever the content folder says.</summary>
    public AppSettings Settings { get; set; } = new();

    /// <summary>Sees each request of the game, and answers in the backend's place unless it gives null.</summary>
    public Func<BackendRequest, Task<object>?>? Intercept { get; set; }

    /// <summary>Given the means to send a request that was not intercepted, decides when its answer arrives.</summary>
    public Func<Func<Task<object>>, Task<object>>? Carrier { get; set; }

    public string Location => backend.Location;

    /// <summary>An answer for <see cref="Intercept"/>: the backend cannot be reached.</summary>
    public static Task<object> Failure() =>
        Task.FromException<object>(new BackendException(BackendError.Unavailable, "The line is down."));

    /// <summary>An answer for <see cref="Intercept"/> that never comes.</summary>
    public static Task<object> Silence() => new TaskCompletionSource<object>().Task;

    public Task<object> SendAsync(BackendRequest request, string? token, CancellationToken cancellation = default)
    {
        return Intercept?.Invoke(request) ?? Carrier?.Invoke(Send) ?? Send();

        Task<object> Send() => backend.SendAsync(request, token, cancellation);
    }

    /// <summary>Makes a call past the tap, and returns its answer.</summary>
    public T Call<T>(BackendRequest<T> request, string? token = null) =>
        backend.CallAsync(request, token).GetAwaiter().GetResult();

    public void Dispose()
    {
        backend.Dispose();
        Device.Dispose();
    }

    private sealed class DeviceTime(HeadlessDevice device) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => device.Now.ToUniversalTime();
    }
}

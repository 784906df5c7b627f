using Gloamfall.Backend;

namespace Gloamfall.Dev.Play;

/// <summary>What outlasts a headless game: the device, and the real backend with a tap on its line.</summary>
public sealed class HeadlessMachine : IBackend
{
    private readonly IBackend line;
    private readonly SynchronousBackend backend;

    /// <param name="seed">Decides the player ids and the enhancement rolls.</param>
    /// <param name="backend">In place of one in memory. The machine disposes it.</param>
    /// <param name="dataFolder">Keeps everything in the game's real files there, for good.</param>
    public HeadlessMachine(int seed = 1, IBackend? backend = null, string? dataFolder = null)
    {
        Device = new(dataFolder);
        line = backend ?? new BackendService(new()
        {
            DatabasePath = dataFolder == null ? null : Path.Combine(dataFolder, BackendOptions.DatabaseFileName),
            TitleDataPath = Path.Combine(ContentFolder.Locate(), BackendOptions.TitleDataFileName),
            Time = new DeviceTime(Device),
            Seed = seed,
        });
        this.backend = new(line);
    }

    public HeadlessDevice Device { get; }

    /// <summary>No addresses are set, whatever the content folder says.</summary>
    public AppSettings Settings { get; set; } = new();

    /// <summary>Sees each request of the game, and answers in the backend's place unless it gives null.</summary>
    public Func<BackendRequest, Task<object>?>? Intercept { get; set; }

    /// <summary>
    /// Is given each request that was not intercepted, and the means to send it without holding the game until it is
    /// answered. It decides when the answer arrives.
    /// </summary>
    public Func<BackendRequest, Func<Task<object>>, Task<object>>? Carrier { get; set; }

    public string Location => backend.Location;

    /// <summary>An answer for <see cref="Intercept"/>: the backend cannot be reached.</summary>
    public static Task<object> Failure() =>
        Task.FromException<object>(new BackendException(BackendError.Unavailable, "The line is down."));

    /// <summary>An answer for <see cref="Intercept"/> that never comes.</summary>
    public static Task<object> Silence() => new TaskCompletionSource<object>().Task;

    public Task<object> SendAsync(BackendRequest request, string? token, CancellationToken cancellation = default) =>
        Intercept?.Invoke(request)
        ?? Carrier?.Invoke(request, () => line.SendAsync(request, token, cancellation))
        ?? backend.SendAsync(request, token, cancellation);

    /// <summary>Makes a call past the tap, and returns its answer.</summary>
    public T Call<T>(BackendRequest<T> request, string? token = null) =>
        backend.CallAsync(request, token).GetAwaiter().GetResult();

    public void Dispose()
    {
        backend.Dispose();
        Device.Dispose();
    }

    /// <summary>Lets the backend read the make-believe device's clock.</summary>
    private sealed class DeviceTime(HeadlessDevice device) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => device.Now.ToUniversalTime();
    }
}

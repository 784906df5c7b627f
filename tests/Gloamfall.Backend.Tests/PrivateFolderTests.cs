using Gloamfall.Server;

namespace Gloamfall.Backend.Tests;

/// <summary>What a data folder lets other users of the machine see, and who may run on it.</summary>
public sealed class PrivateFolderTests : IDisposable
{
    private const UnixFileMode Shared = UnixFileMode.UserRead | UnixFileMode.UserWrite
        | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly string parent = Directory.CreateTempSubdirectory("gloamfall-").FullName;

    private string Folder => Path.Combine(parent, "data");

    public void Dispose() => Directory.Delete(parent, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task NobodyButTheOwnerReadsTheDatabase(bool madeByAnOlderVersion)
    {
        if (OperatingSystem.IsWindows())
            return;
        if (madeByAnOlderVersion)
        {
            Directory.CreateDirectory(Folder);
            File.SetUnixFileMode(Folder, Shared | UnixFileMode.UserExecute | UnixFileMode.GroupExecute);
            await Use(Path.Combine(Folder, BackendOptions.DatabaseFileName), keepOpen: false);
            foreach (string file in Directory.GetFiles(Folder))
                File.SetUnixFileMode(file, Shared);
        }

        string folder = PrivateFolder.Open(Folder);
        using var held = PrivateFolder.Hold(folder);
        using var backend = await Use(Path.Combine(folder, BackendOptions.DatabaseFileName), keepOpen: true);

        string[] files = Directory.GetFiles(folder);
        Assert.Equal(PrivateFolder.OwnerOnlyFolder, File.GetUnixFileMode(folder));
        Assert.Equal(["backend.db", "backend.db-shm", "backend.db-wal", "lock"], files.Select(Path.GetFileName).Order());
        foreach (string file in files)
            Assert.Equal(PrivateFolder.OwnerOnlyFile, File.GetUnixFileMode(file));
    }

    [Fact]
    public async Task ASecondServerOnTheSameFolderRefusesToStart()
    {
        using var stop = new CancellationTokenSource();
        string[] line = ["--urls", "http://127.0.0.1:0", "--data-dir", Folder];
        var first = ServerCommand.Create().Parse(line).InvokeAsync(cancellationToken: stop.Token);
        for (int wait = 0; wait < 100 && !File.Exists(Path.Combine(Folder, PrivateFolder.LockFileName)); wait++)
            await Task.Delay(50);

        var second = ServerCommand.Create().Parse(line).InvokeAsync(cancellationToken: stop.Token);
        bool refused = await Task.WhenAny(second, Task.Delay(TimeSpan.FromSeconds(10))) == second;
        bool firstStillRuns = !first.IsCompleted;
        await stop.CancelAsync();

        Assert.Equal((true, 1, true, 0), (refused, await second, firstStillRuns, await first));
        using var free = PrivateFolder.Hold(Folder);
        Assert.NotNull(free);
    }

    private static async Task<BackendService> Use(string database, bool keepOpen)
    {
        var backend = new BackendService(new() { DatabasePath = database });
        var login = new LoginRequest(BackendProtocol.DefaultTitleId, LoginProvider.Platform, new('s', 32), true);
        await backend.CallAsync(login);
        if (!keepOpen)
            backend.Dispose();
        return backend;
    }
}

/*
 * Opens the game's data folder for one process and resolves file names inside it. Open prepares
 * the folder, proves that it can be written and then locks it, turning the expected failures into
 * a StartupException with a readable message. The lock lasts as long as the instance, so it must
 * be disposed only after whatever uses the folder.
 */
using Gloamfall.Backend;

namespace Gloamfall.Desktop;

/// <summary>The folder of everything that the game stores, held by one running copy at a time.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>
    /// This open stream is the lock itself; nothing is written to it here.
    /// </summary>
    private readonly FileStream lockFile;

    private DataFolder(string path, FileStream lockFile)
    {
        Location = path;
        this.lockFile = lockFile;
    }

    /// <summary>Where this system keeps a user's application data.</summary>
    public static string Default => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        OperatingSystem.IsLinux() ? "gloamfall" : "Gloamfall");

    public string Location { get; }

    public static DataFolder Open(string path)
    {
        try
        {
            path = PrivateFolder.Open(path);
            // A randomly named file, deleted on closing, shows that writing works before anything
            // depends on it.
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder {path} cannot be written: {error.Message}");
        }

        FileStream? held;
        try
        {
            held = PrivateFolder.Hold(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {path} cannot be locked: {error.Message}");
        }

        // Null means that another process holds the lock, while a lock file that cannot be made
        // has thrown above.
        return held != null
            ? new DataFolder(path, held)
            : throw new StartupException($"Gloamfall is already running on the data folder {path}.");
    }

    public string PathOf(string file) => Path.Combine(Location, file);

    public void Dispose() => lockFile.Dispose();
}

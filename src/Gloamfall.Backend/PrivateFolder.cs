namespace Gloamfall.Backend;

/// <summary>
/// A data folder that only its owner may enter, with files that only the owner may read, held by one process at a time.
/// </summary>
public static class PrivateFolder
{
    /// <summary>The name of the file that a running program holds locked.</summary>
    public const string LockFileName = "lock";

    public const UnixFileMode OwnerOnlyFolder =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>
    /// Makes the folder where it is missing, and takes from the folder and the files in it whatever they let other users
    /// do, for a folder made by an older version. Returns its full path.
    /// </summary>
    /// <exception cref="IOException">It cannot be made, or its modes cannot be set.</exception>
    /// <exception cref="UnauthorizedAccessException">It belongs to somebody else.</exception>
    public static string Open(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.CreateDirectory(path).FullName;

        var folder = Directory.Exists(path) ? new DirectoryInfo(path) : Directory.CreateDirectory(path, OwnerOnlyFolder);
        folder.UnixFileMode = OwnerOnlyFolder;
        foreach (var file in folder.EnumerateFiles())
        {
            if ((file.UnixFileMode & Others) != 0 && file.LinkTarget == null)
                file.UnixFileMode &= ~Others;
        }

        return folder.FullName;
    }

    /// <summary>Options for a new file that only the owner may read.</summary>
    public static FileStreamOptions NewFile(FileMode mode, FileAccess access)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnlyFile;
        return options;
    }

    /// <summary>Locks the folder for this process. The system lets go of the lock when the process ends, however.</summary>
    /// <returns>Null where another process holds it.</returns>
    /// <exception cref="IOException">The lock file cannot be made.</exception>
    public static FileStream? Hold(string folder)
    {
        string path = Path.Combine(folder, LockFileName);
        var options = NewFile(FileMode.OpenOrCreate, FileAccess.Write);
        options.Share = FileShare.None;
        try
        {
            return new FileStream(path, options);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}

using System.Text;

namespace Gloamfall.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old content whole.</summary>
public static class SafeFile
{
    /// <summary>Writes a temporary file that only the user can read, flushes it and renames it into place.</summary>
    public static void Write(string path, string text)
    {
        string temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}

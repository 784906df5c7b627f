using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Gloamfall.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old content whole.</summary>
public static class SafeFile
{
    /// <summary>Decodes UTF-8 strictly: bytes that are no UTF-8, such as half of a surrogate pair, throw.</summary>
    public static readonly UTF8Encoding StrictUtf8 =
        new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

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

    /// <summary>
    /// Reads a regular file whole. Anything else at the path (a pipe, a device) is refused before a byte is read, for
    /// opening a pipe waits for a writer that may never come; so is a file longer than <paramref name="mostBytes"/>.
    /// </summary>
    /// <exception cref="IOException">The path holds no regular file, or it cannot be read.</exception>
    public static byte[] ReadRegular(string path, int mostBytes)
    {
        using var stream = OpenWithoutWaiting(path);
        if (!stream.CanSeek)
            throw new IOException("It is no regular file.");
        if (stream.Length > mostBytes)
            throw new IOException($"It is longer than {mostBytes} bytes.");

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static FileStream OpenWithoutWaiting(string path)
    {
        if (OperatingSystem.IsWindows())
            return File.OpenRead(path);

        const int ReadOnly = 0;
        int noWaiting = OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 0x4 : 0x800;
        int descriptor = Open(path, ReadOnly | noWaiting);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw error == 2
                ? new FileNotFoundException("It does not exist.", path)
                : new IOException($"It cannot be opened (error {error}).");
        }

        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}

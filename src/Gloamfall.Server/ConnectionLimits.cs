using System.Runtime.InteropServices;

namespace Gloamfall.Server;

/// <summary>
/// How many connections the server holds and how long one may idle, so that a flood of them is stopped at the door
/// before it takes the process's files or memory.
/// </summary>
public sealed partial record ConnectionLimits
{
    /// <summary>Connections never take more than this share of the files that the process may open.</summary>
    public const int FileLimitShare = 2;

    public const int MostConnections = 4096;

    public const int FewestConnections = 16;

    /// <summary>Half the process's file limit, at most <see cref="MostConnections"/>.</summary>
    public int MaxConnections { get; init; } =
        Math.Clamp(FileLimit() / FileLimitShare, FewestConnections, MostConnections);

    /// <summary>How long a connection may wait for its first or next request.</summary>
    public TimeSpan KeepAlive { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long the headers of a request may take to arrive.</summary>
    public TimeSpan HeadersTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How many files this process may have open; the runtime has raised it to the hard limit.</summary>
    public static int FileLimit()
    {
        const int Unknown = 1024;
        if (OperatingSystem.IsWindows())
            return int.MaxValue;

        int resource = OperatingSystem.IsLinux() ? 7 : 8;
        try
        {
            return GetResourceLimit(resource, out var limit) == 0 ? (int)Math.Min(limit.Current, int.MaxValue) : Unknown;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return Unknown;
        }
    }

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetResourceLimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Current;
        public ulong Maximum;
    }
}

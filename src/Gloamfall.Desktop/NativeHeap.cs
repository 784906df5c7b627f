using System.Runtime.InteropServices;

namespace Gloamfall.Desktop;

/// <summary>
/// Pictures are made on several threads and freed on another. Left to itself, the GNU C library keeps the freed
/// memory of each thread apart and gives none of it back.
/// </summary>
public static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int ArenasOption = -8;

    /// <summary>A block of this size goes straight back to the system when it is freed.</summary>
    private const int LargeBlock = 256 << 10;

    /// <summary>
    /// A software driver takes megabytes for each frame and frees them after it. Were they given back, every frame
    /// would fault them in again.
    /// </summary>
    private const int KeptFree = 16 << 20;

    private static readonly bool IsGnu = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _);

    public static void KeepSmall()
    {
        if (!IsGnu)
            return;

        SetOption(MapThresholdOption, LargeBlock);
        SetOption(TrimThresholdOption, KeptFree);
        SetOption(ArenasOption, 2);
    }

    public static void Trim()
    {
        if (IsGnu)
            TrimTo(0);
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial void TrimTo(nuint padding);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial void SetOption(int option, int value);
}

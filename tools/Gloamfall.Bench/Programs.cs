using System.Text.Json;

namespace Gloamfall.Bench;

/// <summary>Starts the programs that lie beside the bench.</summary>
public static class Programs
{
    public const string InsideOption = "--inside";

    public const double Megabyte = 1 << 20;

    /// <summary>The figures of a section as they come. A section that breaks off gives a missed one.</summary>
    public static IEnumerable<Figure> RunSection(string name)
    {
        using var section = Start("Gloamfall.Bench", [InsideOption, name], readsErrors: false);
        while (section.StandardOutput.ReadLine() is { } line)
            yield return JsonSerializer.Deserialize<Figure>(line)!;

        section.WaitForExit();
        if (section.ExitCode != 0)
            yield return new Figure($"The section '{name}' broke off", 1, "") { AtMost = 0 };
    }

    /// <summary>Runs a windowed program to its first frame and for a while longer, then kills it.</summary>
    public static (double Milliseconds, double PeakMegabytes) Launch(string program, string[] arguments, TimeSpan stay)
    {
        var watch = Stopwatch.StartNew();
        using var process = Start(program, arguments, readsErrors: true);
        try
        {
            for (string said = ""; !said.Contains(DesktopGame.FirstFrameNotice);)
                said += process.StandardError.ReadLine() ?? throw new InvalidOperationException($"{program}: {said}");

            double milliseconds = watch.Elapsed.TotalMilliseconds;
            Thread.Sleep(stay);
            return (milliseconds, process.PeakWorkingSet64 / Megabyte);
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    public static (double Milliseconds, double PeakMegabytes) LaunchEmptyWindow(TimeSpan stay = default) =>
        Launch("Gloamfall.EmptyWindow", [], stay);

    public static Process Start(string program, string[] arguments, bool readsErrors) => Process.Start(
        new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, $"{program}.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = readsErrors,
        })!;
}

/// <summary>A data folder that is deleted after use.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Location { get; } = Directory.CreateTempSubdirectory("gloamfall-bench-").FullName;

    public void Dispose() => Directory.Delete(Location, recursive: true);
}

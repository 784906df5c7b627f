using System.Diagnostics;

namespace Gloamfall.Dev;

/// <summary>Games in one process run one after another, so long verbs share their work among processes.</summary>
public static class Workers
{
    public static int DefaultCount => Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    /// <summary>Starts one copy for each command line, and hands on the lines that they print, one at a time.</summary>
    /// <returns>Whether all of them exited with 0.</returns>
    public static bool Run(IEnumerable<string[]> commandLines, Action<string> onLine)
    {
        var turn = new Lock();
        var workers = commandLines.Select(arguments => Task.Run(async () =>
        {
            using var worker = Start(arguments);
            while (await worker.StandardOutput.ReadLineAsync() is { } line)
            {
                lock (turn)
                    onLine(line);
            }

            await worker.WaitForExitAsync();
            return worker.ExitCode == 0;
        }));
        return Array.TrueForAll(Task.WhenAll(workers).Result, succeeded => succeeded);
    }

    /// <summary>Starts one copy, whose output is the caller's to read.</summary>
    public static Process Start(params string[] arguments) => Process.Start(Self(arguments))!;

    /// <summary>How to start one copy with these arguments.</summary>
    public static ProcessStartInfo Self(params string[] arguments)
    {
        string program = Environment.ProcessPath!;
        bool isHosted = Path.GetFileNameWithoutExtension(program) == "dotnet";
        return new(program, isHosted ? [typeof(Workers).Assembly.Location, .. arguments] : arguments)
        {
            RedirectStandardOutput = true,
        };
    }
}

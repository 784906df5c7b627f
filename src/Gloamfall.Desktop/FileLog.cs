using Gloamfall.Backend;
using Microsoft.Extensions.Logging;

namespace Gloamfall.Desktop;

/// <summary>Logs to the console and to a file. A full file becomes the one older file that is kept.</summary>
public sealed class FileLog(string path) : ILogger
{
    private const long MostBytes = 512 * 1024;

    private readonly Lock gate = new();

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Information;

    public void Log<TState>(
        LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        if (!IsEnabled(level))
            return;

        string line = $"{DateTime.Now:s} {level}: {format(state, error)}{(error == null ? "" : $"\n{error}")}";
        lock (gate)
        {
            Console.Error.WriteLine(line);
            try
            {
                if (new FileInfo(path) is { Exists: true, Length: > MostBytes })
                    File.Move(path, path + ".old", overwrite: true);
                using var file = new StreamWriter(path, PrivateFolder.NewFile(FileMode.Append, FileAccess.Write));
                file.WriteLine(line);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // The console has the line; a full disk must not stop the game.
            }
        }
    }
}

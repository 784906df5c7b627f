using Microsoft.Extensions.Logging;

namespace Gloamfall.Engine;

/// <summary>The game's log. Errors are faults of the program; what merely goes wrong outside it is a warning.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message, Exception? error = null) => Write(LogLevel.Error, message, error);

    /// <summary>Runs each action; one that throws is logged and does not stop the others.</summary>
    public static void Guard(Action? actions)
    {
        foreach (var action in Delegate.EnumerateInvocationList(actions))
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Error($"{action.Method.DeclaringType?.Name}.{action.Method.Name} failed.", error);
            }
        }
    }

    private static void Write(LogLevel level, string message, Exception? error)
    {
        if (Instances.Find<ILogger>() is { } logger)
            logger.Log(level, default, message, error, static (text, _) => text);
        else
            Console.Error.WriteLine($"{message} {error}");
    }
}

namespace Vantoria.Engine;

public enum LogLevel { Info, Warning, Error }

/// <param name="Exception">Set when an exception escaped from a callback or a routine.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The engine's log. It keeps nothing itself: hosts and the crash reporter listen to it. Main thread only.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Write(LogEntry entry) => Written?.Invoke(entry);

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    /// <summary>Reports an exception that nobody handled. Under the headless host this fails the run.</summary>
    public static void Exception(Exception error) => Write(new(LogLevel.Error, error.Message, error));

    /// <summary>Broken content ends the game, and its frame is not stored. A static initialiser wraps its error in another.</summary>
    internal static bool IsSurvivable(Exception error) => error.GetBaseException() is not ContentException;

    /// <summary>Runs a callback so that its failure cannot take the frame with it.</summary>
    internal static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception error) when (IsSurvivable(error))
        {
            Exception(error);
        }
    }
}

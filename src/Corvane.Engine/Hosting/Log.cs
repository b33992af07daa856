namespace Corvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"{Level}: {Message}";
}

/// <summary>Where all diagnostics go. The host decides what becomes of them.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    /// <param name="what">The thing that failed, as the subject of a sentence.</param>
    public static void Exception(Exception exception, string what) => Error($"{what} failed: {exception}");

    /// <summary>Runs an action whose failure must not take its caller down; false if it threw.</summary>
    public static bool Guard(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception)
        {
            Exception(exception, what);
            return false;
        }
    }
}

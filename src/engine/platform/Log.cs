namespace Veldrin.Engine;

/// <summary>How grave a line of the log is, from least to most.</summary>
public enum LogType
{
    Log,
    Warning,
    Assert,
    Error,
    Exception,
}

/// <summary>One message. Plain messages have no stack.</summary>
public readonly record struct LogEntry(LogType Type, string Message, string Stack);

/// <summary>The platform log. It keeps nothing: hosts and the game's log file subscribe to it.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logged.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(LogType.Log, message);

    public static void Warning(string message) => Write(LogType.Warning, message);

    public static void Error(string message) => Write(LogType.Error, message);

    public static void Exception(Exception exception) =>
        Written?.Invoke(
            new LogEntry(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString())
        );

    public static void Write(LogType type, string message) =>
        Written?.Invoke(new LogEntry(type, message, type == LogType.Log ? "" : Environment.StackTrace));

    /// <summary>Runs a callback and logs what it throws, so that the frame goes on.</summary>
    public static void Guard(Action? callback) => Guard(static call => call?.Invoke(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}

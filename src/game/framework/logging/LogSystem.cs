/*
 * Takes entries from the platform log, turns them into LogData and passes them to a list of
 * outputs. OnCreate fills that list with the log file and then subscribes Output, which does the
 * passing on. At quit, ApplicationQuitCallback closes the file, and OnDestroy ends the
 * subscription.
 */
namespace Framework;

/// <summary>Somewhere that log messages go.</summary>
public interface ILogOutput
{
    void Log(LogSystem.LogData data);
    void Close();
}

/// <summary>Hands every message of the platform log, from any thread, to the outputs.</summary>
public sealed class LogSystem : MonoSingleton<LogSystem>
{
    private readonly List<ILogOutput> logOutputList = [];
    private bool isInit;

    public event Action? ApplicationQuitCallback;

    /// <summary>How grave a line is.</summary>
    public enum LogLevel
    {
        LOG,
        WARNING,
        ASSERT,
        ERROR,
        MAX,
    }

    /// <summary>
    /// Only notes the start, once. The outputs are set up in OnCreate and do not wait for this
    /// call.
    /// </summary>
    public void Init()
    {
        if (isInit)
            return;
        isInit = true;
        MyLog.LogColor("LogSystem  初始化", DebugColorType.Yellow);
    }

    public void Assert(bool condition, string info)
    {
        if (!condition)
            MyLog.LogError(info);
    }

    public void Output(LogEntry entry)
    {
        // A type not named here counts as ERROR, so an unfamiliar kind of entry is written with
        // its stack.
        var level = entry.Type switch
        {
            LogType.Log => LogLevel.LOG,
            LogType.Warning => LogLevel.WARNING,
            LogType.Assert => LogLevel.ASSERT,
            _ => LogLevel.ERROR,
        };
        var data = new LogData(entry.Message, entry.Stack, level);
        foreach (var output in logOutputList)
            output.Log(data);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A surplus copy stops here, before it opens a second file or passes on the same entries
        // again.
        if (!IsInstance)
            return;
        try
        {
            var file = new FileLogOutput(World.Current.Host.DataFolder);
            ApplicationQuitCallback += file.Close;
            logOutputList.Add(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            MyLog.LogWarning($"Playing on without a log file: {error.Message}");
        }
        // Comes last because Output walks the list without a lock, from whichever thread logs. The
        // list must not change from here on.
        Log.Written += Output;
    }

    protected override void OnQuit()
    {
        MyLog.LogStackInfo("LogSystem OnApplicationQuit");
        base.OnQuit();
        // The file's Close waits for its writing thread, so this blocks until the queued entries
        // have been handled.
        ApplicationQuitCallback?.Invoke();
    }

    protected override void OnDestroy()
    {
        MyLog.LogStackInfo("LogSystem OnDestroy");
        if (IsInstance)
            base.OnQuit();
        // Does nothing for a surplus copy that never subscribed, and leaves the real instance's
        // handler alone.
        Log.Written -= Output;
    }

    /// <param name="Track">The stack text.</param>
    public sealed record LogData(string Log, string Track, LogLevel Level);
}

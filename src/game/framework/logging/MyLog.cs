/*
 * Puts the local time before a message and hands it to the platform log at the matching level. The
 * alias is needed because inside MyLog the plain name Log means the method.
 */
using Platform = Veldrin.Engine.Log;

namespace Framework;

/// <summary>The colours in which a line can be marked.</summary>
public enum DebugColorType
{
    Red,
    Blue,
    Green,
    Yellow,
    Purple,
    Pink,
    Cyan,
}

/// <summary>What game code logs through: every message gets the time of day.</summary>
public static class MyLog
{
    public static void Log(object? message) => Platform.Info(GetLogTime() + message);

    public static void LogWarning(object? message) => Platform.Warning(GetLogTime() + message);

    public static void LogError(object? message) => Platform.Error(GetLogTime() + message);

    /// <summary>
    /// The trace is taken here, so it includes this method's own frame above the caller's.
    /// </summary>
    public static void LogStackInfo(object? message) => Log(message + "Stack Info:" + Environment.StackTrace);

    /// <summary>
    /// Goes out at info level whatever the colour. For a value outside the enum OpeningTag gives
    /// null, and the error line is written in place of the message.
    /// </summary>
    public static void LogColor(object? message, DebugColorType color)
    {
        if (OpeningTag(color) is { } tag)
            Platform.Info(tag + GetLogTime() + message + "</color>");
        else
            Platform.Error("未知的Debug颜色~~~~~");
    }

    /// <summary>
    /// The trailing space parts the time from the message, as in "09:05:07.042 ". There is no date.
    /// </summary>
    public static string GetLogTime() => Time.LocalNow.ToString("HH:mm:ss.fff") + " ";

    private static string? OpeningTag(DebugColorType color) =>
        color switch
        {
            DebugColorType.Red => "<color=#ff0000ff>",
            DebugColorType.Blue => "<color=#0000ffff>",
            DebugColorType.Green => "<color=#008000ff>",
            DebugColorType.Yellow => "<color=#ffff00ff>",
            DebugColorType.Purple => "<color=#800080ff>",
            DebugColorType.Pink => "<color=#F5A9E1>",
            DebugColorType.Cyan => "<color=#00FFFF>",
            _ => null,
        };
}

/// <summary>Clock texts and Unix timestamps. A negative span counts as zero.</summary>
public static class TimeUtil
{
    /// <summary>Wraps at an hour.</summary>
    public static string ConvertToMS(float seconds) => Span(seconds).ToString(@"mm\:ss");

    /// <summary>Wraps at a day.</summary>
    public static string ConvertToHMS(int seconds) => Span(seconds).ToString(@"hh\:mm\:ss");

    public static string ConvertToHMSAcrossDay(int seconds) =>
        $"{(int)Span(seconds).TotalHours:00}:{ConvertToMS(Math.Max(seconds, 0) % ConstDefine.OneHourSeconds)}";

    public static string ConvertToDHMAcrossDay(int seconds)
    {
        var span = Span(seconds);
        return Localization.Format("ConvertToDHMAcrossDay", span.Days, $"{span.Hours:00}", $"{span.Minutes:00}");
    }

    public static string ConvertToH(int seconds) => ((int)Span(seconds).TotalHours).ToString();

    /// <summary>Seconds from now until that moment.</summary>
    public static float TimeInterval(int unixSeconds) =>
        (float)(DateTimeOffset.FromUnixTimeSeconds(unixSeconds) - Time.UtcNow).TotalSeconds;

    /// <inheritdoc cref="TimeInterval(int)"/>
    public static int TimeInterval(long unixSeconds) => (int)(unixSeconds - GetTimeStampSecond());

    public static long GetTimeStampSecond() => (long)Math.Round((Time.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds);

    private static TimeSpan Span(double seconds) => TimeSpan.FromSeconds(Math.Max(seconds, 0));
}

namespace Veldrin.Server;

/// <summary>One reading of the clock, so that a whole request happens at the same instant.</summary>
/// <param name="Seconds">Unix time.</param>
/// <param name="Date">The local date.</param>
/// <param name="SecondsToMidnight">On the local clock face: 1 to <see cref="SecondsPerDay"/>.</param>
internal readonly record struct Moment(long Seconds, DateOnly Date, int SecondsToMidnight)
{
    public const int SecondsPerDay = 86_400;

    public static Moment Of(TimeProvider clock)
    {
        var now = clock.GetLocalNow();
        var toMidnight = SecondsPerDay - (int)now.TimeOfDay.TotalSeconds;
        return new Moment(now.ToUnixTimeSeconds(), DateOnly.FromDateTime(now.DateTime), toMidnight);
    }

    /// <summary>0 when the clock has been set back to before <paramref name="time"/>.</summary>
    public long SecondsSince(long time) => Math.Max(Seconds - time, 0);
}

namespace Veldrin.Server;

/// <summary>
/// The day that each device was last told of. It outlives connections, because a client that reconnects ignores the
/// login's answer and would never learn of a midnight that passed while it was away.
/// </summary>
internal sealed class AnnouncedDays
{
    // Each push takes a day off the client's cards; no card runs longer than this.
    private const int MostAtOnce = 31;

    private readonly Lock gate = new();
    private readonly Dictionary<string, DateOnly> lastByDevice = [];

    /// <summary>Counts from this day, unless the device has logged in before.</summary>
    public void Begin(string deviceId, DateOnly day)
    {
        lock (gate)
            lastByDevice.TryAdd(deviceId, day);
    }

    /// <summary>How many midnights the device has yet to be told of; from now on they count as told.</summary>
    public int TakeUntold(string deviceId, DateOnly today)
    {
        lock (gate)
        {
            var days = today.DayNumber - lastByDevice[deviceId].DayNumber;
            if (days > 0)
                lastByDevice[deviceId] = today;
            return Math.Clamp(days, 0, MostAtOnce);
        }
    }
}

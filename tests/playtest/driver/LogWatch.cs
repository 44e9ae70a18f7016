/*
 * Records log entries as they are written and keeps the first unannounced error until someone
 * asks. Record only stores it, because an exception thrown there would surface in whichever code
 * was logging; Driver.Step calls ThrowOnError after each frame instead. One lock guards all the
 * state.
 */
namespace Veldrin.Playtest;

/// <summary>Listens to the log, on every thread, for errors that no scenario announced.</summary>
internal sealed class LogWatch : IDisposable
{
    private const int RememberedLines = 15;

    private readonly Lock gate = new();
    private readonly Queue<string> recent = [];
    private readonly List<string> expected = [];
    private LogEntry? unexpected;

    public LogWatch() => Log.Written += Record;

    public string RecentLines
    {
        get
        {
            lock (gate)
                return string.Join('\n', recent);
        }
    }

    public void Expect(string fragment)
    {
        lock (gate)
            expected.Add(fragment);
    }

    public void ThrowOnError()
    {
        lock (gate)
        {
            // The entry is never cleared, so every later call throws again.
            if (unexpected is { } entry)
                throw new PlaytestFailure($"The log holds an error: {entry.Message}\n{entry.Stack}");
        }
    }

    public void Dispose() => Log.Written -= Record;

    private void Record(LogEntry entry)
    {
        lock (gate)
        {
            recent.Enqueue($"  [{entry.Type}] {entry.Message}");
            if (recent.Count > RememberedLines)
                recent.Dequeue();
            // Fragments match case-sensitively and only count for entries written after Expect.
            if (entry.Type >= LogType.Assert && !expected.Exists(entry.Message.Contains))
                unexpected ??= entry;
        }
    }
}

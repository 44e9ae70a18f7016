/// <summary>The hand-over from other threads: what is queued here runs on the main thread, in order, once each.</summary>
/// <remarks>An action never runs in the frame that queued it, so a quick answer cannot overtake the frame that asked.</remarks>
public sealed class MainThreadCall : Component
{
    private static readonly Lock locker = new();
    private static readonly Queue<(int Frame, Action Action)> aList = [];

    public static void SafeCallback(Action action)
    {
        lock (locker)
            aList.Enqueue((Time.Frame, action));
    }

    public static void SafeCallback<T>(Action<T> action, T a) => SafeCallback(() => action(a));

    public static void SafeCallback<T, X>(Action<T, X> action, T a, X b) => SafeCallback(() => action(a, b));

    public static void SafeCallback<T, X, Y>(Action<T, X, Y> action, T a, X b, Y c) =>
        SafeCallback(() => action(a, b, c));

    public static void SafeCallback<T, X, Y, Z>(Action<T, X, Y, Z> action, T a, X b, Y c, Z d) =>
        SafeCallback(() => action(a, b, c, d));

    protected override void Update()
    {
        while (TakeDue() is { } action)
            Log.Guard(action);
    }

    private static Action? TakeDue()
    {
        lock (locker)
            return aList.TryPeek(out var next) && next.Frame < Time.Frame ? aList.Dequeue().Action : null;
    }
}

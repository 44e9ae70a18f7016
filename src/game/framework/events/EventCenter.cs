/// <summary>
/// The hub of lobby and network notices. All listeners of a key have one type, and using another throws. Battle events
/// do not pass here.
/// </summary>
public static partial class EventCenter
{
    /// <summary>
    /// One table serves the forms with none to five arguments, so the first listener of a key fixes
    /// both the number and the types of what can be broadcast under it. The table has no lock.
    /// </summary>
    private static readonly ListenerTable<EventMsgType> m_EventTable = new();

    public static void AddListener(EventMsgType key, CallBack listener) => m_EventTable.Add(key, listener);

    /// <summary>
    /// Needs a delegate equal to the one added. A lambda written out again at the call is a
    /// different delegate and would leave the old listener in place.
    /// </summary>
    public static void RemoveListener(EventMsgType key, CallBack listener) => m_EventTable.Remove(key, listener);

    /// <summary>
    /// Runs the listeners before returning, on the caller's thread. A key without listeners is
    /// passed over, and an exception in one listener keeps the later ones from being called.
    /// </summary>
    public static void Broadcast(EventMsgType key) => m_EventTable.Find<CallBack>(key)?.Invoke();

    public static void AddListener<T>(EventMsgType key, CallBack<T> listener) => m_EventTable.Add(key, listener);

    public static void RemoveListener<T>(EventMsgType key, CallBack<T> listener) => m_EventTable.Remove(key, listener);

    /// <summary>
    /// T follows the compile-time type of the argument. With a CallBack&lt;uint&gt; listening, a
    /// plain 5 is sent as int and throws; it has to be 5u.
    /// </summary>
    public static void Broadcast<T>(EventMsgType key, T t) => m_EventTable.Find<CallBack<T>>(key)?.Invoke(t);

    public static void AddListener<T, X>(EventMsgType key, CallBack<T, X> listener) => m_EventTable.Add(key, listener);

    public static void RemoveListener<T, X>(EventMsgType key, CallBack<T, X> listener) =>
        m_EventTable.Remove(key, listener);

    /// <summary>
    /// LoadingProgress, heard as CallBack&lt;float, string&gt;, needs 0.5f here, since 0.5 would
    /// look for CallBack&lt;double, string&gt;.
    /// </summary>
    public static void Broadcast<T, X>(EventMsgType key, T t, X x) =>
        m_EventTable.Find<CallBack<T, X>>(key)?.Invoke(t, x);

    public static void AddListener<T, X, Y>(EventMsgType key, CallBack<T, X, Y> listener) =>
        m_EventTable.Add(key, listener);

    public static void RemoveListener<T, X, Y>(EventMsgType key, CallBack<T, X, Y> listener) =>
        m_EventTable.Remove(key, listener);

    public static void Broadcast<T, X, Y>(EventMsgType key, T t, X x, Y y) =>
        m_EventTable.Find<CallBack<T, X, Y>>(key)?.Invoke(t, x, y);

    public static void AddListener<T, X, Y, Z>(EventMsgType key, CallBack<T, X, Y, Z> listener) =>
        m_EventTable.Add(key, listener);

    public static void RemoveListener<T, X, Y, Z>(EventMsgType key, CallBack<T, X, Y, Z> listener) =>
        m_EventTable.Remove(key, listener);

    public static void Broadcast<T, X, Y, Z>(EventMsgType key, T t, X x, Y y, Z z) =>
        m_EventTable.Find<CallBack<T, X, Y, Z>>(key)?.Invoke(t, x, y, z);

    public static void AddListener<T, X, Y, Z, W>(EventMsgType key, CallBack<T, X, Y, Z, W> listener) =>
        m_EventTable.Add(key, listener);

    public static void RemoveListener<T, X, Y, Z, W>(EventMsgType key, CallBack<T, X, Y, Z, W> listener) =>
        m_EventTable.Remove(key, listener);

    public static void Broadcast<T, X, Y, Z, W>(EventMsgType key, T t, X x, Y y, Z z, W w) =>
        m_EventTable.Find<CallBack<T, X, Y, Z, W>>(key)?.Invoke(t, x, y, z, w);
}

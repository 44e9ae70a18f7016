// The second table carries each server message, under its id, to its handler.
public static partial class EventCenter
{
    /// <summary>
    /// Keys are plain ushort numbers: listeners register with the enum, while Broadcast takes the
    /// raw id and needs no conversion.
    /// </summary>
    private static readonly ListenerTable<ushort> m_ProtoBufDic = new();

    /// <summary>
    /// The cast keeps only 16 bits, so enum values must lie between 0 and 65535 to remain distinct.
    /// </summary>
    public static void AddListener(ProtoBufType key, CallBack listener) => m_ProtoBufDic.Add((ushort)key, listener);

    public static void RemoveListener(ProtoBufType key, CallBack listener) =>
        m_ProtoBufDic.Remove((ushort)key, listener);

    /// <summary>
    /// A message without a listener is dropped silently, because Find then gives null.
    /// </summary>
    public static void Broadcast(ushort key) => m_ProtoBufDic.Find<CallBack>(key)?.Invoke();

    public static void AddListener<T>(ProtoBufType key, CallBack<T> listener) =>
        m_ProtoBufDic.Add((ushort)key, listener);

    public static void RemoveListener<T>(ProtoBufType key, CallBack<T> listener) =>
        m_ProtoBufDic.Remove((ushort)key, listener);

    /// <summary>
    /// The listener is looked up by its exact delegate type. T is inferred from the declared type
    /// of the argument, not from the object's runtime type, so a message held in a variable of a
    /// base type looks for CallBack of that base type.
    /// </summary>
    public static void Broadcast<T>(ushort key, T t) => m_ProtoBufDic.Find<CallBack<T>>(key)?.Invoke(t);

    public static void AddListener<T, X>(ProtoBufType key, CallBack<T, X> listener) =>
        m_ProtoBufDic.Add((ushort)key, listener);

    public static void RemoveListener<T, X>(ProtoBufType key, CallBack<T, X> listener) =>
        m_ProtoBufDic.Remove((ushort)key, listener);

    /// <summary>
    /// The order of the type arguments is part of the lookup: a listener for int and string is not
    /// of the type that a broadcast of string and int asks for.
    /// </summary>
    public static void Broadcast<T, X>(ushort key, T t, X x) => m_ProtoBufDic.Find<CallBack<T, X>>(key)?.Invoke(t, x);

    public static void AddListener<T, X, Y>(ProtoBufType key, CallBack<T, X, Y> listener) =>
        m_ProtoBufDic.Add((ushort)key, listener);

    public static void RemoveListener<T, X, Y>(ProtoBufType key, CallBack<T, X, Y> listener) =>
        m_ProtoBufDic.Remove((ushort)key, listener);

    public static void Broadcast<T, X, Y>(ushort key, T t, X x, Y y) =>
        m_ProtoBufDic.Find<CallBack<T, X, Y>>(key)?.Invoke(t, x, y);

    public static void AddListener<T, X, Y, Z>(ProtoBufType key, CallBack<T, X, Y, Z> listener) =>
        m_ProtoBufDic.Add((ushort)key, listener);

    public static void RemoveListener<T, X, Y, Z>(ProtoBufType key, CallBack<T, X, Y, Z> listener) =>
        m_ProtoBufDic.Remove((ushort)key, listener);

    public static void Broadcast<T, X, Y, Z>(ushort key, T t, X x, Y y, Z z) =>
        m_ProtoBufDic.Find<CallBack<T, X, Y, Z>>(key)?.Invoke(t, x, y, z);

    public static void AddListener<T, X, Y, Z, W>(ProtoBufType key, CallBack<T, X, Y, Z, W> listener) =>
        m_ProtoBufDic.Add((ushort)key, listener);

    /// <summary>
    /// The type arguments must be the same as in AddListener, since they decide the delegate type
    /// that is passed on.
    /// </summary>
    public static void RemoveListener<T, X, Y, Z, W>(ProtoBufType key, CallBack<T, X, Y, Z, W> listener) =>
        m_ProtoBufDic.Remove((ushort)key, listener);

    /// <summary>
    /// Five arguments are the limit, as CallBack has no longer form.
    /// </summary>
    public static void Broadcast<T, X, Y, Z, W>(ushort key, T t, X x, Y y, Z z, W w) =>
        m_ProtoBufDic.Find<CallBack<T, X, Y, Z, W>>(key)?.Invoke(t, x, y, z, w);
}

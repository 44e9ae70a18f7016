/// <summary>Listeners by key, each key holding one delegate type.</summary>
internal sealed class ListenerTable<TKey>
    where TKey : notnull
{
    private readonly Dictionary<TKey, Delegate?> listeners = [];

    public void Add(TKey key, Delegate listener)
    {
        // A missing key gives null, so the first listener passes the check below and sets the type
        // for the key.
        var held = listeners.GetValueOrDefault(key);
        if (held is not null && held.GetType() != listener.GetType())
            throw new InvalidOperationException(
                $"尝试为事件{key}添加不同类型的委托，当前事件所对应的委托是{held.GetType()}，要添加的委托类型为{listener.GetType()}"
            );
        // Combine builds a new delegate with the listener at the end. Calls therefore follow the
        // order of adding, and a broadcast already running keeps the list it started with.
        listeners[key] = Delegate.Combine(held, listener);
    }

    public void Remove(TKey key, Delegate listener)
    {
        // Removing the only listener twice ends here, because the first removal drops the key.
        if (!listeners.TryGetValue(key, out var held))
            throw new InvalidOperationException($"移除监听错误：没有事件码{key}");
        if (held is null)
            throw new InvalidOperationException($"移除监听错误：事件{key}没有对应的委托");
        if (held.GetType() != listener.GetType())
            throw new InvalidOperationException(
                $"移除监听错误：尝试为事件{key}移除不同类型的委托，当前委托类型为{held.GetType()}，要移除的委托类型为{listener.GetType()}"
            );

        // Takes out the last match only; a listener of the right type that was never added leaves
        // the list unchanged. Dropping an emptied key also frees its type for the next Add.
        if (Delegate.Remove(held, listener) is { } rest)
            listeners[key] = rest;
        else
            listeners.Remove(key);
    }

    /// <summary>The key's listeners as they are now, or null when it has none.</summary>
    public TCallBack? Find<TCallBack>(TKey key)
        where TCallBack : Delegate =>
        listeners.TryGetValue(key, out var held)
            ? held as TCallBack ?? throw new InvalidOperationException($"广播事件错误：事件{key}对应委托具有不同的类型")
            : null;
}

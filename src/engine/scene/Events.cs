namespace Veldrin.Engine;

/// <summary>Hears the events of one record type.</summary>
public interface IListener<T>
    where T : struct
{
    void OnEvent(T e);
}

/// <summary>
/// Typed publish and subscribe: synchronous, in order of subscription, re-entrant. A listener added during a delivery
/// misses that event, and one removed during it is not called.
/// </summary>
public static class Events
{
    /// <summary>Subscribing twice is the same as once.</summary>
    public static void Listen<T>(IListener<T> listener)
        where T : struct
    {
        var channel = World.Current.Service<Channel<T>>();
        if (channel.Members.Add(listener))
            channel.InOrder.Add(listener);
    }

    public static void StopListening<T>(IListener<T> listener)
        where T : struct
    {
        var channel = World.Current.Service<Channel<T>>();
        if (channel.Members.Remove(listener))
            channel.InOrder.Remove(listener);
    }

    /// <summary>Hands each listener its own copy. Destroyed components are dropped instead of called.</summary>
    public static void Raise<T>(T e)
        where T : struct
    {
        var channel = World.Current.Service<Channel<T>>();
        using var listeners = ScratchList<IListener<T>>.Rent();
        listeners.Items.AddRange(channel.InOrder);
        foreach (var listener in listeners.Items)
        {
            if (listener is Entity { Destroyed: true })
                StopListening(listener);
            else if (channel.Members.Contains(listener))
                Log.Guard(static call => call.listener.OnEvent(call.e), (listener, e));
        }
    }

    /// <summary>The listeners of one type of event.</summary>
    private sealed class Channel<T>
        where T : struct
    {
        public List<IListener<T>> InOrder { get; } = [];
        public HashSet<IListener<T>> Members { get; } = [];
    }
}

namespace Veldrin.Engine;

/// <summary>
/// The listeners of one kind that a node had running at one moment. They are told even after they were switched off, so
/// that whoever heard a press also hears its release.
/// </summary>
internal sealed class Listeners<T>(Node? node)
    where T : class, IPointerTarget
{
    public Node? Node => node;
    public T[] All { get; } = [.. node?.Components.Where(component => component.IsRunning).OfType<T>() ?? []];

    public static Listeners<T> Above(Node? hit) => new(Pointer.Listener<T>(hit));

    public void Tell(Action<T> deliver)
    {
        foreach (var listener in All)
        {
            if ((listener as Component).IsAlive())
                Log.Guard(deliver, listener);
        }
    }
}

namespace Veldrin.Engine;

/// <summary>
/// The player's finger. The host reports what it does, in screen pixels with y up, and the widgets hear of it at the
/// start of the next frame.
/// </summary>
public static class Pointer
{
    public static Vector2 Position => Router.Position;

    /// <summary>The press that is going on, if any.</summary>
    public static PointerEvent? Current => Router.Current;

    private static PointerRouter Router => World.Current.Service<PointerRouter>();

    public static void Press(Vector2 at) => Router.Queue(new(PointerAction.Press, at));

    public static void Move(Vector2 to) => Router.Queue(new(PointerAction.Move, to));

    public static void Release(Vector2 at) => Router.Queue(new(PointerAction.Release, at));

    /// <inheritdoc cref="IWheelable.OnWheel"/>
    public static void Wheel(Vector2 at, float notches) => Router.Queue(new(PointerAction.Wheel, at, notches));

    /// <summary>Every node under a point that takes the pointer, the foremost first.</summary>
    public static List<Node> HitsAt(Vector2 point)
    {
        List<Node> hits = [];
        HitsAt(point, hits);
        return hits;
    }

    /// <summary>The foremost node under a point that takes the pointer.</summary>
    public static Node? HitAt(Vector2 point)
    {
        using var hits = ScratchList<Node>.Rent();
        HitsAt(point, hits.Items);
        return hits.Items is [var first, ..] ? first : null;
    }

    /// <summary>The node that would hear an event of this kind after <paramref name="hit"/> was hit.</summary>
    public static Node? Listener<T>(Node? hit)
        where T : class, IPointerTarget
    {
        while (hit is not null && hit.Running<T>() is null)
            hit = hit.Parent;
        return hit;
    }

    /// <summary>Runs an event on the running listeners of one node, and not on its ancestors.</summary>
    public static void Send<T>(Node? node, Action<T> deliver)
        where T : class, IPointerTarget => new Listeners<T>(node).Tell(deliver);

    private static void HitsAt(Vector2 point, List<Node> hits)
    {
        var sheets = CanvasStack.Current.BackToFront();
        for (var i = sheets.Count - 1; i >= 0; i--)
            WidgetTree.Hit(sheets[i].Node, point, hits);
    }
}

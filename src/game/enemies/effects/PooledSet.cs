/// <summary>
/// The warnings and effects that one user holds from the pool. It forgets what it returns, so it can never take an
/// object away from that object's next user.
/// </summary>
public sealed class PooledSet
{
    private readonly List<Node> nodes = [];

    public int Count => nodes.Count;

    public Node this[int index] => nodes[index];

    /// <summary>A pooled copy of a template at a point of its parent, upright and at the template's size.</summary>
    public static Node Spawn(Node template, Vector2 position, Node? parent = null)
    {
        var node = PooledEffect.Take(template, parent?.Transform.ToWorld(position) ?? position, parent);
        node.Transform.LocalScale = template.Transform.LocalScale;
        return node;
    }

    /// <inheritdoc cref="Spawn"/>
    public Node Take(Node template, Vector2 position, Node? parent = null)
    {
        nodes.Add(Spawn(template, position, parent));
        return nodes[^1];
    }

    public void Return(Node? node)
    {
        // A scene that is being unloaded takes its pooled objects with it.
        if (node is not null && nodes.Remove(node) && node.IsAlive())
            PoolManager.TryGetInstance()?.Collect(node);
    }

    public void ReturnAll()
    {
        while (nodes.Count > 0)
            Return(nodes[^1]);
    }
}

namespace Veldrin.Engine;

/// <summary>The active nodes by tag, so that bullets can look for their target every frame.</summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<Node>> nodes = [];

    public IReadOnlyList<Node> this[string tag] => nodes.TryGetValue(tag, out var found) ? found : Array.Empty<Node>();

    /// <summary>The empty tag stands for "not listed".</summary>
    public void Move(Node node, string from, string to)
    {
        if (from.Length > 0)
            nodes[from].RemoveSame(node);
        if (to.Length == 0)
            return;
        if (!nodes.TryGetValue(to, out var list))
            nodes[to] = list = [];
        list.Add(node);
    }
}

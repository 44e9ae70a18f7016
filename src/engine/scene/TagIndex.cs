namespace Veldrin.Engine;

/// <summary>The active nodes by tag, so that bullets can look for their target every frame.</summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<Node>> nodes = [];

    // The list of the tag asked for last. A tag's list, once made, is kept, and tags are mostly the same constants.
    private (string Tag, List<Node> Nodes)? last;

    public IReadOnlyList<Node> this[string tag]
    {
        get
        {
            if (last is var (lastTag, lastNodes) && ReferenceEquals(lastTag, tag))
                return lastNodes;
            var found = ListOf(tag);
            last = (tag, found);
            return found;
        }
    }

    /// <summary>The empty tag stands for "not listed".</summary>
    public void Move(Node node, string from, string to)
    {
        if (from.Length > 0)
            nodes[from].RemoveSame(node);
        if (to.Length > 0)
            ListOf(to).Add(node);
    }

    private List<Node> ListOf(string tag)
    {
        if (!nodes.TryGetValue(tag, out var list))
            nodes[tag] = list = [];
        return list;
    }
}

namespace Veldrin.Content;

/// <summary>A node of a template with all its parts, parameters and overrides worked in, but not yet checked.</summary>
internal sealed class NodeDraft
{
    /// <summary>The node's own keys: name, flags and placement.</summary>
    public Dictionary<string, Yaml> Settings { get; } = [];

    /// <summary>Members by component type name; a second component of one type has "#label" after its name.</summary>
    public OrderedDictionary<string, Yaml> Components { get; } = [];

    public List<NodeDraft> Children { get; } = [];
    public NodeDraft? Parent { get; private set; }

    public string Name => Settings.GetValueOrDefault("name")?.Text ?? DefaultName;
    public string DefaultName { get; set; } = "Node";

    private int Depth => Parent is null ? 0 : Parent.Depth + 1;

    public void Add(NodeDraft child)
    {
        child.Parent = this;
        Children.Add(child);
    }

    public IEnumerable<NodeDraft> SelfAndDescendants() =>
        Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>
    /// The nodes that a path such as "Row/Slot*" names, looking below this node first and then below each ancestor.
    /// Each step of the path may skip levels. "." is this node and ".." its parent.
    /// </summary>
    public List<NodeDraft> FindAll(string path)
    {
        var steps = path.Split('/');
        for (var scope = this; scope is not null; scope = scope.Parent)
        {
            IEnumerable<NodeDraft> found = steps[0] is "." or ".."
                ? Step(steps[0])
                : scope.SelfAndDescendants().Where(n => n.Matches(steps[0]));
            foreach (var step in steps.Skip(1))
                found = found.SelectMany(node => node.Step(step));
            if (found.Distinct().ToList() is { Count: > 0 } nodes)
                return nodes;
        }
        return [];
    }

    /// <summary>The one node that a path names. Of several, one named in the asking file wins, then the shallowest.</summary>
    public NodeDraft Find(string path, Location asker)
    {
        var best = FindAll(path)
            .GroupBy(node => (node.Settings.GetValueOrDefault("name")?.Where.File != asker.File, node.Depth))
            .MinBy(group => group.Key);
        return best?.ToList() switch
        {
            null => throw new ContentException(asker, $"there is no node '{path}'"),
            [var only] => only,
            _ => throw new ContentException(asker, $"several nodes are named '{path}'; write Parent/{path}"),
        };
    }

    private IEnumerable<NodeDraft> Step(string step) =>
        step switch
        {
            "." => [this],
            ".." => Parent is null ? [] : [Parent],
            _ => SelfAndDescendants().Skip(1).Where(node => node.Matches(step)),
        };

    private bool Matches(string pattern) =>
        pattern.EndsWith('*') ? Name.StartsWith(pattern[..^1], StringComparison.Ordinal) : Name == pattern;
}

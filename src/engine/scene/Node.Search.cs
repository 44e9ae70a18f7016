namespace Veldrin.Engine;

// Every search goes in tree order, parents before children. T may be a base class or an interface.
public sealed partial class Node
{
    /// <summary>The first active node with this name, or at this '/' path below an active node.</summary>
    public static Node? Find(string path)
    {
        var names = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0)
            return null;
        return World
            .Current.Roots.SelectMany(root => root.Descendants())
            .Where(node => node.Name == names[0])
            .Select(node => names.Length == 1 ? node : node.Child(names[1], activeOnly: true))
            .FirstOrDefault(node => node is not null);
    }

    /// <summary>The active nodes with this tag, in order of activation. A live list: copy it before changing it.</summary>
    public static IReadOnlyList<Node> AllWithTag(string tag) => World.Current.Tags[tag];

    public static Node? WithTag(string tag) => AllWithTag(tag) is [var first, ..] ? first : null;

    /// <summary>The first such component on any active node.</summary>
    public static T? FindFirst<T>()
        where T : class =>
        World
            .Current.Roots.Where(root => root.Active)
            .Select(root => root.GetInChildren<T>())
            .FirstOrDefault(c => c is not null);

    /// <summary>Every such component on an active node.</summary>
    public static List<T> FindAll<T>()
        where T : class =>
        [.. World.Current.Roots.Where(root => root.Active).SelectMany(root => root.GetAllInChildren<T>())];

    /// <summary>The descendant at a '/' path of names.</summary>
    public Node? Child(ReadOnlySpan<char> path, bool activeOnly = false)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (!name.SequenceEqual(child.Name) || (activeOnly && !child.active))
                continue;
            if ((slash < 0 ? child : child.Child(path[(slash + 1)..], activeOnly)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This node and all below it.</summary>
    public IEnumerable<Node> Descendants(bool includeInactive = false) =>
        includeInactive || active ? children.SelectMany(c => c.Descendants(includeInactive)).Prepend(this) : [];

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>A component that this node must have.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>On this node or its nearest ancestor that has one.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>On this node, active or not, or else below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        GetAllInChildren(found, includeInactive);
        return found;
    }

    public void GetAllInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.active)
                child.GetAllInChildren(found, includeInactive);
        }
    }
}

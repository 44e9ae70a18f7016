/// <summary>A component on a pooled object's root that must forget its last use.</summary>
public interface IResetable
{
    /// <summary>Runs each time the object is taken, after it is activated under its new parent.</summary>
    void OnReset();
}

/// <summary>
/// Copies of templates, kept for reuse and grouped by component type and template name. Any copy that is not active in
/// the hierarchy counts as free, whether or not it was given back.
/// </summary>
public sealed class PoolManager : MonoSingleton<PoolManager>
{
    private readonly Dictionary<Type, Dictionary<string, List<Node>>> PoolDic = [];

    // When delayed returns are due. Handing an object out cancels its own, which would take it from its new user.
    private readonly Dictionary<Node, double> returnTimes = [];

    /// <param name="component">Null when the object's root has none.</param>
    public Node Get<T>(Node template, Node? parent, out T component)
        where T : class
    {
        var node = GetObject(template, typeof(T), template.Name, parent);
        component = node.Get<T>()!;
        return node;
    }

    /// <summary>Takes an object and gives its <typeparamref name="T"/>, which it must have.</summary>
    public T Get<T>(Node template, Node? parent = null)
        where T : class => GetObject(template, typeof(T), template.Name, parent).Require<T>();

    public Node GetObject(Node template, Type type, string key, Node? parent)
    {
        var node = FindFree(Group(type, key));
        if (node is null)
            Group(type, key).Add(node = Node.Instantiate(template, parent));

        CancelReturn(node);
        node.SetParent(parent);
        node.Active = true;
        for (var i = 0; i < node.Components.Count; i++)
            (node.Components[i] as IResetable)?.OnReset();
        return node;
    }

    /// <summary>Gives an object back, at once or after scaled seconds. Doing so twice is harmless.</summary>
    public void Collect(Node? node, float delay = 0)
    {
        if (!node.IsAlive())
            MyLog.LogWarning("回收对象为空！");
        else if (delay > 0)
            ReturnLater(node, delay);
        else
            Shelve(node);
    }

    public void CollectAll<T>()
    {
        foreach (var node in AllOf(typeof(T)))
            Shelve(node);
    }

    public void CollectAll<T>(string templateName)
    {
        foreach (var node in Group(typeof(T), templateName).FindAll(Liveness.IsAlive))
            Shelve(node);
    }

    public void Clear<T>() => Clear(typeof(T));

    public void ClearAll()
    {
        foreach (var type in PoolDic.Keys.ToList())
            Clear(type);
    }

    private static Node? FindFree(List<Node> group)
    {
        foreach (var node in group)
        {
            if (!node.ActiveInHierarchy && node.IsAlive())
                return node;
        }
        return null;
    }

    private List<Node> Group(Type type, string name)
    {
        if (!PoolDic.TryGetValue(type, out var groups))
            PoolDic[type] = groups = [];
        if (!groups.TryGetValue(name, out var group))
            groups[name] = group = [];
        return group;
    }

    private List<Node> AllOf(Type type) =>
        [.. PoolDic.GetValueOrDefault(type, []).Values.SelectMany(group => group).Where(Liveness.IsAlive)];

    private void Clear(Type type)
    {
        foreach (var node in AllOf(type))
        {
            CancelReturn(node);
            node.Active = false;
            node.Destroy();
        }
        PoolDic.Remove(type);
    }

    private void Shelve(Node node)
    {
        node.Active = false;
        node.SetParent(Node);
    }

    // Only the earliest of several delayed returns matters: after it the object is free, or has a new user.
    private void ReturnLater(Node node, float delay)
    {
        var due = Time.Now + delay;
        if (returnTimes.TryGetValue(node, out var earlier) && earlier <= due)
            return;
        returnTimes[node] = due;
    }

    private void CancelReturn(Node node) => returnTimes.Remove(node);

    protected override void Update()
    {
        using var due = ScratchList<Node>.Rent();
        foreach (var (node, time) in returnTimes)
        {
            if (time <= Time.Now)
                due.Items.Add(node);
        }
        foreach (var node in due.Items)
        {
            if (returnTimes.Remove(node))
                Collect(node);
        }
    }
}

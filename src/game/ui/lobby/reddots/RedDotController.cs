/// <summary>The tree of counters behind every badge, addressed by paths such as "Task/Daily/Boxes".</summary>
/// <remarks>Features set the leaves; the sums above them follow, one level a frame.</remarks>
public sealed class RedDotController : BaseController<RedDotController>, IOnUpdate
{
    public const char SplitChar = '/';

    public Action? NodeNumChangeCallback;
    public Action<TreeNode, int>? NodeValueChangeCallback;

    /// <summary>
    /// Keyed by full path, and filled only with paths that were asked for. Nodes made on the way to
    /// a deeper one are found through their parents until their own path is requested.
    /// </summary>
    private readonly Dictionary<string, TreeNode> m_AllNodes = [];
    private readonly HashSet<TreeNode> m_DirtyNodes = [];
    private readonly List<TreeNode> m_TempDirtyNodes = [];

    public TreeNode Root { get; } = new(nameof(Root));

    /// <summary>
    /// Without this the controller gets no frame updates, and marked nodes are not recomputed.
    /// </summary>
    public void Init() => AddUpdateEventListener();

    /// <summary>Makes every node that is missing on the way.</summary>
    public TreeNode GetTreeNode(string path)
    {
        if (string.IsNullOrEmpty(path))
            throw new ArgumentException("路径不合法，不能为空");
        if (m_AllNodes.TryGetValue(path, out var known))
            return known;

        var (node, start) = (Root, 0);
        // Each pass takes one name up to the next separator. "Task/Daily/Boxes" splits at 4 and
        // 10, giving "Task" (0 to 3) and "Daily" (5 to 9); the last name (11 to 15) has no
        // separator after it and is added below the loop.
        for (int split; (split = path.IndexOf(SplitChar, start)) >= 0; start = split + 1)
        {
            if (split == path.Length - 1)
                throw new ArgumentException("路径不合法，不能以路径分隔符结尾：" + path);
            // An empty name: this catches a separator at the very start as well as two in a row.
            if (split == start)
                throw new ArgumentException("路径不合法，不能存在连续的路径分隔符或以路径分隔符开头：" + path);
            node = node.GetOrAddChild(new(path, start, split - 1));
        }
        return m_AllNodes[path] = node.GetOrAddChild(new(path, start, path.Length - 1));
    }

    public TreeNode? AddListener(string path, Action<int>? callback)
    {
        if (callback is null)
            return null;
        // Listening creates the node if need be, so a badge may register before any feature has
        // set its value.
        var node = GetTreeNode(path);
        node.AddListener(callback);
        return node;
    }

    public void RemoveListener(string path, Action<int>? callback)
    {
        if (callback is not null)
            GetTreeNode(path).RemoveListener(callback);
    }

    public void RemoveAllListener(string path) => GetTreeNode(path).RemoveAllListener();

    public int GetValue(string path) => GetTreeNode(path).Value;

    public void ChangeValue(string path, int value) => GetTreeNode(path).ChangeValue(value);

    /// <summary>For a leaf that is only ever lit or out.</summary>
    public void Light(string path, bool lit) => ChangeValue(path, lit ? 1 : 0);

    /// <summary>Taking away never goes below zero, and never raises the value.</summary>
    public void AddValue(string path, bool add, int delta)
    {
        var node = GetTreeNode(path);
        // From 3, taking 5 gives 0. Taking -2 would give 5, but the inner Min holds it at 3.
        // Adding has no such limits.
        node.ChangeValue(add ? node.Value + delta : Math.Max(0, Math.Min(node.Value - delta, node.Value)));
    }

    /// <summary>
    /// Goes by the cache: a path that was never asked for itself gives false, and nothing is
    /// removed. A cached node was made through GetOrAddChild, which is why its parent is taken as
    /// present.
    /// </summary>
    public bool RemoveTreeNode(string path) =>
        m_AllNodes.Remove(path, out var node) && node.Parent!.RemoveChild(new(node.Name));

    public void RemoveAllTreeNode()
    {
        // Tree and cache are emptied together; otherwise GetTreeNode would hand out nodes that no
        // longer hang on the root.
        Root.RemoveAllChild();
        m_AllNodes.Clear();
    }

    public void MarkDirtyNode(TreeNode? node)
    {
        // The root is told by its name and is not queued. The set keeps a node once, however many
        // of its children changed in the frame.
        if (node is not null && node.Name != Root.Name)
            m_DirtyNodes.Add(node);
    }

    public void MyUpdate()
    {
        if (m_DirtyNodes.Count == 0)
            return;
        // The marks are copied out and cleared before the loop, because recomputing a node may
        // mark others. Those go into the emptied set and wait for the next frame; adding to the
        // set while looping over it would throw.
        m_TempDirtyNodes.Clear();
        m_TempDirtyNodes.AddRange(m_DirtyNodes);
        m_DirtyNodes.Clear();
        foreach (var node in m_TempDirtyNodes)
            node.ChangeValue();
    }

    public void AddUpdateEventListener() => GameManager.Instance.AddIOnUpdateListener(this);

    public void RemoveUpdateEventListener() => GameManager.Instance.RemoveIOnUpdateListener(this);
}

/// <summary>One counter of the red-dot tree. A node with children holds their sum.</summary>
public sealed class TreeNode(string name, TreeNode? parent = null)
{
    private readonly Dictionary<RangeString, TreeNode> m_Children = [];
    private Action<int>? m_ChangeCallback;

    public string Name => name;
    public TreeNode? Parent => parent;
    public int Value { get; private set; }
    public IReadOnlyCollection<TreeNode> Children => m_Children.Values;

    /// <summary>Counts all descendants.</summary>
    public int ChildrenCount => Children.Sum(child => 1 + child.ChildrenCount);

    /// <summary>
    /// Built on first read and then kept, which works because name and parent are fixed for the
    /// life of the node. The root's name is left out: a node "A" under the root has the path "A",
    /// and its child "B" has "A", the split character, then "B".
    /// </summary>
    public string FullPath =>
        field ??= parent is null || parent == Tree.Root ? name : parent.FullPath + RedDotController.SplitChar + name;

    private static RedDotController Tree => RedDotController.Instance;

    public void AddListener(Action<int> callback) => m_ChangeCallback += callback;

    public void RemoveListener(Action<int> callback) => m_ChangeCallback -= callback;

    public void RemoveAllListener() => m_ChangeCallback = null;

    /// <summary>Sets a leaf. On an inner node the value only lasts until a child changes.</summary>
    public void ChangeValue(int value)
    {
        // Only warns; the value is still set and passed on below.
        if (m_Children.Count > 0)
            MyLog.LogWarning("不允许直接改变非叶子节点的值：" + FullPath);
        InternalChangeValue(value);
    }

    /// <summary>Takes the sum of the children.</summary>
    public void ChangeValue() => InternalChangeValue(Children.Sum(child => child.Value));

    public TreeNode? GetChild(RangeString key) => m_Children.GetValueOrDefault(key);

    public TreeNode GetOrAddChild(RangeString key) => GetChild(key) ?? AddChild(key);

    public TreeNode AddChild(RangeString key)
    {
        var child = new TreeNode(key.ToString(), this);
        // A duplicate key throws and leaves the existing child in place. The path in the message
        // is that of this node, not of the child.
        if (!m_Children.TryAdd(key, child))
            throw new InvalidOperationException("子节点添加失败，不允许重复添加：" + FullPath);
        // The node is not marked dirty here, because a new child starts at 0 and leaves the sum as
        // it was.
        Tree.NodeNumChangeCallback?.Invoke();
        return child;
    }

    public bool RemoveChild(RangeString key)
    {
        if (!m_Children.Remove(key))
            return false;
        OnChildrenRemoved();
        return true;
    }

    public void RemoveAllChild()
    {
        if (m_Children.Count == 0)
            return;
        m_Children.Clear();
        OnChildrenRemoved();
    }

    public override string ToString() => FullPath;

    private void OnChildrenRemoved()
    {
        // Marks this node rather than its parent, since it is this node's own sum that may have
        // changed.
        Tree.MarkDirtyNode(this);
        Tree.NodeNumChangeCallback?.Invoke();
    }

    private void InternalChangeValue(int value)
    {
        // An equal value stops here, so no callback runs and the parent is not marked.
        if (Value == value)
            return;
        // Stored before the callbacks, so a listener that reads Value sees the new number.
        Value = value;
        m_ChangeCallback?.Invoke(value);
        Tree.NodeValueChangeCallback?.Invoke(this, Value);
        // The parent's sum is not taken here but by its own ChangeValue(). With children 2 and 3,
        // raising the 2 to 4 marks the parent, which holds 5 until that call makes it 7.
        Tree.MarkDirtyNode(parent);
    }
}

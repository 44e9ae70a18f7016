namespace Veldrin.Engine;

/// <summary>An object of the scene tree: a name, a transform, components and children.</summary>
public sealed partial class Node : Entity
{
    private static int lastId;

    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;
    private bool isSceneRoot;
    private string tag = "";

    // How many of the components hear of contacts, so that the physics step need not look through them all.
    private int contactListeners;

    /// <summary>
    /// The kinds of components that the walks over the widget tree look for on every node in every frame, of which the
    /// node holds one: a node without one of a kind is passed over without a look through its components.
    /// </summary>
    internal TreeParts Parts { get; private set; }

    // From the first destruction hook on: the node can no longer be moved, given children or switched on.
    private bool ending;

    /// <summary>Makes an active, empty node in the scene.</summary>
    public Node(string name, Node? parent = null)
        : this()
    {
        Name = name;
        EnterWorld(parent);
    }

    private Node() => Transform = new Transform(this);

    public int Id { get; } = Interlocked.Increment(ref lastId);
    public string Name { get; set; } = "";
    public Transform Transform { get; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    // For the walks over the tree in every frame: as lists, they are read without a call through an interface.
    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;

    /// <summary>The name of the collision layer that this node's colliders are on.</summary>
    public string Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var component in components)
                (component as Collider)?.LayerChanged();
        }
    } = "Default";

    /// <summary>On a root: it and its children outlive scene loads.</summary>
    public bool Persistent { get; set; }

    /// <summary>Whether a component of this node, enabled or not, hears of the contacts of its colliders.</summary>
    internal bool HearsContacts => contactListeners > 0;

    /// <summary>Whether this node and all of its ancestors are switched on, in the scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>This node's own switch. Hooks of the whole subtree run before the setter returns.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Reconcile();
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            if (ActiveInHierarchy)
                World.Current.Tags.Move(this, from: tag, to: value);
            tag = value;
        }
    }

    /// <summary>The place among the parent's children, which is also the order of drawing and hitting.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.RemoveSame(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    /// <summary>The names from the root down to this node, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Makes a node outside the scene. No hook runs in its tree until <see cref="EnterWorld"/>.</summary>
    public static Node Detached(string name) => new() { Name = name };

    /// <summary>Puts a detached tree into the scene, keeping its local pose, and runs its creation hooks.</summary>
    public void EnterWorld(Node? parent = null) => SetParent(parent);

    /// <summary>Moves this node to the end of another's children or, with null, to the top of the scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (ending || parent is { ending: true } || (parent == Parent && (parent is not null || isSceneRoot)))
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        var pose = keepWorldPose ? Transform.WorldPose : default;
        Unlink();
        Parent = parent;
        isSceneRoot = parent is null;
        (parent?.children ?? World.Current.RootList).Add(this);
        parent?.Transform.Adopt(Transform);
        Transform.Invalidate();
        if (keepWorldPose)
            Transform.WorldPose = pose;

        var wasActive = ActiveInHierarchy;
        Reconcile();
        if (wasActive && ActiveInHierarchy)
            ForEachComponent(static c => c.NoticeNewAncestors());
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Adds a component. On an active node its creation hook has run when this returns.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type)!);

    /// <summary>Adds a component whose values are already set, so that its creation hook sees them.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        Parts |= WidgetTree.PartOf(component);
        if (component is ITriggerListener)
            ListenersChanged(+1);
        component.AttachTo(this);
        return component;
    }

    public override string ToString() => Path;

    internal void Remove(Component component)
    {
        if (!components.RemoveSame(component))
            return;
        Parts = TreeParts.None;
        foreach (var left in components)
            Parts |= WidgetTree.PartOf(left);
        if (component is ITriggerListener)
            ListenersChanged(-1);
    }

    private void ListenersChanged(int change)
    {
        contactListeners += change;
        foreach (var component in components)
            (component as Collider)?.ListenersChanged();
    }

    internal override void DestroyNow()
    {
        if (Destroyed)
            return;
        Active = false;
        MarkEnding();
        Reconcile();
        ForEachComponent(static c => c.DestroyNow());
        MarkDestroyed();
        Unlink();
        Parent = null;
    }

    private void MarkEnding()
    {
        ending = true;
        foreach (var child in children)
            child.MarkEnding();
    }

    private void MarkDestroyed()
    {
        Destroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    private void Unlink()
    {
        if (Parent is not null)
        {
            Parent.children.RemoveSame(this);
            Parent.Transform.Release(Transform);
        }
        else if (isSceneRoot)
            World.Current.RootList.RemoveSame(this);
    }

    // Flags first and hooks second, so that every hook sees the whole subtree in its new state.
    private void Reconcile()
    {
        if (SpreadActivity())
            ForEachComponent(static c => c.Reconcile());
    }

    private bool SpreadActivity()
    {
        var now = active && !ending && (Parent?.ActiveInHierarchy ?? isSceneRoot);
        if (now == ActiveInHierarchy)
            return false;
        ActiveInHierarchy = now;
        World.Current.Tags.Move(this, from: now ? "" : tag, to: now ? tag : "");
        foreach (var child in children)
            child.SpreadActivity();
        return true;
    }

    // Walks a snapshot, because hooks add, move and switch nodes.
    private void ForEachComponent(Action<Component> visit)
    {
        using var snapshot = ScratchList<Component>.Rent();
        GetAllInChildren(snapshot.Items, includeInactive: true);
        foreach (var component in snapshot.Items)
            visit(component);
    }
}

namespace Veldrin.Engine;

/// <summary>An area that queries find, that reports contacts and, unless it is a trigger, that blocks bodies.</summary>
public abstract class Collider : Component
{
    private bool stale = true;

    // The count of the transform's moves that the bounds were worked out at.
    private int movesSeen;
    private bool watchingMoves;
    private Rect bounds;
    private string? layerName;
    private int layerIndex;

    [Authored]
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsRunning)
                PhysicsWorld.Current.Reclassify(this);
        }
    }

    /// <summary>In local space.</summary>
    [Authored]
    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The upright box around it in world space, also while it is switched off.</summary>
    public Rect Bounds
    {
        get
        {
            Refresh();
            return bounds;
        }
    }

    /// <summary>Rises with every enabling. It orders all answers, and tells one life of a pooled collider from the next.</summary>
    internal long Serial { get; set; }

    /// <summary>The body that carries this, if any.</summary>
    internal Body? Body { get; private set; }

    /// <summary>Whether this is among the world's walls: running, solid and carried by no body.</summary>
    internal bool IsWall => IsRunning && !IsTrigger && Body is null;

    /// <summary>What this overlapped at the last physics step, by serial. Only kept while its node listens.</summary>
    internal List<Contact> Contacts { get; } = [];

    /// <summary>Valid after <see cref="Bounds"/> was read.</summary>
    internal Shape Shape { get; private set; }

    /// <summary>Whether its node has a component that is told of contacts; kept here so that a step need not ask the node.</summary>
    internal bool HearsContacts { get; private set; }

    /// <summary>Looked up once, and again after the node changes layer; so a step need not ask the node.</summary>
    internal int LayerIndex
    {
        get
        {
            if (layerName is null)
                layerIndex = PhysicsWorld.Current.Layers.IndexOf(layerName = Node.Layer);
            return layerIndex;
        }
    }

    /// <summary>The other colliders that overlap this one now. This one need not be enabled.</summary>
    public List<Collider> Overlapping(ContactFilter? filter = null)
    {
        Refresh();
        var found = Physics.Overlapping(Shape, filter);
        found.Remove(this);
        return found;
    }

    /// <summary>How deep a shape lies in this, and the way out; not positive when they are apart.</summary>
    internal virtual float Penetration(in Shape intruder, out Vector2 away) => intruder.Penetration(Shape, out away);

    internal virtual bool Stops(in Sweep sweep, out float distance, out Vector2 normal) =>
        Shape.Stops(sweep, out distance, out normal);

    /// <summary>Moves a running collider to the body that carries it now.</summary>
    internal void FindBody()
    {
        if (!IsRunning)
            return;
        PhysicsWorld.Current.SetSolid(this, false);
        Body = Node.GetInParents<Body>();
        PhysicsWorld.Current.Reclassify(this);
    }

    /// <summary>Called when a component that hears contacts joins or leaves the node.</summary>
    internal void ListenersChanged() => HearsContacts = Node.HearsContacts;

    internal void LayerChanged() => layerName = null;

    /// <summary>
    /// Walls must say at once that they moved, since their bounds are kept side by side; any other collider finds out
    /// at its next look, by the transform's count of moves.
    /// </summary>
    internal void WatchMoves(bool watch)
    {
        if (watch == watchingMoves)
            return;
        watchingMoves = watch;
        if (watch)
            Transform.Moved += MarkStale;
        else
            Transform.Moved -= MarkStale;
    }

    protected override void OnEnable()
    {
        stale = true;
        HearsContacts = Node.HearsContacts;
        Body = Node.GetInParents<Body>();
        PhysicsWorld.Current.Add(this);
    }

    protected override void OnDisable() => PhysicsWorld.Current.Remove(this);

    protected override void OnReparented() => FindBody();

    private protected abstract Shape Outline(in Matrix3x2 matrix);

    private protected void MarkStale()
    {
        stale = true;
        if (IsWall)
            PhysicsWorld.Current.WallMoved();
    }

    private protected void Reshape<T>(ref T member, T value)
    {
        member = value;
        MarkStale();
    }

    private protected virtual void Refresh()
    {
        if (!stale && IsRunning && movesSeen == Transform.Moves)
            return;
        Shape = Outline(Transform.Matrix);
        bounds = Shape.Bounds;
        (stale, movesSeen) = (false, Transform.Moves);
    }
}

/// <summary>A box that turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector2.One;

    private protected override Shape Outline(in Matrix3x2 matrix) => Shape.Box(Rect.Around(Offset, Size), matrix);
}

/// <summary>A circle that grows with the larger of its node's two scales.</summary>
public sealed class CircleCollider : Collider
{
    [Authored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override Shape Outline(in Matrix3x2 matrix)
    {
        var scale = MathF.Max(
            new Vector2(matrix.M11, matrix.M12).Length(),
            new Vector2(matrix.M21, matrix.M22).Length()
        );
        return Shape.Circle(Vector2.Transform(Offset, matrix), Radius * scale);
    }
}

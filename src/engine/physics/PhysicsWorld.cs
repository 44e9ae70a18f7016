namespace Veldrin.Engine;

/// <summary>A world's enabled colliders, in the order of their serials.</summary>
internal sealed class PhysicsWorld
{
    private static readonly Comparer<Collider> BySerial = Comparer<Collider>.Create(
        (a, b) => a.Serial.CompareTo(b.Serial)
    );

    private readonly ContactTracker contacts;
    private long lastSerial;

    // The walls' bounds side by side, as queries that look only at walls read them: a room full of shots asks about
    // its walls many times a step, and the walls hardly ever move.
    private Rect[] wallBounds = [];
    private bool wallsMoved = true;

    public PhysicsWorld()
    {
        contacts = new ContactTracker(Colliders, Layers);
        World.Current.Every(FramePhase.Physics, Step);
    }

    public static PhysicsWorld Current => World.Current.Service<PhysicsWorld>();

    public List<Collider> Colliders { get; } = [];

    /// <summary>The colliders that are no triggers.</summary>
    public List<Collider> Solids { get; } = [];

    /// <summary>The solids that belong to no body.</summary>
    public List<Collider> Walls { get; } = [];

    public List<Body> Bodies { get; } = [];
    public LayerMatrix Layers { get; } = new();

    /// <summary>The bounds of each of <see cref="Walls"/>, in the same order.</summary>
    public ReadOnlySpan<Rect> WallBounds
    {
        get
        {
            if (wallsMoved)
            {
                if (wallBounds.Length < Walls.Count)
                    wallBounds = new Rect[Walls.Count * 2];
                for (var i = 0; i < Walls.Count; i++)
                    wallBounds[i] = Walls[i].Bounds;
                wallsMoved = false;
            }
            return wallBounds.AsSpan(0, Walls.Count);
        }
    }

    public void WallMoved() => wallsMoved = true;

    public void Add(Collider collider)
    {
        collider.Serial = ++lastSerial;
        Colliders.Add(collider);
        Reclassify(collider);
    }

    public void Remove(Collider collider)
    {
        SetListed(Colliders, collider, false);
        SetSolid(collider, false);
        ContactTracker.EndAll(collider);
    }

    public void Reclassify(Collider collider) => SetSolid(collider, !collider.IsTrigger);

    public void SetSolid(Collider collider, bool solid)
    {
        SetListed(Solids, collider, solid);
        SetListed(collider.Body?.Hull ?? Walls, collider, solid);
        wallsMoved |= collider.Body is null;
        collider.WatchMoves(solid && collider.Body is null);
    }

    private void Step()
    {
        foreach (var body in Bodies)
            body.PushOut();
        contacts.Step();
    }

    private static void SetListed(List<Collider> list, Collider collider, bool listed)
    {
        var index = list.BinarySearch(collider, BySerial);
        if (listed && index < 0)
            list.Insert(~index, collider);
        else if (!listed && index >= 0)
            list.RemoveAt(index);
    }
}

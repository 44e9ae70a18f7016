namespace Veldrin.Engine;

/// <summary>Walks its node along paths on the active grid, on scaled time, and through its <see cref="Body"/> if it has one.</summary>
public sealed class PathAgent : Component
{
    /// <summary>Seconds between two searches. It keeps requests cheap, and a walker with a restless goal from trembling.</summary>
    private const float SearchInterval = 0.25f;

    /// <summary>A wall may keep a wide body from reaching a corner exactly.</summary>
    private const float CornerReach = 0.2f;

    private readonly List<Vector2> corners = [];
    private int next;
    private Vector2? requested;
    private double searchedAt = double.MinValue;

    /// <summary>Units a second.</summary>
    [Authored]
    public float MaxSpeed { get; set; } = 1;

    [Authored]
    public bool CanMove { get; set; } = true;

    /// <summary>Zero without a path and at its end.</summary>
    public Vector2 DesiredVelocity =>
        HasPath ? (corners[next] - Transform.Position).Normalized() * MaxSpeed : Vector2.Zero;

    private bool HasPath => next < corners.Count;

    /// <summary>Sets out for a world point. Each request replaces the one before, and may be made every frame.</summary>
    public void RequestPath(Vector2 goal) => requested = goal;

    /// <summary>Forgets the request and the path, and so stands still.</summary>
    public void CancelPath()
    {
        (requested, searchedAt) = (null, double.MinValue);
        corners.Clear();
    }

    protected override void OnDisable() => CancelPath();

    protected internal override void Update()
    {
        if (requested is { } goal && Time.Now >= searchedAt + SearchInterval)
            Search(goal);
        if (CanMove && HasPath && MaxSpeed > 0)
            Walk(MaxSpeed * Time.Delta);
    }

    private void Search(Vector2 goal)
    {
        (requested, searchedAt, next) = (null, Time.Now, 0);
        corners.Clear();
        if (PathFinder.Active is { Graphs: [var graph, ..] })
            graph.FindPath(Transform.Position, goal, corners);
        else
            corners.Add(goal);
    }

    private void Walk(float distance)
    {
        while (next + 1 < corners.Count && Vector2.Distance(Transform.Position, corners[next]) < CornerReach)
            next++;
        var step = Maths.MoveTowards(Transform.Position, corners[next], distance);
        if (step == corners[next])
            next++;
        if (Node.Get<Body>() is { } body)
            body.MoveTo(step);
        else
            Transform.Position = step;
    }
}

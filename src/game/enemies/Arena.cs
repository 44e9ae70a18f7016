/// <summary>The room as enemies and bullets see it.</summary>
public static class Arena
{
    private static readonly ContactFilter Walls = new() { Triggers = false, Bodies = false };
    private static readonly List<RayHit> Hits = [];

    /// <summary>The map's bounds, walls included.</summary>
    public static Rect Area => CombatSceneManager.Instance.mapBound.Rect;

    /// <summary>The nearest wall along a ray that is more than <paramref name="beyond"/> away.</summary>
    public static RayHit? FirstWall(Vector2 origin, Vector2 direction, float length, float beyond = -1)
    {
        foreach (var hit in Physics.RaycastAll(origin, direction, length, Walls, Hits))
        {
            if (hit.Collider.Node.Tag == Tags.Obstacles && hit.Distance > beyond)
                return hit;
        }
        return null;
    }

    /// <summary>Lays a line along the way that a shot would take, through as many walls as it has strokes.</summary>
    public static void TraceShot(LineRenderer line, Vector2 origin, Vector2 direction, int strokes)
    {
        const float clearOfWall = 0.001f;
        line.SetPoints(origin);
        for (var i = 0; i < strokes && FirstWall(origin, direction, Physics.Unlimited) is { } wall; i++)
        {
            (origin, direction) = (wall.Point + wall.Normal * clearOfWall, Vector2.Reflect(direction, wall.Normal));
            line.Points.Add(origin);
        }
    }
}

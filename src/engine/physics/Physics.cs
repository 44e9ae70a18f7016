namespace Veldrin.Engine;

/// <summary>Where a cast met a collider. The distance is how far the ray, or the circle's centre, had come.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);

/// <summary>
/// Asks about the enabled colliders as they stand at this moment. Ties come in the order of enabling. A cast that
/// starts inside a collider hits it at its origin, and a cast without a direction hits nothing.
/// </summary>
public static class Physics
{
    /// <summary>Longer than any room, and short enough for exact arithmetic.</summary>
    public const float Unlimited = 1000;

    /// <summary>Colliders on these two layers neither block nor report each other. Queries are not affected.</summary>
    public static void IgnoreLayers(string first, string second) => PhysicsWorld.Current.Layers.Ignore(first, second);

    /// <summary>Whether no collider overlaps a circle.</summary>
    public static bool IsClear(Vector2 centre, float radius, ContactFilter? filter = null)
    {
        using var found = ScratchList<Collider>.Rent();
        Collect(Shape.Circle(centre, radius), filter, found.Items);
        return found.Items.Count == 0;
    }

    /// <summary>The nearest hit between two points. They may be the same point.</summary>
    public static RayHit? Linecast(Vector2 from, Vector2 to, ContactFilter? filter = null)
    {
        using var hits = ScratchList<RayHit>.Rent();
        Collect(new Sweep(from, (to - from).Normalized(), Vector2.Distance(from, to), 0), filter, hits.Items);
        return hits.Items is [var nearest, ..] ? nearest : null;
    }

    /// <summary>One hit for each collider on the way, nearest first, in <paramref name="reuse"/> if that is given.</summary>
    public static List<RayHit> RaycastAll(
        Vector2 origin,
        Vector2 direction,
        float length = Unlimited,
        ContactFilter? filter = null,
        List<RayHit>? reuse = null
    ) => CircleCastAll(origin, 0, direction, length, filter, reuse);

    /// <inheritdoc cref="RaycastAll"/>
    public static List<RayHit> CircleCastAll(
        Vector2 origin,
        float radius,
        Vector2 direction,
        float length = Unlimited,
        ContactFilter? filter = null,
        List<RayHit>? reuse = null
    )
    {
        var hits = reuse ?? [];
        hits.Clear();
        if (direction.Normalized() is var unit && unit != Vector2.Zero)
            Collect(new Sweep(origin, unit, Math.Min(length, Unlimited), radius), filter, hits);
        return hits;
    }

    internal static List<Collider> Overlapping(in Shape shape, ContactFilter? filter)
    {
        List<Collider> found = [];
        Collect(shape, filter, found);
        return found;
    }

    private static void Collect(in Shape shape, ContactFilter? filter, List<Collider> found)
    {
        var candidates = Candidates(filter, out var wallBounds);
        var bounds = shape.Bounds;
        for (var i = 0; i < candidates.Count; i++)
        {
            var collider = candidates[i];
            if (IsNear(collider, i, wallBounds, bounds, filter) && collider.Penetration(shape, out _) > 0)
                found.Add(collider);
        }
    }

    private static void Collect(in Sweep sweep, ContactFilter? filter, List<RayHit> hits)
    {
        var candidates = Candidates(filter, out var wallBounds);
        var bounds = sweep.Bounds;
        for (var i = 0; i < candidates.Count; i++)
        {
            var collider = candidates[i];
            if (
                !IsNear(collider, i, wallBounds, bounds, filter)
                || !collider.Stops(sweep, out var distance, out var normal)
            )
                continue;
            var place = hits.Count;
            while (place > 0 && hits[place - 1].Distance > distance)
                place--;
            var point = sweep.Origin + sweep.Direction * distance - normal * (distance > 0 ? sweep.Radius : 0);
            hits.Insert(place, new RayHit(collider, point, normal, distance));
        }
    }

    /// <summary>The colliders that a filter may let through, and for walls alone their bounds.</summary>
    private static List<Collider> Candidates(ContactFilter? filter, out ReadOnlySpan<Rect> wallBounds)
    {
        var world = PhysicsWorld.Current;
        var walls = filter is { Triggers: false, Bodies: false };
        wallBounds = walls ? world.WallBounds : default;
        return walls ? world.Walls
            : filter is { Triggers: false } ? world.Solids
            : world.Colliders;
    }

    private static bool IsNear(
        Collider collider,
        int index,
        ReadOnlySpan<Rect> wallBounds,
        Rect bounds,
        ContactFilter? filter
    ) =>
        (wallBounds.IsEmpty ? collider.Bounds : wallBounds[index]).Overlaps(bounds)
        && (filter?.Accepts(collider) ?? true);
}

/*
 * Measures how deep two shapes overlap and where a moving circle first meets one. The work is done
 * in a shape's own frame: ToLocal turns vectors so that the box stands upright, and ToWorld turns
 * results back. A circle is a box of no size with a Radius around it, so both share DistanceTo,
 * Reach and Stops. Penetration compares axes only for two boxes, and Stops shrinks the swept
 * circle to a ray by growing the shape instead. Distances are right only while Axis and a moving
 * sweep's Direction have length 1.
 */
namespace Veldrin.Engine;

/// <summary>A turned box or a circle in world space. A circle has a radius and no half size; a box has no radius.</summary>
/// <param name="Axis">The box's own +x, of length 1.</param>
internal readonly record struct Shape(Vector2 Centre, Vector2 Axis, Vector2 Half, float Radius)
{
    public Rect Bounds => Rect.Around(Centre, 2 * new Vector2(Reach(Vector2.UnitX), Reach(Vector2.UnitY)));

    private Vector2 Across => new(-Axis.Y, Axis.X);
    private bool IsRound => Half == Vector2.Zero;

    public static Shape Circle(Vector2 centre, float radius) => new(centre, Vector2.UnitX, Vector2.Zero, radius);

    /// <summary>
    /// The scale goes into Half and the turn into Axis. If the x side is scaled to nothing, Axis
    /// comes from the y side turned back a quarter, so it keeps length 1 without dividing by zero.
    /// </summary>
    public static Shape Box(Rect local, in Matrix3x2 matrix)
    {
        var (right, up) = (new Vector2(matrix.M11, matrix.M12), new Vector2(matrix.M21, matrix.M22));
        var scale = new Vector2(right.Length(), up.Length());
        var axis =
            scale.X > 0 ? right / scale.X
            : scale.Y > 0 ? new Vector2(up.Y, -up.X) / scale.Y
            : Vector2.UnitX;
        return new Shape(Vector2.Transform(local.Centre, matrix), axis, Vector2.Abs(local.Size) * scale / 2, 0);
    }

    /// <summary>How far this must move along <paramref name="away"/> to leave the other; not positive when they are apart.</summary>
    public float Penetration(in Shape other, out Vector2 away)
    {
        if (IsRound)
            return Radius - other.DistanceTo(Centre, out away);
        // DistanceTo points from this box to the circle, so the way out for this box is the
        // reverse.
        if (other.IsRound)
        {
            var reach = other.Radius - DistanceTo(other.Centre, out var towards);
            away = -towards;
            return reach;
        }

        var least = float.MaxValue;
        away = default;
        // Two boxes are apart exactly when one of these four axes separates them; otherwise the
        // axis with the least depth is the shortest way out.
        foreach (var axis in (ReadOnlySpan<Vector2>)[other.Axis, other.Across, Axis, Across])
        {
            var gap = Vector2.Dot(Centre - other.Centre, axis);
            var depth = Reach(axis) + other.Reach(axis) - MathF.Abs(gap);
            if (depth < least)
                (least, away) = (depth, gap < 0 ? -axis : axis);
            // One gap settles it, so for boxes apart the result need not be their true distance.
            if (depth <= 0)
                break;
        }
        return least;
    }

    /// <summary>How far a sweep gets before it meets this. From inside that is 0, with the normal facing back.</summary>
    public bool Stops(in Sweep sweep, out float distance, out Vector2 normal)
    {
        (distance, normal) = (0, -sweep.Direction);
        if (DistanceTo(sweep.Origin, out _) <= sweep.Radius)
            return true;

        var (origin, direction) = (ToLocal(sweep.Origin - Centre), ToLocal(sweep.Direction));
        var rounding = Radius + sweep.Radius;
        if (!EntersBox(origin, direction, Half + new Vector2(rounding), out distance, out normal))
            return false;

        var point = origin + direction * distance;
        // The grown box has square corners where the true outline is round. With Half (1, 1) and
        // rounding 0.5, an entry at (1.5, 1.2) is retested against the circle around (1, 1).
        // Missing that circle is a miss altogether, as the way from the corner square to the rest
        // leads through it. For a circle Half is zero, so this test is the one that decides.
        if (rounding > 0 && MathF.Abs(point.X) >= Half.X && MathF.Abs(point.Y) >= Half.Y)
        {
            var fromCorner = origin - Vector2.CopySign(Half, point);
            if (!EntersCircle(fromCorner, direction, rounding, out distance))
                return false;
            normal = (fromCorner + direction * distance) / rounding;
        }
        normal = ToWorld(normal);
        return distance <= sweep.Length;
    }

    /// <summary>Negative inside.</summary>
    private float DistanceTo(Vector2 point, out Vector2 outward)
    {
        var local = ToLocal(point - Centre);
        var beyond = Vector2.Abs(local) - Half;
        var outside = Vector2.Max(beyond, Vector2.Zero);
        var length = outside.Length();
        // Inside, the nearest face has the larger beyond: at (1.5, 0) with Half (2, 1) that is
        // -0.5 against -1, so the way out is along x.
        var side =
            length > 0 ? outside / length
            : beyond.X > beyond.Y ? Vector2.UnitX
            : Vector2.UnitY;
        outward = ToWorld(Vector2.CopySign(side, local));
        return (length > 0 ? length : MathF.Max(beyond.X, beyond.Y)) - Radius;
    }

    /// <summary>
    /// Half the extent along a unit direction. A box with Half (2, 1) turned a quarter reaches 1
    /// along the world's x and 2 along its y.
    /// </summary>
    private float Reach(Vector2 direction) => Vector2.Dot(Vector2.Abs(ToLocal(direction)), Half) + Radius;

    private Vector2 ToLocal(Vector2 vector) =>
        new(vector.X * Axis.X + vector.Y * Axis.Y, vector.Y * Axis.X - vector.X * Axis.Y);

    private Vector2 ToWorld(Vector2 vector) => Axis * vector.X + Across * vector.Y;

    /// <summary>
    /// Intersects the spans in which the ray is between each pair of faces. From (-3, 0) along +x
    /// with half (1, 1), it enters at 2, leaves at 4, and the normal is (-1, 0).
    /// </summary>
    private static bool EntersBox(Vector2 origin, Vector2 direction, Vector2 half, out float entry, out Vector2 normal)
    {
        (entry, normal) = (float.MinValue, default);
        var exit = float.MaxValue;
        for (var axis = 0; axis < 2; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return false;
                continue;
            }
            var facing = -MathF.Sign(direction[axis]);
            var near = (facing * half[axis] - origin[axis]) / direction[axis];
            exit = MathF.Min(exit, (-facing * half[axis] - origin[axis]) / direction[axis]);
            if (near > entry)
                (entry, normal) = (near, (axis == 0 ? Vector2.UnitX : Vector2.UnitY) * facing);
        }
        entry = MathF.Max(entry, 0);
        // Without a direction normal stays zero, so a sweep that stands still hits only what it
        // already overlaps.
        return normal != Vector2.Zero && exit > 0 && entry <= exit;
    }

    private static bool EntersCircle(Vector2 fromCentre, Vector2 direction, float radius, out float distance)
    {
        // With radius 5, from (-10, 3) along +x, closest is 10, the half chord is 4 and the
        // distance 6. On a miss the root is NaN, so distance counts only when this returns true.
        var closest = -Vector2.Dot(fromCentre, direction);
        var halfChordSquared = radius * radius - (fromCentre + direction * closest).LengthSquared();
        distance = closest - MathF.Sqrt(halfChordSquared);
        return halfChordSquared >= 0 && distance >= 0;
    }
}

/// <summary>A circle carried along a ray; with radius 0, the ray itself.</summary>
/// <param name="Direction">Of length 1, or zero for a sweep that stays where it is.</param>
internal readonly record struct Sweep(Vector2 Origin, Vector2 Direction, float Length, float Radius)
{
    public Rect Bounds => Rect.Between(Origin, Origin + Direction * Length).Grown(Radius);
}

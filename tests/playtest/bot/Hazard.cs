namespace Veldrin.Playtest;

/// <summary>Something on the screen to keep away from: everything within a radius of a line, which may be moving.</summary>
/// <param name="Weight">How bad it is to be inside, against a tile of detour.</param>
public readonly record struct Hazard(Vector2 From, Vector2 To, float Radius, float Weight, Vector2 Velocity = default)
{
    /// <summary>Beyond the radius, the dread fades over this distance.</summary>
    private const float Berth = 0.7f;

    public static Hazard Around(Vector2 centre, float radius, float weight, Vector2 velocity = default) =>
        new(centre, centre, radius, weight, velocity);

    /// <summary>Greater towards the middle, so that there is always a way out.</summary>
    public float DangerAt(Vector2 point, float seconds)
    {
        var (offset, line) = (point - From - Velocity * seconds, To - From);
        var nearest = line * Maths.Clamp01(Vector2.Dot(offset, line) / line.LengthSquared());
        var gap = Vector2.Distance(offset, nearest) - Radius;
        return Weight * (gap > 0 ? Maths.Clamp01(1 - gap / Berth) / 2 : 1 - gap / Radius);
    }
}

/// <summary>Points along lines and arcs, and turning towards a target.</summary>
public static class VectorTools
{
    public static Vector3 GlobalsToVector3(GlobalsVector3 value) => new(value.x, value.y, value.z);

    public static Vector2 GetBetweenPoint(Vector2 start, Vector2 end, float percent) => start + (end - start) * percent;

    public static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        GetBetweenPoint(GetBetweenPoint(p0, p1, t), GetBetweenPoint(p1, p2, t), t);

    public static void LookAt2D(Transform looker, Transform target) =>
        looker.Up = (target.Position - looker.Position).Normalized();

    public static void LookAtRight(Transform looker, Transform target) =>
        looker.Right = target.Position - looker.Position;

    /// <summary>A jump that is <paramref name="height"/> above the line at its middle, and falls on past its end.</summary>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t) =>
        GetBetweenPoint(start, end, Maths.Clamp01(t)) + new Vector2(0, 4 * height * t * (1 - t));
}

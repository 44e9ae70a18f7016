/*
 * Keeps an upright box as corner and size, and derives its other measures, tests and transformed
 * bounds from those two.
 */
namespace Veldrin.Engine;

/// <summary>An upright box, from its bottom left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;
    public Vector2 Centre => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(a - b));

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, size);

    /// <summary>
    /// Clamp returns a point unchanged only if it lies inside or on an edge, so edges count as
    /// contained.
    /// </summary>
    public bool Contains(Vector2 point) => point == Clamp(point);

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>
    /// Strict comparisons, so boxes that merely share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Vector2 Clamp(Vector2 point) => Vector2.Min(Vector2.Max(point, Min), Max);

    /// <summary>
    /// A negative margin shrinks each side and can turn the size negative: width 1 grown by -1
    /// becomes -1, so callers that shrink check the result.
    /// </summary>
    public Rect Grown(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    /// <summary>The upright box around this one's transformed corners.</summary>
    public Rect Transformed(in Matrix3x2 matrix) =>
        Around(
            Vector2.Transform(Centre, matrix),
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X)
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y)
        );
}

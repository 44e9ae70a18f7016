namespace Veldrin.Engine;

/// <summary>Straight strokes from one world point to the next.</summary>
public sealed class LineRenderer : Visual
{
    /// <summary>Laid along each stroke from its left edge to its right; plain colour without one.</summary>
    [Authored]
    public Sprite? Sprite { get; set; }

    [Authored]
    public float Width { get; set; } = 0.1f;

    /// <summary>The length after which the sprite repeats, as for dashes; 0 stretches it over each stroke.</summary>
    [Authored]
    public float RepeatLength { get; set; }

    [Authored]
    public List<Vector2> Points { get; set; } = [];

    public void SetPoints(params ReadOnlySpan<Vector2> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override void Paint(Painter painter, float opacity)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            var (start, stroke) = (Points[i - 1], Points[i] - Points[i - 1]);
            var (length, along) = (stroke.Length(), stroke.Normalized());
            painter.DrawTiled(
                Sprite ?? Sprite.White,
                new Rect(0, -Width / 2, length, Width),
                new Vector2(RepeatLength > 0 ? RepeatLength : length, Width),
                new Matrix3x2(along.X, along.Y, -along.Y, along.X, start.X, start.Y),
                BrushAt(opacity)
            );
        }
    }
}

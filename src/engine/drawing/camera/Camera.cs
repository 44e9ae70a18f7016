namespace Veldrin.Engine;

/// <summary>
/// The view of the world, centred on its node. Screen points are canvas pixels and viewport points are fractions, both
/// from the bottom left. Shaking moves only the picture, so the point under a resting finger stays the same.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The running camera that was switched on last.</summary>
    public static Camera? Main => Running is [.., var last] ? last : null;

    /// <summary>Half the height of the view, in world units.</summary>
    [Authored]
    public float Size { get; set; } = 10;

    [Authored]
    public Color Background { get; set; } = Color.FromBytes(0x1B, 0x18, 0x30);

    /// <summary>What it sees.</summary>
    public Rect View => Rect.Around(Transform.Position, Canvas.Size * (2 * Size / Canvas.Size.Y));

    internal Vector2 ShakeOffset { get; set; }

    internal Matrix3x2 ToScreen =>
        Matrix3x2.CreateTranslation(-View.Min - ShakeOffset) * Matrix3x2.CreateScale(Canvas.Size / View.Size);

    private static List<Camera> Running => World.Current.Service<List<Camera>>();

    public Vector2 WorldToViewport(Vector2 point) => (point - View.Min) / View.Size;

    public Vector2 ViewportToWorld(Vector2 point) => View.Min + point * View.Size;

    public Vector2 WorldToScreen(Vector2 point) => WorldToViewport(point) * Canvas.Size;

    public Vector2 ScreenToWorld(Vector2 point) => ViewportToWorld(point / Canvas.Size);

    /// <summary>Adds to <see cref="Size"/> over scaled seconds, easing in and out.</summary>
    public Routine Zoom(float change, float seconds) => StartRoutine(ZoomTo(Size + change, seconds));

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private IEnumerator<Wait> ZoomTo(float size, float seconds)
    {
        var start = Size;
        for (var t = 0f; t < 1; t += Time.Delta / seconds)
        {
            Size = float.Lerp(start, size, t * t * (3 - 2 * t));
            yield return Wait.Frame;
        }
        Size = size;
    }
}

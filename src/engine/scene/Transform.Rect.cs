namespace Veldrin.Engine;

// Every node is also a rectangle, anchored in its parent's. In the world all sizes are zero, so anchors do nothing.
// Anchors and the pivot are fractions: (0, 0) is bottom left, (1, 1) top right.
public sealed partial class Transform
{
    private static readonly Vector2 Centre = new(0.5f);

    // Most nodes of the world never set any of these, so they live apart, in a frame made at the first change: a
    // transform that only moves stays small, and its anchor arithmetic stops at a look.
    private Frame? frame;

    public Vector2 AnchorMin
    {
        get => frame?.AnchorMin ?? Centre;
        set
        {
            if (value == AnchorMin)
                return;
            (frame ??= new Frame()).AnchorMin = value;
            Invalidate();
        }
    }

    public Vector2 AnchorMax
    {
        get => frame?.AnchorMax ?? Centre;
        set
        {
            if (value == AnchorMax)
                return;
            (frame ??= new Frame()).AnchorMax = value;
            Invalidate();
        }
    }

    public Vector2 Pivot
    {
        get => frame?.Pivot ?? Centre;
        set
        {
            if (value == Pivot)
                return;
            (frame ??= new Frame()).Pivot = value;
            Invalidate();
        }
    }

    /// <summary>What the size adds to the span between the anchors.</summary>
    public Vector2 ExtraSize
    {
        get => frame?.ExtraSize ?? Vector2.Zero;
        set
        {
            if (value == ExtraSize)
                return;
            (frame ??= new Frame()).ExtraSize = value;
            Invalidate();
        }
    }

    /// <summary>The pivot's distance from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => offset;
        set
        {
            if (offset == value)
                return;
            offset = value;
            Invalidate();
        }
    }

    /// <summary>Setting it keeps the anchors and the pivot.</summary>
    public Vector2 Size
    {
        get => AnchorSpan + ExtraSize;
        set => ExtraSize = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => ExtraSize = ExtraSize with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => ExtraSize = ExtraSize with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The rectangle in local space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    /// <summary>The upright box around the rectangle in world space.</summary>
    public Rect WorldRect => Rect.Transformed(Matrix);

    private Vector2 AnchorSpan =>
        frame is null || frame.AnchorMin == frame.AnchorMax || parent is null
            ? Vector2.Zero
            : parent.Size * (frame.AnchorMax - frame.AnchorMin);

    // A parent without a frame has no size, so nothing of this one's frame can place it.
    private Vector2 AnchorPoint =>
        parent?.frame is null
            ? Vector2.Zero
            : parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - parent.Pivot);

    /// <summary>Stretches over the parent, leaving these margins.</summary>
    public void Fill(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        ExtraSize = -new Vector2(left + right, top + bottom);
        AnchoredPosition = new Vector2(left, bottom) + ExtraSize * Pivot;
    }

    /// <summary>Takes over another transform's local pose and rectangle.</summary>
    public void CopyFrom(Transform other)
    {
        (AnchorMin, AnchorMax, Pivot, ExtraSize) = (other.AnchorMin, other.AnchorMax, other.Pivot, other.ExtraSize);
        (AnchoredPosition, LocalRotation, LocalScale) = (other.offset, other.rotation, other.scale);
    }

    /// <summary>The rectangle's anchors, pivot and extra size.</summary>
    private sealed class Frame
    {
        public Vector2 AnchorMin = Centre;
        public Vector2 AnchorMax = Centre;
        public Vector2 Pivot = Centre;
        public Vector2 ExtraSize;
    }
}

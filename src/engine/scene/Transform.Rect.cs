namespace Veldrin.Engine;

// Every node is also a rectangle, anchored in its parent's. In the world all sizes are zero, so anchors do nothing.
// Anchors and the pivot are fractions: (0, 0) is bottom left, (1, 1) top right.
public sealed partial class Transform
{
    private static readonly Vector2 Centre = new(0.5f);

    public Vector2 AnchorMin
    {
        get;
        set => Reshape(ref field, value);
    } = Centre;

    public Vector2 AnchorMax
    {
        get;
        set => Reshape(ref field, value);
    } = Centre;

    public Vector2 Pivot
    {
        get;
        set => Reshape(ref field, value);
    } = Centre;

    /// <summary>What the size adds to the span between the anchors.</summary>
    public Vector2 ExtraSize
    {
        get;
        set => Reshape(ref field, value);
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
        AnchorMin == AnchorMax || parent is null ? Vector2.Zero : parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        parent is not null ? parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - parent.Pivot) : Vector2.Zero;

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

    private void Reshape(ref Vector2 member, Vector2 value)
    {
        if (member == value)
            return;
        member = value;
        Invalidate();
    }
}

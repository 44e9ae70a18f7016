namespace Veldrin.Engine;

/// <summary>Where a node is: y up, degrees counter-clockwise. World values are cached until something above moves.</summary>
public sealed partial class Transform
{
    private Vector2 offset;
    private float rotation;

    // The sine and cosine of the rotation, since a node is moved far more often than it is turned.
    private (float Sin, float Cos) turn = (0, 1);
    private Vector2 scale = Vector2.One;
    private Matrix3x2 matrix;
    private bool stale = true;

    // The parent's transform and the children's, in no order, linked here so that walking the tree, as marking a
    // moved subtree stale does, touches nothing but transforms.
    private Transform? parent;
    private Transform? firstChild;
    private Transform? nextSibling;

    internal Transform(Node node) => Node = node;

    /// <summary>Raised when the cached world matrix goes stale, so at most once between two reads of it.</summary>
    internal event Action? Moved;

    /// <summary>
    /// Counts the times that the cached world matrix went stale. What was worked out from the matrix holds while this
    /// stays the same, so a node that moves in every frame need not tell anyone.
    /// </summary>
    internal int Moves { get; private set; }

    public Node Node { get; }

    public Vector2 LocalPosition
    {
        get => AnchorPoint + offset;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public float LocalRotation
    {
        get => rotation;
        set
        {
            if (rotation == value)
                return;
            rotation = value;
            turn = value == 0 ? (0, 1) : MathF.SinCos(value * Maths.ToRadians);
            Invalidate();
        }
    }

    /// <summary>May be negative, to mirror, or zero.</summary>
    public Vector2 LocalScale
    {
        get => scale;
        set
        {
            if (scale == value)
                return;
            scale = value;
            Invalidate();
        }
    }

    public Vector2 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = parent?.ToLocal(value) ?? value;
    }

    /// <summary>The sum of the rotations from the root down; mirroring does not change it.</summary>
    public float Rotation
    {
        get => rotation + (parent?.Rotation ?? 0);
        set => LocalRotation = value - (parent?.Rotation ?? 0);
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector2 Scale => scale * (parent?.Scale ?? Vector2.One);

    /// <summary>The +x axis in the world. Setting a zero vector changes nothing.</summary>
    public Vector2 Right
    {
        get => Maths.Direction(Rotation);
        set
        {
            if (value != Vector2.Zero)
                Rotation = value.Angle();
        }
    }

    /// <summary>The +y axis in the world. Setting a zero vector changes nothing.</summary>
    public Vector2 Up
    {
        get => Maths.Direction(Rotation + 90);
        set => Right = new Vector2(value.Y, -value.X);
    }

    /// <summary>From local to world space.</summary>
    public ref readonly Matrix3x2 Matrix
    {
        get
        {
            if (stale)
                Recompute();
            return ref matrix;
        }
    }

    internal (Vector2 Position, float Rotation, Vector2 Scale) WorldPose
    {
        get => (Position, Rotation, Scale);
        set
        {
            var above = parent?.Scale ?? Vector2.One;
            Position = value.Position;
            Rotation = value.Rotation;
            if (above.X != 0 && above.Y != 0)
                LocalScale = value.Scale / above;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, Matrix);

    public Vector2 ToWorldDirection(Vector2 local) => Vector2.TransformNormal(local, Matrix);

    /// <summary>Under a scale of zero every point is the origin.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(Matrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Carries the node around a world point and turns it by the same angle.</summary>
    public void RotateAround(Vector2 centre, float degrees)
    {
        Position = centre + (Position - centre).Rotated(degrees);
        LocalRotation += degrees;
    }

    private void Recompute()
    {
        var (sin, cos) = turn;
        var at = LocalPosition;
        matrix = new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, at.X, at.Y);
        if (parent is not null)
            matrix *= parent.Matrix;
        stale = false;
    }

    internal void Adopt(Transform child)
    {
        (child.parent, child.nextSibling) = (this, firstChild);
        firstChild = child;
    }

    internal void Release(Transform child)
    {
        ref var link = ref firstChild;
        while (link is not null && link != child)
            link = ref link.nextSibling;
        if (link is null)
            return;
        link = child.nextSibling;
        (child.parent, child.nextSibling) = (null, null);
    }

    internal void ReleaseAll()
    {
        while (firstChild is { } child)
            Release(child);
    }

    // A stale transform has only stale descendants, so the walk can stop at one.
    internal void Invalidate()
    {
        if (stale)
            return;
        stale = true;
        Moves++;
        Moved?.Invoke();
        for (var child = firstChild; child is not null; child = child.nextSibling)
            child.Invalidate();
    }
}

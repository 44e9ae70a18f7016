namespace Veldrin.Engine;

/// <summary>Where a node is: y up, degrees counter-clockwise. World values are cached until something above moves.</summary>
public sealed partial class Transform
{
    private Vector2 offset;
    private float rotation;
    private Vector2 scale = Vector2.One;
    private Matrix3x2 matrix;
    private bool stale = true;

    // The children's transforms, in no order, so that marking a moved subtree stale touches nothing else.
    private readonly List<Transform> below = [];

    internal Transform(Node node) => Node = node;

    /// <summary>Raised when the cached world matrix goes stale, so at most once between two reads of it.</summary>
    internal event Action? Moved;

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
            rotation = value;
            Invalidate();
        }
    }

    /// <summary>May be negative, to mirror, or zero.</summary>
    public Vector2 LocalScale
    {
        get => scale;
        set
        {
            scale = value;
            Invalidate();
        }
    }

    public Vector2 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The sum of the rotations from the root down; mirroring does not change it.</summary>
    public float Rotation
    {
        get => rotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector2 Scale => scale * (Parent?.Scale ?? Vector2.One);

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
            var above = Parent?.Scale ?? Vector2.One;
            Position = value.Position;
            Rotation = value.Rotation;
            if (above.X != 0 && above.Y != 0)
                LocalScale = value.Scale / above;
        }
    }

    private Transform? Parent => Node.Parent?.Transform;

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
        var (sin, cos) = rotation == 0 ? (0, 1) : MathF.SinCos(rotation * Maths.ToRadians);
        var at = LocalPosition;
        matrix = new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, at.X, at.Y);
        if (Parent is { } parent)
            matrix *= parent.Matrix;
        stale = false;
    }

    internal void Adopt(Transform child) => below.Add(child);

    internal void Release(Transform child) => below.RemoveSame(child);

    internal void ReleaseAll() => below.Clear();

    // A stale transform has only stale descendants, so the walk can stop at one.
    internal void Invalidate()
    {
        if (stale)
            return;
        stale = true;
        Moved?.Invoke();
        for (var i = 0; i < below.Count; i++)
            below[i].Invalidate();
    }
}

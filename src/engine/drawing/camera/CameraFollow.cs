namespace Veldrin.Engine;

/// <summary>Something that a camera follows.</summary>
public sealed class CameraTarget
{
    [Authored]
    public Transform? Transform { get; set; }

    /// <summary>Its weight among the targets, for each axis.</summary>
    [Authored]
    public Vector2 Influence { get; set; } = Vector2.One;

    [Authored]
    public Vector2 Offset { get; set; }
}

/// <summary>Moves the camera on its node after the weighted middle of its targets, keeping the view inside limits.</summary>
public sealed class CameraFollow : Component
{
    [Authored]
    public List<CameraTarget> Targets { get; set; } = [];

    /// <summary>For each axis, the seconds in which two thirds of the way are covered; 0 follows at once.</summary>
    [Authored]
    public Vector2 Smoothness { get; set; } = new(0.15f);

    /// <summary>The world area that the view's edges stay in. A view wider or taller than it is centred on it.</summary>
    public Rect? Limits { get; set; }

    public CameraTarget AddTarget(Transform transform)
    {
        var target = new CameraTarget { Transform = transform };
        Targets.Add(target);
        return target;
    }

    public void RemoveTarget(Transform transform) => Targets.RemoveAll(target => target.Transform == transform);

    /// <summary>Arrives at once, as after the targets jumped to another room.</summary>
    public void Snap() => Transform.Position = Confine(Goal());

    protected override void OnStart() => Snap();

    protected internal override void LateUpdate()
    {
        var share = new Vector2(ShareOfFrame(Smoothness.X), ShareOfFrame(Smoothness.Y));
        Transform.Position = Confine(Vector2.Lerp(Transform.Position, Confine(Goal()), share));
    }

    private static float ShareOfFrame(float smoothness) => smoothness > 0 ? 1 - MathF.Exp(-Time.Delta / smoothness) : 1;

    private Vector2 Goal()
    {
        Vector2 sum = default,
            weight = default;
        foreach (var target in Targets)
        {
            if (target.Transform is not { } transform || !transform.Node.IsAlive())
                continue;
            sum += (transform.Position + target.Offset) * target.Influence;
            weight += target.Influence;
        }
        var here = Transform.Position;
        return new Vector2(weight.X > 0 ? sum.X / weight.X : here.X, weight.Y > 0 ? sum.Y / weight.Y : here.Y);
    }

    private Vector2 Confine(Vector2 position)
    {
        if (Limits is not { } limits)
            return position;
        var slack = Vector2.Max(limits.Size - Node.Require<Camera>().View.Size, Vector2.Zero);
        return Rect.Around(limits.Centre, slack).Clamp(position);
    }
}

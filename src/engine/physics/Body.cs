namespace Veldrin.Engine;

/// <summary>
/// Keeps the solid colliders on and below its node out of the solids that belong to no body. Bodies pass through each
/// other. One that is put into a solid by its transform is pushed out at the next physics step.
/// </summary>
public sealed class Body : Component
{
    /// <summary>Shorter than half of any body is wide, so that none skips a wall or catches on a seam.</summary>
    private const float Stride = 0.1f;

    /// <summary>Overlaps this shallow are rounding.</summary>
    private const float Slack = 1e-4f;

    private const int MostPushes = 6;
    private const int MostStrides = 400;

    /// <summary>A point of the room. A body that lies deep in a solid leaves it in this direction.</summary>
    [Authored]
    public Vector2 Home { get; set; }

    /// <summary>The running solids that it carries.</summary>
    internal List<Collider> Hull { get; } = [];

    private bool IsSolid => IsRunning && Hull.Count > 0;

    /// <summary>Goes towards a world point now, sliding along what is in the way.</summary>
    public void MoveTo(Vector2 position)
    {
        if (!IsSolid)
        {
            Transform.Position = position;
            return;
        }
        var way = position - Transform.Position;
        var strides = Math.Clamp((int)MathF.Ceiling(way.Length() / Stride), 1, MostStrides);
        for (var i = 0; i < strides; i++)
        {
            Transform.Position += way / strides;
            Separate();
        }
    }

    /// <summary>A straight move that walls block. Distance lost at a wall is not made up afterwards.</summary>
    public Tween TweenMove(Vector2 end, float seconds)
    {
        var covered = 0f;
        return new ValueTween<Vector2>(
            Node,
            seconds,
            () => end - Transform.Position,
            (way, t) =>
            {
                MoveTo(Transform.Position + way * (t - covered));
                covered = t;
            }
        );
    }

    /// <summary>Leaves the solids now instead of at the next physics step.</summary>
    public void PushOut()
    {
        if (!IsSolid)
            return;
        // The shortest way out of a wall may lead out of the room.
        var homeward = (Home - Transform.Position).Normalized() is var way && way != Vector2.Zero ? way : Vector2.UnitY;
        for (var i = 0; i < MostStrides && Deepest(centresOnly: true, out _) > 0; i++)
            Transform.Position += homeward * Stride;
        Separate();
    }

    protected override void OnCreate()
    {
        foreach (var collider in Node.GetAllInChildren<Collider>())
            collider.FindBody();
    }

    protected override void OnEnable() => PhysicsWorld.Current.Bodies.Add(this);

    protected override void OnDisable() => PhysicsWorld.Current.Bodies.Remove(this);

    private void Separate()
    {
        for (var i = 0; i < MostPushes && Deepest(centresOnly: false, out var away) is var depth and > Slack; i++)
            Transform.Position += away * depth;
    }

    private float Deepest(bool centresOnly, out Vector2 away)
    {
        var physics = PhysicsWorld.Current;
        var deepest = 0f;
        away = default;
        foreach (var own in Hull)
        {
            var bounds = own.Bounds;
            var shape = centresOnly ? Shape.Circle(bounds.Centre, Slack) : own.Shape;
            foreach (var wall in physics.Walls)
            {
                if (!wall.Bounds.Overlaps(bounds) || !physics.Layers.Meet(own.LayerIndex, wall.LayerIndex))
                    continue;
                if (wall.Penetration(shape, out var outward) is var depth && depth > deepest)
                    (deepest, away) = (depth, outward);
            }
        }
        return deepest;
    }
}

/// <summary>Neither moves nor tests for hits.</summary>
public sealed class Path_None : BulletPathBase;

/// <summary>A strike: it stays where it is put and hits once. Its pattern takes it away.</summary>
public sealed class Path_AroundDamage : BulletPathBase
{
    protected override bool Step() => !Bullet.CheckAttack();
}

/// <summary>Flies straight along the bullet's right axis.</summary>
public class Path_Line : BulletPathBase
{
    protected override bool Step()
    {
        if (EndIfHit())
            return false;
        MeetWalls();
        Advance();
        return true;
    }
}

/// <summary>Bends clockwise by a fixed angle each frame, whatever the clocks say.</summary>
/// <remarks>It leaves along its aim: the bending starts with the step after the one made as it is fired.</remarks>
public sealed class Path_Curve : Path_Line
{
    private const float Bend = 18 / MathF.PI;

    private bool _leaving;

    public float CurveRadius { get; init; }

    public override void Move()
    {
        _leaving = true;
        base.Move();
    }

    protected override bool Step()
    {
        if (!_leaving)
            Transform.Rotation -= Bullet.Speed * Bend / CurveRadius;
        _leaving = false;
        return base.Step();
    }
}

/// <summary>A shot of the hero's side, which flies over walls and straight at its enemy.</summary>
public sealed class Path_TrackEnemy : BulletPathBase
{
    protected override bool Step()
    {
        if (EndIfHit())
            return false;
        if (Bullet is { HasTarget: true, target: { } target })
            Transform.Right = target.Position - Transform.Position;
        Advance();
        return true;
    }
}

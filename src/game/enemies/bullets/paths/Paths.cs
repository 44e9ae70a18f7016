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
public sealed class Path_Curve : Path_Line
{
    private const float Bend = 18 / MathF.PI;

    public float CurveRadius { get; init; }

    protected override bool Step()
    {
        var flies = base.Step();
        Transform.Rotation -= Bullet.Speed * Bend / CurveRadius;
        return flies;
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

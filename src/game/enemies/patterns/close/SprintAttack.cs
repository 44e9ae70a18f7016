/// <summary>A dash along the enemy's facing, on the enemy clock, which stops short of a wall and outlasts its clip.</summary>
public abstract class SprintAttack : StrikeAttack
{
    /// <summary>A wall this near is one that the enemy is leaning on, and does not count.</summary>
    private const float NearWall = 0.6f;
    private Tween? prickTween;

    /// <summary>The dash slows with the enemy clock.</summary>
    private Func<float>? enemyClock;

    /// <summary>From the enemy to the end of the dash.</summary>
    private Vector2 TargetPos;

    [Authored]
    public float Distance { get; set; } = 4;

    /// <summary>Seconds of the dash.</summary>
    [Authored]
    public float time { get; set; } = 0.4f;

    /// <summary>How far before a wall the dash ends.</summary>
    protected abstract float WallMargin { get; }

    /// <summary>The scale of the warning lane; null for none.</summary>
    protected abstract Vector2? Lane { get; }

    public override void Ready()
    {
        base.Ready();
        Warnings.ReturnAll();
        var direction = Maths.Direction(CurAngle);
        var wall = Arena.FirstWall(EnemyPosition, direction, Distance, beyond: NearWall);
        TargetPos = direction * (wall?.Distance - WallMargin ?? Distance);
        if (Lane is { } scale)
            ShowLane(direction, scale);
    }

    public override void Fire()
    {
        base.Fire();
        Warnings.ReturnAll();
        Hold(EnemyPosition, CurAngle).Fire();
        prickTween?.Kill();
        prickTween = enemyEntityBase
            .Transform.TweenPosition(EnemyPosition + TargetPos, time)
            .ScaledBy(enemyClock ??= () => enemyEntityBase.Timer.TimeScale)
            .OnComplete(RecycleBullets);
    }

    public override void End() => enemyEntityBase.CanAttack = true;

    protected override void OnDisable()
    {
        prickTween?.Kill();
        base.OnDisable();
    }
}

/// <summary>A mob's dash. Its lane shows the full length even where a wall cuts the dash short.</summary>
public sealed class Attack_Sprint : SprintAttack
{
    [Authored]
    public bool RedLine { get; set; }

    protected override float WallMargin => 0.3f;
    protected override Vector2? Lane => RedLine ? LaneScale(Distance) : null;

    public override void Fire()
    {
        base.Fire();
        AudioManager.Instance.PlayShortSound(DashSound);
    }
}

/// <summary>A boss's dash, which always shows its lane.</summary>
public sealed class Attack_BossSprint : SprintAttack
{
    [Authored]
    public Vector2 RedLineScale { get; set; } = new(0.3f, 0.6f);

    protected override float WallMargin => 0.1f;
    protected override Vector2? Lane => RedLineScale;
}

public abstract partial class EnemyEntityBase
{
    private const string Ani_Move = "move";
    private const float MobWanderRadius = 3;
    private const float BossWanderRadius = 8;

    /// <summary>How far a wandering boss keeps from the map's edges.</summary>
    private static readonly Vector2 BossWanderMargin = new(3, 4);

    // Every step of a wander sets an end of its own; these are their times.
    private readonly Queue<double> wanderEnds = [];

    /// <summary>Seconds that a ranged mob, and a boss, wanders after an attack.</summary>
    private float enemyMoveTime;
    private float bossMoveTime;

    /// <summary>Degrees towards the target when it last turned to it, from -180 to 180.</summary>
    public float Angle { get; protected set; }

    /// <summary>False while a boss wanders.</summary>
    public bool BossMove { get; set; }

    public void SetDirection()
    {
        var offset = Target.Position - Transform.Position;
        Angle = offset.Angle();
        if (EnemyModel.Row.IsFlip)
            SkeletonAnimation.Flipped = offset.X < 0;
    }

    public void OnMove()
    {
        EnemyModel.Walk();
        if (SkeletonAnimation.Current?.Name != Ani_Move)
            SkeletonAnimation.Play(Ani_Move, loop: true);
    }

    public void MeleeMoveToTarget() => WalkUnlessFrozen(Target.Position);

    /// <summary>A ranged enemy shoots at a decoy, but is not drawn to it.</summary>
    public void RemoteEnemyMoveToTarget() => WalkUnlessFrozen(Player.Position);

    public void ThiefMoveToTarget(Vector2 goal) => WalkUnlessFrozen(goal);

    public void RemoteEnemyRandomMove()
    {
        if (FrozenState)
            return;
        WalkTo(GetSelfRandomPos(MobWanderRadius));
        wanderEnds.Enqueue(Time.Now + enemyMoveTime);
    }

    public void RemoteBossRandomMove()
    {
        WalkTo(GetPlayerRandomPos(BossWanderRadius));
        if (EnemyModel.Speed == 0)
            RemoteBossCanAttackDaily();
        else
            wanderEnds.Enqueue(Time.Now + bossMoveTime);
    }

    public Vector2 GetSelfRandomPos(float radius) => Arena.Area.Clamp(Transform.Position + Rand.InUnitDisc * radius);

    public Vector2 GetPlayerRandomPos(float radius)
    {
        var inner = Rect.Around(Arena.Area.Centre, Vector2.Max(Arena.Area.Size - 2 * BossWanderMargin, Vector2.Zero));
        return inner.Clamp(Target.Position + Rand.InUnitDisc * radius);
    }

    public void RemoteEnemyCanAttackDaily() => RemoteEnemyCanAttack = true;

    public void RemoteBossCanAttackDaily() => RemoteEnemyCanAttack = BossMove = true;

    private void InitWalking()
    {
        var row = ConfigHelper.tableConfig.GetGeneralByGeneral_Type(GeneralType.EnemyData)!;
        (enemyMoveTime, bossMoveTime) = (row.Float_Arg0, row.Float_Arg1);
        wanderEnds.Clear();
    }

    private void WalkUnlessFrozen(Vector2 goal)
    {
        if (!FrozenState)
            WalkTo(goal);
    }

    private void WalkTo(Vector2 goal)
    {
        aiPath.MaxSpeed = EnemyModel.Speed;
        aiPath.RequestPath(goal);
        OnMove();
    }

    private void EndDueWanders()
    {
        while (wanderEnds.TryPeek(out var end) && end <= Time.Now)
        {
            wanderEnds.Dequeue();
            if (EnemyType == EnemyType.EnemyBoss)
                RemoteBossCanAttackDaily();
            else
                RemoteEnemyCanAttackDaily();
        }
    }
}

/// <summary>Walks at the target until it is within reach.</summary>
public sealed class MeleeEnemyMove : EnemyTask
{
    protected override BehaviourStatus OnUpdate()
    {
        if (!Enemy.CanAttack)
            return BehaviourStatus.Running;
        Enemy.SetDirection();
        if (IsDummy)
            return BehaviourStatus.Success;
        if (Enemy.IsInRange)
            return SuccessIf(!Enemy.FrozenState);
        if (RoomIsReady)
            Enemy.MeleeMoveToTarget();
        return BehaviourStatus.Running;
    }
}

/// <summary>Wanders after an attack, then gets within range; for that it even breaks off an attack.</summary>
public sealed class RemoteEnemyMove : EnemyTask
{
    protected override BehaviourStatus OnUpdate()
    {
        if (IsDummy)
            return BehaviourStatus.Success;
        Enemy.SetDirection();
        if (!Enemy.RemoteEnemyCanAttack && RoomIsReady)
            Enemy.RemoteEnemyRandomMove();
        else if (Enemy.IsInRange)
            return SuccessIf(!Enemy.FrozenState);
        else
            Enemy.RemoteEnemyMoveToTarget();
        return BehaviourStatus.Running;
    }
}

/// <summary>Walks at the target until its next attack can reach.</summary>
public sealed class MeleeBossMove : EnemyTask
{
    protected override BehaviourStatus OnUpdate()
    {
        // Setting off between its stages would cut the change short.
        if (!Enemy.CanAttack || Enemy.EnemyDead)
            return BehaviourStatus.Running;
        Enemy.SetDirection();
        if (Enemy.Enemy_AttackBaseList.Count == 0)
            return BehaviourStatus.Failure;
        if (Enemy.IsInRange)
            return BehaviourStatus.Success;
        Enemy.MeleeMoveToTarget();
        return BehaviourStatus.Running;
    }
}

/// <summary>Closes in for an attack of short range; before a long one it wanders first.</summary>
public sealed class RemoteBossMove : EnemyTask
{
    private const float LongRange = 10;

    protected override BehaviourStatus OnUpdate()
    {
        if (!Enemy.CanAttack || !Enemy.BossMove || !RoomIsReady)
            return BehaviourStatus.Running;
        Enemy.SetDirection();
        var fightsUpClose = Enemy._AttackDistance < LongRange;
        if (!fightsUpClose && !Enemy.RemoteEnemyCanAttack)
        {
            Enemy.BossMove = false;
            Enemy.RemoteBossRandomMove();
        }
        else if (Enemy.IsInRange)
        {
            Enemy.RemoteEnemyCanAttack = true;
            return BehaviourStatus.Success;
        }
        else if (fightsUpClose)
            Enemy.MeleeMoveToTarget();
        else
            Enemy.RemoteEnemyMoveToTarget();
        return BehaviourStatus.Running;
    }
}

/// <summary>Runs from one of the room's spawn points to another, without end.</summary>
public sealed class ThiefEnemyMove : EnemyTask
{
    private const float ArrivalDistance = 0.1f;
    private Vector2 targetPos;
    private bool isArrive;

    protected override void OnStart() => isArrive = true;

    protected override BehaviourStatus OnUpdate()
    {
        ((ThiefEnemyEntity)Enemy).SetThiefDirection();
        if (isArrive)
            targetPos = Rand.Pick(CombatSceneManager.Instance.enemyPoints).Transform.Position;
        isArrive = Vector2.Distance(Transform.Position, targetPos) <= ArrivalDistance;
        if (RoomIsReady && !isArrive)
            Enemy.ThiefMoveToTarget(targetPos);
        return BehaviourStatus.Running;
    }
}

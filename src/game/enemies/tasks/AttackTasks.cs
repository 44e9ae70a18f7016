/// <summary>Attacks once it has rested.</summary>
public sealed class MeleeEnemyAttack : EnemyTask
{
    protected override BehaviourStatus OnUpdate() =>
        IsDummy ? BehaviourStatus.Success : AttackIf(Enemy.IsRested && RoomIsReady && Enemy.CanAttack);
}

/// <summary>Attacks as soon as the room is ready, and after that once it has rested.</summary>
public sealed class RemoteEnemyAttack : EnemyTask
{
    protected override BehaviourStatus OnUpdate()
    {
        if (IsDummy)
            return BehaviourStatus.Success;
        // An attack ended while this waited. The wander that is now due would break off the next one at once.
        if (!Enemy.RemoteEnemyCanAttack)
            return BehaviourStatus.Failure;
        var ready = RoomIsReady && (Enemy.IsFirstAttack || Enemy.IsRested);
        Enemy.IsFirstAttack &= !ready;
        return AttackIf(ready);
    }
}

/// <summary>Rests, then attacks; in a room that is not ready it lets the chance go.</summary>
public sealed class MeleeBossAttack : EnemyTask
{
    protected override BehaviourStatus OnUpdate()
    {
        if (!Enemy.IsRested)
            return BehaviourStatus.Running;
        if (RoomIsReady)
            Enemy.OnAttack();
        return BehaviourStatus.Success;
    }
}

/// <summary>Attacks once it has both wandered and rested.</summary>
public sealed class RemoteBossAttack : EnemyTask
{
    protected override BehaviourStatus OnUpdate() =>
        AttackIf(Enemy.RemoteEnemyCanAttack && Enemy.IsRested && RoomIsReady);
}

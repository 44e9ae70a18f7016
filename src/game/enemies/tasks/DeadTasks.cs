/// <summary>Lets the enemy die in the way of its kind.</summary>
public abstract class DeadTask : EnemyTask
{
    protected override BehaviourStatus OnUpdate()
    {
        Enemy.Dead();
        return BehaviourStatus.Success;
    }
}

/// <inheritdoc/>
public sealed class MeleeEnemyDead : DeadTask;

/// <inheritdoc/>
public sealed class RemoteEnemyDead : DeadTask;

/// <inheritdoc/>
public sealed class MeleeBossDead : DeadTask;

/// <inheritdoc/>
public sealed class RemoteBossDead : DeadTask;

/// <inheritdoc/>
public sealed class ThiefEnemyDead : DeadTask;

/// <inheritdoc/>
public sealed class TreasureEnemyDie : DeadTask;

/// <summary>Plays the birth clip, and succeeds when it is over.</summary>
public abstract class BornTask : EnemyTask
{
    protected override void OnStart()
    {
        (Enemy.EnemyBorn, Enemy.EnemyDead) = (false, false);
        Enemy.SkeletonAnimation.Play("born")?.Completed += OnBorn;
        Enemy.SkeletonAnimation.Queue("idle", loop: true);
    }

    protected override BehaviourStatus OnUpdate() => SuccessIf(Enemy.EnemyBorn);

    private void OnBorn(RigPlay play)
    {
        Enemy.BornOnCompleteCallback?.Invoke();
        (Enemy.BornOnCompleteCallback, Enemy.EnemyBorn) = (null, true);
    }
}

/// <summary>A boss is born in its calm skin.</summary>
public abstract class BossBornTask : BornTask
{
    protected override void OnStart()
    {
        Enemy.SkeletonAnimation.SetSkin("normal");
        Enemy.SkeletonAnimation.ResetPose();
        base.OnStart();
    }
}

/// <summary>Is there at once. It never counts as born, so nothing freezes it.</summary>
public abstract class InstantBornTask : EnemyTask
{
    protected override void OnStart() => Enemy.EnemyDead = false;

    protected override BehaviourStatus OnUpdate() => BehaviourStatus.Success;
}

/// <inheritdoc/>
public sealed class MeleeEnemyBorn : BornTask;

/// <inheritdoc/>
public sealed class RemoteEnemyBorn : BornTask;

/// <inheritdoc/>
public sealed class MeleeBossBorn : BossBornTask;

/// <inheritdoc/>
public sealed class RemoteBossBorn : BossBornTask;

/// <inheritdoc/>
public sealed class ThiefEnemyBorn : InstantBornTask;

/// <inheritdoc/>
public sealed class TreasureEnemyBorn : InstantBornTask;

/// <summary>An ordinary enemy: it wears a health bar, and bursts shortly after its death.</summary>
public abstract class MobEntity : EnemyEntityBase
{
    protected override float DeathDelay => 0.8f;

    protected override void ShowHealthBar() => HealthBar.Show(true);

    protected override void Deaded()
    {
        VFXManager.Instance.PlayBloodExplode(Transform.Position);
        RecycleEnemy();
    }
}

/// <summary>A mob that closes in on its target, or the tutorial's dummy.</summary>
public sealed class MeleeEnemyEntity : MobEntity;

/// <summary>A mob that attacks from afar and wanders in between.</summary>
public sealed class RemoteEnemyEntity : MobEntity;

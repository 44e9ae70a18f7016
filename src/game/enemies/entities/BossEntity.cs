/// <summary>A boss: its health is shown on the screen's bar, and its death is a spectacle.</summary>
public abstract class BossEntity : EnemyEntityBase
{
    protected override float DeathDelay => 3;

    protected override void ShowHealthBar() => HealthBar.Show(false);

    protected override void ShowDeath() => VFXManager.Instance.bossBoomFXController.PlayFX(Transform.Position);

    protected override void Deaded()
    {
        VFXManager.Instance.PlayBloodExplode(Transform.Position);
        UIBossHealthBar.Instance.Show(false);
        RecycleEnemy();
    }
}

/// <summary>A boss that always closes in.</summary>
public sealed class MeleeBossEntity : BossEntity;

/// <summary>A boss that closes in or keeps its distance, as its next attack asks.</summary>
public sealed class RemoteBossEntity : BossEntity;

/// <summary>Plants a bomb at the enemy's feet, which goes off by its own fuse whatever the clip does.</summary>
public sealed class Attack_Bomb : AttackBase
{
    private const float BlastSeconds = 1.5f;
    private Routine? bombTimer;

    [Authored]
    public float AttackRange { get; set; }

    /// <summary>Seconds of the fuse.</summary>
    [Authored]
    public float BombContinueTime { get; set; } = 1;

    public override void Ready()
    {
        base.Ready();
        // While a fuse still burns, another attack plants no second bomb; the first to go off
        // would clear the other's marks too, since both share Warnings.
        if (bombTimer is not { IsDone: false })
            bombTimer = StartRoutine(BurnFuse(EnemyPosition));
    }

    /// <summary>
    /// The spot is fixed at planting, so the bomb stays put when the enemy walks on.
    /// </summary>
    private IEnumerator<Wait> BurnFuse(Vector2 spot)
    {
        Warnings.Take(Bullet!.Node, spot);
        ShowCircle(EnemyTemplates.BossRedCircle, spot, new Vector2(AttackRange));
        yield return Wait.Seconds(BombContinueTime);

        // Kept out of Warnings, so that the ReturnAll below does not remove the blast as it
        // appears.
        var blast = PooledSet.Spawn(EnemyTemplates.Blast, spot);
        blast.Transform.LocalScale = GroundTilt * AttackRange;
        blast.Get<AudioSource>()?.Play();
        PoolManager.Instance.Collect(blast, BlastSeconds);
        // Measured when the fuse ends, so the hero can still run clear; the rim itself counts as a
        // hit.
        if (Vector2.Distance(HeroPosition, spot) <= AttackRange)
            HitDirectly(enemyEntityBase.Player.Node, AttackHurtType.Boss);
        Warnings.ReturnAll();
    }
}

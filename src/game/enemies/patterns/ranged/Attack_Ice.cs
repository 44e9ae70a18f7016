/// <summary>Hangs a row of icicles over the enemy one by one, all pointing at the target, and then lets them fly in turn.</summary>
public sealed class Attack_Ice : AttackBase
{
    [Authored]
    public int BulletCount { get; set; } = 1;

    [Authored]
    public float Spacing { get; set; } = 0.3f;

    /// <summary>Of the row above the enemy's feet. One that hangs behind the top wall is wasted.</summary>
    [Authored]
    public float Height { get; set; } = 5;

    /// <summary>Seconds between two being made, and between two being fired.</summary>
    [Authored]
    public float CreatDelay { get; set; } = 0.2f;

    [Authored]
    public float FireDelay { get; set; } = 0.2f;

    public override void Ready()
    {
        base.Ready();
        RecycleBullets();
        StartRoutine(MakeRow());
    }

    public override void Fire()
    {
        base.Fire();
        StartRoutine(ReleaseRow());
    }

    private IEnumerator<Wait> MakeRow()
    {
        var rightEnd = EnemyPosition + new Vector2(Spacing * (BulletCount - 1) / 2, Height);
        for (var i = 0; i < BulletCount && !enemyEntityBase.EnemyDead; i++)
        {
            Hold(rightEnd - new Vector2(Spacing * i, 0), CurAngle, enemyEntityBase.Target).realTimeToTarget = true;
            yield return Wait.Seconds(CreatDelay);
        }
    }

    private IEnumerator<Wait> ReleaseRow()
    {
        while (FireBulletList.Count > 0)
        {
            ReleaseFirst();
            yield return Wait.Seconds(FireDelay);
        }
    }
}

/// <summary>Lets bullets fall onto marked spots: one where the hero stands, the others anywhere in the room.</summary>
public sealed class Attack_Drop : AttackBase
{
    private const float Downwards = -90;

    [Authored]
    public int BulletCount { get; set; } = 1;

    [Authored]
    public Vector2 RedCircleScale { get; set; } = Vector2.One;

    public override void Ready()
    {
        base.Ready();
        for (var i = 0; i < BulletCount; i++)
        {
            var spot = i == 0 ? HeroPosition : MapTools.Instance.RandomPos();
            // The mark is the bullet's, and stays while that falls, even if the enemy does not.
            var mark = new PooledSet();
            mark.Take(EnemyTemplates.RedCircle, spot).Transform.LocalScale = RedCircleScale;
            Hold(spot + Path_Drop.Height, Downwards).BulletCollectCallBack = mark.ReturnAll;
        }
    }

    public override void Fire()
    {
        base.Fire();
        while (FireBulletList.Count > 0)
            ReleaseFirst();
    }

    public override void Interrupt() => Fire();

    public override void End()
    {
        base.End();
        Withdraw();
    }

    public override void Dead()
    {
        Withdraw();
        base.Dead();
    }

    // Straight back to the pool: what never fell does not burst.
    private void Withdraw()
    {
        while (FireBulletList is [.., var last])
            PoolManager.Instance.Collect(last.Node);
    }
}

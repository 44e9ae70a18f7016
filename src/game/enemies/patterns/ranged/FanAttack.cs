/// <summary>Shoots a fan from the fire point, at the decoy while one stands. It may show its aim during the wind-up.</summary>
public abstract class FanAttack : AttackBase
{
    private Routine? aiming;

    /// <summary>The fan's spread, in degrees.</summary>
    [Authored]
    public float FireAngle { get; set; } = 60;

    [Authored]
    public int FireNum { get; set; } = 3;

    [Authored]
    public bool isAim { get; set; }

    /// <summary>Follows the enemy's facing until the shot.</summary>
    [Authored]
    public bool aimIsUpdate { get; set; }

    /// <summary>Aims from the fire point, for a figure whose muzzle is so far from its feet that its facing would miss.</summary>
    [Authored]
    public bool aimsFromMuzzle { get; set; }

    /// <summary>How far along its way each bullet starts, so that a whole fan cannot land on a hero at point-blank.</summary>
    [Authored]
    public float MuzzleGap { get; set; }

    protected List<float> AngleList { get; } = [];

    public override void Ready()
    {
        base.Ready();
        TakeAim();
        HideAim();
        Fan(AngleList, FireNum, FireAngle);
        if (!isAim)
            return;
        TakeAimMarks();
        aiming = StartRoutine(Aim());
    }

    public override void Fire()
    {
        base.Fire();
        HideAim();
        FollowFacing();
        foreach (var offset in AngleList)
            Shoot(LoadSpoke(FirePoint, offset, enemyEntityBase.Target));
    }

    public override void Interrupt() => HideAim();

    /// <summary>Puts what shows the aim among the warnings.</summary>
    protected abstract void TakeAimMarks();

    protected abstract void PlaceAimMarks();

    protected virtual void Shoot(BulletBase bullet) => bullet.Fire();

    protected BulletBase LoadSpoke(Vector2 hub, float offset, Transform? target = null) =>
        Load(hub + Maths.Direction(CurAngle + offset) * MuzzleGap, CurAngle + offset, target);

    // A pause leaves the marks where they are for the rest of this attack.
    private IEnumerator<Wait> Aim()
    {
        do
        {
            FollowFacing();
            PlaceAimMarks();
            yield return Wait.Frame;
        } while (!KvTimeManager.Instance.pause);
    }

    private void FollowFacing()
    {
        if (aimIsUpdate)
            TakeAim();
    }

    private void TakeAim()
    {
        CurAngle = enemyEntityBase.Angle;
        if (!aimsFromMuzzle)
            return;
        enemyEntityBase.SetDirection();
        CurAngle = (enemyEntityBase.Target.Node.Require<BoxCollider>().Bounds.Centre - FirePoint).Angle();
    }

    private void HideAim()
    {
        aiming?.Stop();
        Warnings.ReturnAll();
    }
}

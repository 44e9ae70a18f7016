/// <summary>Breathes a cone of fire. The flame is only a picture: a fan of rays does the hurting, and ignores decoys.</summary>
public sealed class Attack_Sector : SweepingAttack
{
    private readonly List<float> AngleList = [];

    /// <summary>Shows on the ground, during the wind-up, where the flame will go. One unit long, along +x.</summary>
    [Authored]
    private readonly Node? cone = null;
    private Vector2 startPos;

    /// <summary>The number of rays, at least one.</summary>
    [Authored]
    public int FireNum { get; set; } = 12;

    [Authored]
    public float FireAngle { get; set; } = 60;

    public override void Ready()
    {
        base.Ready();
        if (cone is not null && !IsLive)
            Warnings.Take(cone, FirePoint).Transform.LocalScale = new Vector2(AttackDistance);
    }

    public override void Fire()
    {
        if (IsLive)
            return;
        base.Fire();
        Warnings.ReturnAll();
        Fan(AngleList, FireNum, FireAngle);
        (CurAngle, startPos, IsLive) = (enemyEntityBase.Angle, FirePoint, true);
        var flame = Hold(startPos, CurAngle + AngleList[AngleList.Count / 2]);

        // A boss's change takes every bullet away, and the rays must not burn on unseen.
        flame.BulletCollectCallBack = () => IsLive = false;
        flame.Fire();
    }

    public override void Stop()
    {
        if (FireBulletList is [var flame])
            StartRoutine(DieDown(flame.Node.Require<ParticleSystem>()));
    }

    public override void Interrupt() => PutOut();

    protected override void LateUpdate()
    {
        if (Warnings.Count > 0)
            (Warnings[0].Transform.Position, Warnings[0].Transform.Rotation) = (FirePoint, enemyEntityBase.Angle);
    }

    protected override void Sweep()
    {
        foreach (var offset in AngleList)
        {
            var direction = Maths.Direction(CurAngle + offset);
            foreach (var hit in Physics.RaycastAll(startPos, direction, AttackDistance, reuse: raycastHit2Ds))
            {
                if (hit.Collider.Node.Tag == Tags.Player)
                    Burn(hit.Collider.Node, AttackHurtType.MeleeEnemy);
            }
        }
    }

    private IEnumerator<Wait> DieDown(ParticleSystem flame)
    {
        flame.Stop();
        yield return Wait.Seconds(flame.MaxLifetime);
        PutOut();
    }

    private void PutOut()
    {
        IsLive = false;
        StopAllRoutines();
        if (FireBulletList is [var flame])
            flame.Node.Require<ParticleSystem>().Stop();
        ClearAway();
        End();
    }
}

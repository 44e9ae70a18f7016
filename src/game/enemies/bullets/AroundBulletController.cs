/// <summary>Carries a bullet round its enemy. It hurts at each touch, and stays.</summary>
public sealed class AroundBulletController : Component, ITriggerListener
{
    /// <summary>The pattern whose ring this is in; set at each use.</summary>
    public Attack_AroundBullet? Ring { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        if (Ring is null || other.Node.Tag is not (Tags.Player or Tags.DeadMan))
            return;
        Ring.enemyEntityBase.IsAroundAttack = true;
        Ring.HitDirectly(other.Node, AttackHurtType.MeleeEnemy);
        if (other.Node.Tag == Tags.Player)
            Node.Require<BulletBase>().BaseAround();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag is Tags.Player or Tags.DeadMan)
            Ring?.enemyEntityBase.IsAroundAttack = false;
    }

    protected override void Update()
    {
        if (Ring.IsAlive())
            Transform.RotateAround(Ring.Centre, Attack_AroundBullet.rotateSpeed);
    }

    protected override void OnDisable() => Ring = null;
}

/// <summary>With its first attack, lights a ring of bullets that circles the enemy for the rest of its life.</summary>
public sealed class Attack_AroundBullet : AttackBase
{
    private readonly List<float> angleLst = [];
    private Node? bulletParents;

    /// <summary>Degrees a frame of every ring in the room: those of the pattern that was set up last.</summary>
    public static float rotateSpeed { get; private set; }

    [Authored]
    public int BulletNum { get; set; } = 3;

    [Authored]
    public float Radius { get; set; }

    [Authored]
    public float RotateSpeed { get; set; }

    /// <summary>The spread of the ring, in degrees.</summary>
    [Authored]
    public float Angle { get; set; } = 360;

    public Vector2 Centre => EnemyPosition + new Vector2(0, enemyEntityBase.SpineSize.X / 2);

    public override void Init(EnemyEntityBase? enemy)
    {
        base.Init(enemy);
        rotateSpeed = RotateSpeed;
    }

    public override void Fire()
    {
        if (bulletParents is not null)
            return;
        base.Fire();
        bulletParents = new Node("BulletParents", enemyEntityBase.Node);
        CurAngle = enemyEntityBase.Angle;
        Fan(angleLst, BulletNum, Angle);
        foreach (var offset in angleLst)
        {
            var bullet = Hold(Centre + Maths.Direction(CurAngle + offset) * Radius, CurAngle + offset);
            bullet.Node.SetParent(bulletParents, keepWorldPose: true);
            bullet.Node.Require<AroundBulletController>().Ring = this;
        }
    }

    // The bullets leave the enemy first, so that they neither come back with it nor go down with their parent.
    public override void Dead()
    {
        while (bulletParents is { Children: [.., var bullet] })
            bullet.SetParent(null, keepWorldPose: true);
        bulletParents?.Destroy();
        base.Dead();
    }
}

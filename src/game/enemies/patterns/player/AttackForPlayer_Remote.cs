/// <summary>Fires one bullet at an enemy, for a skill or an ally. It slows down with the enemy clock.</summary>
public sealed class AttackForPlayer_Remote : AttackBase
{
    /// <summary>From a shooter's feet to where its shots start.</summary>
    public static readonly Vector2 ChestHeight = new(0, 0.5f);

    private readonly KvTimerForEnemy _kvTimer = new();
    private Transform? targetEntity;
    private int attack;
    private Vector2? startPos;
    private RigBone? firePoint;

    /// <summary>The figure whose bone "firepoint_0" the shots leave from, if any.</summary>
    [Authored]
    public Rig? BowAnimation { get; set; }

    public override void Init(EnemyEntityBase? enemy) => firePoint = BowAnimation?.FindBone("firepoint_0");

    public void FireToEnemy(Transform? target, int atk)
    {
        (targetEntity, attack) = (target, atk);
        Fire();
    }

    public void FireToEnemy(Transform? target, int atk, float angle, Vector2 position)
    {
        (CurAngle, startPos) = (angle, position);
        FireToEnemy(target, atk);
    }

    public override void Fire()
    {
        var bullet = TakeBullet(firePoint?.Position ?? (startPos ?? Transform.Position) + ChestHeight);
        bullet.Init(
            new BulletLaunch
            {
                Target = targetEntity,
                Speed = Speed,
                Angle = CurAngle,
                Atk = attack,
                KvTimer = _kvTimer,
                AttackType = attackType,
            }
        );
        (CurAngle, startPos) = (0, null);
        bullet.Fire();
    }
}

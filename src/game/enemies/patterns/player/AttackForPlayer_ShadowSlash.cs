/// <summary>Fires a ring of bullets from the hero.</summary>
public sealed class AttackForPlayer_ShadowSlash : AttackBase
{
    private readonly List<float> AngleList = [];
    private readonly KvTimer _kvTimer = new();
    private int attack;

    [Authored]
    public float FireAngle { get; set; } = 360;

    [Authored]
    public int FireNum { get; set; } = 8;

    /// <summary>
    /// Works out the angles once and keeps nothing of the enemy. A later change to FireNum or
    /// FireAngle needs another Ready to take effect.
    /// </summary>
    public override void Init(EnemyEntityBase? enemy) => Ready();

    public override void Ready() => Fan(AngleList, FireNum, FireAngle);

    public void FireToEnemy(int atk)
    {
        // Stored before the shot, because Fire takes no argument and reads the damage from this
        // field.
        attack = atk;
        Fire();
    }

    public override void Fire()
    {
        var launch = new BulletLaunch
        {
            Speed = Speed,
            Atk = attack,
            KvTimer = _kvTimer,
            AttackType = attackType,
        };
        foreach (var offset in AngleList)
        {
            var bullet = TakeBullet(Transform.Position + AttackForPlayer_Remote.ChestHeight);
            // Each bullet gets its own copy of the launch, differing only in angle; the damage,
            // speed and clock are common to the ring.
            bullet.Init(launch with { Angle = CurAngle + offset });
            bullet.Fire();
        }
    }

    // Its node is the skill's, and stays.
    public override void Dead() => RecycleBullets();
}

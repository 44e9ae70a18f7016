public abstract partial class AttackBase
{
    /// <summary>Strikes lie on the ground, which is seen from 45 degrees above.</summary>
    protected static readonly Vector2 GroundTilt = new(1, MathF.Sqrt(0.5f));

    /// <summary>
    /// Fills a list with the offsets of a fan. Both ends of the spread are included, except that a full circle does
    /// not double its seam.
    /// </summary>
    public static void Fan(List<float> angles, int count, float spread)
    {
        angles.Clear();
        var first = spread >= 360 ? 1 : 0;
        var last = count + first - 1;
        for (var i = first; i <= last; i++)
            angles.Add(last == 0 ? 0 : (float)i / last * spread - spread / 2);
    }

    public virtual void BulletInit(BulletBase bullet) =>
        bullet.Equip(
            Path switch
            {
                BulletPathType.Line => new Path_Line(),
                BulletPathType.Curve => new Path_Curve { CurveRadius = Path_Arg0 },
                BulletPathType.Drop => new Path_Drop { Time = Path_Arg0 },
                BulletPathType.Track => new Path_Track { CheckDistence = Path_Arg0, TrackOffset = Path_Arg1 },
                BulletPathType.AroundDamage => new Path_AroundDamage(),
                BulletPathType.TrackEnemy => new Path_TrackEnemy(),
                _ => new Path_None(),
            },
            Skill switch
            {
                BulletSkillType.Normal => new Skill_None(),
                BulletSkillType.Rebound => new Skill_Rebound { ReboundCount = (int)Skill_Arg0 },
                _ => null,
            }
        );

    /// <summary>A bullet from the pool with this pattern's path, not yet set up.</summary>
    protected BulletBase TakeBullet(Vector2 position)
    {
        var bullet = PoolManager.Instance.Get<BulletBase>(Bullet!.Node);
        (bullet.Transform.Position, bullet.Transform.LocalScale) = (position, Bullet.Transform.LocalScale);
        BulletInit(bullet);
        return bullet;
    }

    /// <summary>A bullet of the enemy's, ready to be fired; at the hero unless another target is given.</summary>
    protected BulletBase Load(Vector2 position, float angle, Transform? target = null)
    {
        var (bullet, enemy) = (TakeBullet(position), enemyEntityBase);
        bullet.Init(
            new BulletLaunch
            {
                BaseProperty = enemy.EnemyModel,
                Target = target ?? enemy.Player,
                Speed = Speed,
                Angle = angle,
                Atk = enemy.EnemyModel.Attack,
                KvTimer = enemy.Timer,
                AttackType = attackType,
            }
        );
        return bullet;
    }

    /// <summary>As <see cref="Load"/>, and kept in <see cref="FireBulletList"/>.</summary>
    protected BulletBase Hold(Vector2 position, float angle, Transform? target = null)
    {
        var bullet = Load(position, angle, target);
        bullet.HoldIn(FireBulletList);
        return bullet;
    }

    /// <summary>Fires the first bullet that it holds, and lets go of it.</summary>
    protected void ReleaseFirst()
    {
        var bullet = FireBulletList[0];
        bullet.HoldIn(null);
        bullet.Fire();
    }

    protected void RecycleBullets()
    {
        while (FireBulletList is [.., var last])
            last.BaseDestroy();
    }
}

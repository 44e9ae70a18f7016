/// <summary>Runs after the hero through the whole clip, and bites at the moment of its event.</summary>
public sealed class Attack_Chase : StrikeAttack
{
    /// <summary>It heads for a point this far beside the hero, and stops this far from that point.</summary>
    private const float Flank = 0.5f;

    [Authored]
    public float chaseSpeed { get; set; } = 1;

    [Authored]
    public float damageRange { get; set; }

    public override void Ready()
    {
        base.Ready();
        StopAllRoutines();
        RecycleBullets();
        StartRoutine(Chase());
        HoldStrike(EnemyPosition, damageRange);
    }

    // A strike tests for its hit as it is fired; this one only then.
    public override void Fire()
    {
        base.Fire();
        var strike = FireBulletList is [var held] ? held : HoldStrike(EnemyPosition, damageRange);
        Strike(strike);
        strike.BaseDestroy();
    }

    public override void End()
    {
        StopAllRoutines();
        enemyEntityBase.EnemyModel.t_Speed = enemyEntityBase.EnemyModel.Row.Speed;
        base.End();
    }

    private IEnumerator<Wait> Chase()
    {
        var enemy = enemyEntityBase;
        var offset = new Vector2(Flank, 0);
        while (true)
        {
            yield return Wait.Frame;
            offset *= -enemy.SkeletonAnimation.ScaleX;
            enemy.EnemyModel.t_Speed = 0;
            var way = HeroPosition + offset - EnemyPosition;
            if (way.Length() <= Flank)
                continue;
            enemy.rigidbody.MoveTo(
                EnemyPosition + way.Normalized() * (chaseSpeed * Time.Delta * enemy.Timer.TimeScale)
            );
            enemy.SetDirection();
        }
    }
}

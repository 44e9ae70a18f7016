/// <summary>A series of short lunges at the hero, each cued by the clip.</summary>
public sealed class Attack_MoveEveryAttackTimes : StrikeAttack
{
    private Tween? lunge;

    [Authored]
    public float attackRange { get; set; }

    [Authored]
    public float moveDistanceEveryTime { get; set; }

    /// <summary>Stops on a hero who is nearer than a lunge, instead of going past.</summary>
    [Authored]
    public bool clampToTarget { get; set; }

    [Authored]
    public bool attackWarning { get; set; }

    [Authored]
    public float dashDuration { get; set; } = 0.2f;

    public override void Ready()
    {
        base.Ready();
        ClearAway();
        HoldStrike(EnemyPosition, attackRange);
    }

    public override void Fire()
    {
        base.Fire();
        if (FireBulletList is [var strike])
            Strike(strike);
    }

    public override void OnCue(string cue)
    {
        if (cue == "move")
            Lunge();
        else if (cue == "pauseattack" && FireBulletList is [var strike])
            strike.isReady = false;
        else if (cue == "warning" && attackWarning)
            ShowLane(enemyEntityBase.Target.Position - EnemyPosition, LaneScale(moveDistanceEveryTime));
    }

    // Gives back a walk that another of the enemy's patterns may have taken.
    public override void End()
    {
        enemyEntityBase.EnemyModel.t_Speed = enemyEntityBase.EnemyModel.Row.Speed;
        base.End();
    }

    protected override void OnDisable()
    {
        lunge?.Kill();
        base.OnDisable();
    }

    private void Lunge()
    {
        Warnings.ReturnAll();
        var way = HeroPosition - EnemyPosition;
        if (!clampToTarget || way.Length() >= moveDistanceEveryTime)
            way = way.Normalized() * moveDistanceEveryTime;
        lunge = enemyEntityBase.rigidbody.TweenMove(EnemyPosition + way, dashDuration);
        enemyEntityBase.SetDirection();
    }
}

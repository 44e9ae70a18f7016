/// <summary>Leaps onto a marked spot and strikes on landing: first the middle of the room, from then on the hero's place.</summary>
public sealed class Attack_Tread : StrikeAttack
{
    private const float JumpHeight = 6;
    private Tween? jump;
    private Vector2 targetPos;
    private float jumpSeconds;
    private bool hasLanded;

    [Authored]
    public float AttackRange { get; set; }

    /// <summary>The clip, and the two of its events between which the enemy is in the air.</summary>
    [Authored]
    public string animationName { get; set; } = "attack_0";

    [Authored]
    public string jumpEventName { get; set; } = "jump";

    [Authored]
    public string downEventName { get; set; } = "down";

    public override void Init(EnemyEntityBase? enemy)
    {
        base.Init(enemy);
        var clip = enemyEntityBase.SkeletonAnimation.FindClip(animationName);
        jumpSeconds = clip?.TimeOf(downEventName) - clip?.TimeOf(jumpEventName) ?? 0;
    }

    public override void Ready()
    {
        base.Ready();
        if (hasLanded)
            targetPos = HeroPosition;
        ShowCircle(EnemyTemplates.BossRedCircle, targetPos, new Vector2(AttackRange));
    }

    public override void Fire() =>
        jump = enemyEntityBase.Transform.TweenJump(targetPos, JumpHeight, jumpSeconds).OnComplete(Land);

    public override void Interrupt() => ClearAway();

    // Height is drawn as y, so one cut down in the air could be left hanging outside the room.
    public override void Dead()
    {
        if (jump is { IsDone: false })
            enemyEntityBase.Transform.Position = Arena.Area.Grown(-2).Clamp(EnemyPosition);
        base.Dead();
    }

    protected override void OnDisable()
    {
        jump?.Kill();
        base.OnDisable();
    }

    // The pattern's sound belongs to the landing.
    private void Land()
    {
        MyLog.Log("产生伤害");
        hasLanded = true;
        base.Fire();
        Strike(HoldStrike(EnemyPosition, AttackRange));
    }
}

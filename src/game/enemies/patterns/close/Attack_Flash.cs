/// <summary>Marks where the hero stands, blinks there and strikes for an instant.</summary>
public sealed class Attack_Flash : StrikeAttack
{
    private Vector2 targetPos;

    [Authored]
    public Vector2 RedCircleScale { get; set; } = Vector2.One;

    public override void Ready()
    {
        base.Ready();
        Warnings.ReturnAll();
        // Fixed here, so the hero can leave the mark before the blink. The cue and the circle both
        // use this one spot.
        targetPos = HeroPosition;
        ShowCircle(EnemyTemplates.RedCircle, targetPos, RedCircleScale);
    }

    public override void OnCue(string cue)
    {
        if (cue == "appear")
            enemyEntityBase.Transform.Position = targetPos;
    }

    public override void Fire()
    {
        base.Fire();
        // Struck from where the enemy is now, which is the marked spot only if the "appear" cue
        // came first.
        Hold(EnemyPosition, CurAngle).Fire();
        if (Warnings.Count > 0)
            MyLog.Log($"回收红圈{Warnings[0].Id}");
        ClearAway();
        AudioManager.Instance.PlayShortSound(DashSound);
    }
}

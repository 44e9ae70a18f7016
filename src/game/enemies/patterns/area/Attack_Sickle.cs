/// <summary>Conjures blades on a ring round the hero, one after another; each shimmers for a second and then flies in.</summary>
public sealed class Attack_Sickle : AttackBase
{
    private const float MarkerSeconds = 1;
    private const float RingParts = 12;
    private Timer? bulletTimer;

    [Authored]
    public int BulletCount { get; set; } = 1;

    [Authored]
    public float Radius { get; set; } = 1;

    [Authored]
    public float IntervalTime { get; set; } = 1;

    /// <summary>The angle for a draw from 0 to <see cref="RingParts"/>. Most blades come from the upper right.</summary>
    public static float RingAngle(float draw) => draw == 0 ? 0 : 360 / draw;

    public override void Ready()
    {
        if (bulletTimer is { isDone: false })
            return;
        base.Ready();
        bulletTimer = Timer.RegisterInterval(
            IntervalTime * BulletCount,
            null,
            IntervalTime,
            () => StartRoutine(Conjure())
        );
    }

    protected override void OnDisable()
    {
        bulletTimer?.Cancel();
        base.OnDisable();
    }

    private IEnumerator<Wait> Conjure()
    {
        var spot = HeroPosition + Maths.Direction(RingAngle(RandomUtil.RandomFloat(0, RingParts))) * Radius;
        var marker = Warnings.Take(EnemyTemplates.SickleEffect, spot);
        yield return Wait.Seconds(MarkerSeconds);
        Load(spot, (HeroPosition - spot).Angle(), enemyEntityBase.Target).Fire();
        Warnings.Return(marker);
    }
}

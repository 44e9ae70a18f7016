/// <summary>A fan whose bullets each burst into a second fan, spread about the pattern's aim.</summary>
public sealed class Attack_Split : Attack_Remote
{
    private readonly List<float> SplitAngleList = [];

    [Authored]
    public int SplitNum { get; set; }

    [Authored]
    public float SplitAngle { get; set; } = 60;

    /// <summary>Seconds from the shot to the split.</summary>
    [Authored]
    public float SplitTime { get; set; } = 0.5f;

    protected override Vector2 AimDirection(int line) => HeroPosition - FirePoint;

    protected override void Shoot(BulletBase bullet)
    {
        bullet.BulletCollectCallBack = StartRoutine(SplitLater(bullet)).Stop;
        bullet.Fire();
    }

    private IEnumerator<Wait> SplitLater(BulletBase bullet)
    {
        yield return Wait.Seconds(SplitTime);
        bullet.BaseDestroy();
        Fan(SplitAngleList, SplitNum, SplitAngle);
        var position = bullet.Transform.Position;
        foreach (var offset in SplitAngleList)
            LoadSpoke(position, offset).Fire();
    }
}

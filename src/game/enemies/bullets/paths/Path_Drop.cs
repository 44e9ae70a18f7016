/// <summary>Falls onto the point below it and hits only there. The fall is on game time, not on the enemy clock.</summary>
public sealed class Path_Drop : BulletPathBase
{
    /// <summary>From the landing point to where the fall starts.</summary>
    public static readonly Vector2 Height = new(0, 5);

    private const int LandingShake = 3;
    private Tween? fall;

    /// <summary>Seconds of the fall.</summary>
    public float Time { get; init; } = 0.3f;

    public override void Move() =>
        fall = Transform.TweenPosition(Transform.Position - Height, Time).Eased(Ease.InQuad).OnComplete(Land);

    protected override void OnDisable() => fall?.Kill();

    private void Land()
    {
        VFXManager.Instance.HitShake(LandingShake);
        Bullet.CheckAttack();
        Bullet.BaseDestroy();
    }
}

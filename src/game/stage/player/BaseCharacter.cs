/// <summary>A figure with a body, a rig and a clock of its own.</summary>
public abstract class BaseCharacter : Component, IDamageable, ITime
{
    [Authored]
    public Rig skeletonAnimation = null!;

    public KvTimerForEnemy kvTimer { get; } = new();
    /// <summary>
    /// Looked up on first use and then kept in the backing field, so later reads cost no search of
    /// the node.
    /// </summary>
    public Body rigidbody2D => field ??= Node.Require<Body>();
    public BoxCollider collider2D => field ??= Node.Require<BoxCollider>();
    public Transform playerTrans => Transform;
    public float TimeScale => kvTimer.TimeScale;
    /// <summary>
    /// Comes straight from the rig's bounds, without the local scale that SpineSize multiplies in.
    /// </summary>
    public Vector2 SpineOffset => skeletonAnimation.Bounds.Min;
    public Vector2 SpineSize => skeletonAnimation.Bounds.Size * skeletonAnimation.Transform.LocalScale;

    public abstract bool Damage(AttackHurtType hurtType, int damage, BaseProperty? attacker);

    /// <summary>
    /// Writes the timer's selfTimeScale, whereas TimeScale and GetTimeScale read back the scale
    /// that the timer reports.
    /// </summary>
    public void SetTimeScale(float scale) => kvTimer.selfTimeScale = scale;

    void ITime.SetSelfTimeScale(float scale) => SetTimeScale(scale);

    public float GetTimeScale() => TimeScale;
}

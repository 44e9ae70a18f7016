using System.Collections;

/// <summary>How a pattern's bullets move.</summary>
public enum BulletPathType
{
    None,
    Line,
    Curve,
    Drop,
    Track,
    AroundDamage,
    TrackEnemy,
}

/// <summary>One shot's motion: a step each frame, the first of them at once when the bullet is fired.</summary>
/// <remarks>A path is its own routine's steps, so that a flying bullet has one object fewer to look at in each frame.</remarks>
public abstract class BulletPathBase : Component, IEnumerator<Wait>
{
    private KvTimer _kvTimer = null!;

    protected BulletBase Bullet => field ??= Node.Require<BulletBase>();

    /// <summary>This frame's seconds on the bullet's clock, so that enemy shots crawl while the player draws.</summary>
    protected float Seconds => Time.Delta * _kvTimer.TimeScale;

    public void SetData(KvTimer kvTimer) => _kvTimer = kvTimer;

    public virtual void Move()
    {
        StopAllRoutines();
        StartRoutine(this);
    }

    Wait IEnumerator<Wait>.Current => Wait.Frame;

    object IEnumerator.Current => Wait.Frame;

    bool IEnumerator.MoveNext() => Bullet.isReady && Step();

    void IEnumerator.Reset() { }

    void IDisposable.Dispose() { }

    /// <summary>False when there is nothing more to do.</summary>
    protected virtual bool Step() => false;

    protected void Advance() => Transform.Position += Transform.Right * (Bullet.Speed * Seconds);

    /// <summary>Ends the bullet if it has hit, and tells so.</summary>
    protected bool EndIfHit()
    {
        var hit = Bullet.CheckAttack();
        if (hit)
            Bullet.BaseDestroy();
        return hit;
    }

    protected void MeetWalls()
    {
        if (Bullet.CheckCollision())
            Bullet.DoSkill();
    }

    protected override void OnDisable() => StopAllRoutines();
}

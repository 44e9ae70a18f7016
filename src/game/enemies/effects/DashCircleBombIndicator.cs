/// <summary>The ring that fills up before a barrel or a mine goes off.</summary>
public sealed class DashCircleBombIndicator : Component
{
    /// <summary>The line's thickness at the size <see cref="origScale"/>. It is as wide on screen at any other.</summary>
    private const float lineThickness = 0.01f;
    private const float origScale = 5;

    [Authored]
    private readonly WarningRing ring = null!;
    /// <summary>
    /// Called once when the ring is full, just before the ring goes back to the pool.
    /// </summary>
    private Action? onTimeOver;
    private Transform? followTarget;
    private Vector2 followOffset;

    /// <summary>Done when the ring is full.</summary>
    public Routine? timer { get; private set; }

    /// <param name="size">The ring's diameter.</param>
    public static DashCircleBombIndicator StartIndicator(
        Vector2 position,
        float duration,
        float size,
        Action? onTimeOver
    ) => Start(EnemyTemplates.BombIndicator, position, duration, size, onTimeOver);

    /// <inheritdoc cref="StartIndicator"/>
    public static DashCircleBombIndicator StartIndicatorLandmine(
        Vector2 position,
        float duration,
        float size,
        Action? onTimeOver
    ) => Start(EnemyTemplates.LandmineIndicator, position, duration, size, onTimeOver);

    /// <summary>
    /// Callers can wait on the stored routine. Start sets the callback and position first, because
    /// Fill uses the callback when it ends.
    /// </summary>
    public void Play(float size, float duration) => timer = StartRoutine(Fill(size, duration));

    /// <summary>
    /// Call this after the indicator has been started, because Start clears the target. From then
    /// on Update overwrites the position each frame with the target's plus the offset.
    /// </summary>
    public void SetFollowTarget(Transform target, Vector2 offset) => (followTarget, followOffset) = (target, offset);

    protected override void Update()
    {
        if (followTarget is not null)
            Transform.Position = followTarget.Position + followOffset;
    }

    private static DashCircleBombIndicator Start(
        Node template,
        Vector2 position,
        float duration,
        float size,
        Action? onTimeOver
    )
    {
        // A pooled ring still carries its last user's callback and target, so both are replaced
        // before it plays.
        var indicator = PoolManager.Instance.Get<DashCircleBombIndicator>(template);
        (indicator.onTimeOver, indicator.followTarget, indicator.Transform.Position) = (onTimeOver, null, position);
        indicator.Play(size, duration);
        return indicator;
    }

    private IEnumerator<Wait> Fill(float size, float duration)
    {
        Transform.LocalScale = new Vector2(size);
        // Leaves before the thickness below is divided by a size of zero.
        if (size == 0)
            yield break;
        var start = Time.Now;
        MyLog.Log($"time={start} 总时间={duration}");
        // The node's scale also stretches the line, so the thickness shrinks as the size grows. At
        // size 10 it is 0.01 * 5 / 10 = 0.005, which scaled by 10 gives 0.05, the same as 0.01 at
        // size 5.
        ring.Thickness = lineThickness * origScale / size;
        for (var elapsed = 0f; elapsed <= duration; elapsed += Time.Delta)
        {
            ring.Radius = ring.FullRadius * Maths.Clamp01(elapsed / duration);
            yield return Wait.Frame;
        }
        MyLog.Log($"time={Time.Now} ;; duration= {Time.Now - start}");
        // The callback runs while the ring still belongs to this user; once collected, the pool
        // may hand it to another.
        onTimeOver?.Invoke();
        PoolManager.Instance.Collect(Node);
    }
}

/// <summary>A ring that empties step by step and calls back when it is empty.</summary>
public sealed class TimeCircle : Component
{
    /// <summary>
    /// Pool template for the rings; StageAssets ties its loading to the stage's scene.
    /// </summary>
    private const string TemplatePath = "Assets/AssetBundle/Prefabs/Canvas-TimeCircle.prefab";

    [Authored]
    public Image circle = null!;

    private Action? onTimeOver;
    private Transform? followTarget;
    private Vector2 followOffset;

    public Routine? timer { get; private set; }

    public static TimeCircle StartTimeCircle(Vector2 position, float totalTime, Action? onTimeOver, float interval)
    {
        var ring = PoolManager.Instance.Get<TimeCircle>(StageAssets.Load<Node>(TemplatePath)!);
        ring.onTimeOver = onTimeOver;
        ring.Transform.Position = position;
        // A pooled ring may still hold the target of its last use, so FollowTarget has to be
        // called after this method, which clears it.
        ring.followTarget = null;
        ring.StartTimeCount(totalTime, interval);
        return ring;
    }

    public void FollowTarget(Transform target, Vector2 offset) => (followTarget, followOffset) = (target, offset);

    public void StartTimeCount(float totalTime, float interval) => timer = StartRoutine(CountDown(totalTime, interval));

    protected override void LateUpdate()
    {
        if (followTarget is not null && followTarget.Node.IsAlive())
            Transform.Position = followTarget.Position + followOffset;
    }

    private IEnumerator<Wait> CountDown(float totalTime, float interval)
    {
        // The total is rounded to whole intervals: 5 seconds at 0.3 give 17 steps and so last 5.1
        // seconds. A result of 0 skips the loop and calls back without a wait.
        var steps = (int)MathF.Round(totalTime / interval);
        circle.Fill = 1;
        for (var left = steps - 1; left >= 0; left--)
        {
            yield return Wait.Seconds(interval);
            // With 4 steps the fill goes 0.75, 0.5, 0.25, 0, so the callback follows directly on
            // the empty ring.
            circle.Fill = (float)left / steps;
        }
        onTimeOver?.Invoke();
        PoolManager.Instance.Collect(Node);
    }
}

/// <summary>A cloud of ink that moves with the hero's entry walk and closes the way back.</summary>
public sealed class BlackCloudInStartPos : Component
{
    [Authored]
    public Transform graph = null!;

    [Authored]
    public Transform detectPoint = null!;

    [Authored]
    public Transform startPoint = null!;

    [Authored]
    public Transform endPoint = null!;

    /// <summary>
    /// True until ResetState runs, so LateUpdate never reads target or divides by totalDistance
    /// before both are set.
    /// </summary>
    private bool hasPlayed = true;
    private float totalDistance;
    private Transform target = null!;

    public void ResetState()
    {
        totalDistance = Vector2.Distance(startPoint.Position, endPoint.Position);
        target = PlayerChar.Current.Transform;
        hasPlayed = false;
    }

    public void DisableSelf() => hasPlayed = true;

    protected override void LateUpdate()
    {
        if (hasPlayed)
            return;
        // Falls from 1 to 0 as the hero nears detectPoint, and is held at 1 beyond totalDistance.
        // At 3 units out of 12 it is 0.25, which puts the graph a quarter of the way from endPoint
        // back to startPoint.
        var away = Maths.Clamp01(Vector2.Distance(target.Position, detectPoint.Position) / totalDistance);
        graph.Position = Vector2.Lerp(endPoint.Position, startPoint.Position, away);
    }
}

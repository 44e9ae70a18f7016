/// <summary>Checks that the floor points are stepped on in order and in time, and then starts their mechanism.</summary>
public sealed class PointsMechanism_Controller : Component
{
    private const float RealSecondsBetweenSteps = 4;

    private static PointsMechanism_Controller? instance;

    /// <summary>
    /// Set by the dais in its Init. While it is null, a completed order starts nothing.
    /// </summary>
    public PointsMechanism_Main_MapObject? mechanismMain;

    private readonly Dictionary<int, PointsMechanism_Point_MapObject> mechanismPoints = [];
    private int currentPointIndex;
    private Routine? resetTimer;

    /// <summary>
    /// Creates the controller on first use, or anew if the last one is gone. Teardown code goes
    /// through TryGetInstance, which creates nothing.
    /// </summary>
    public static PointsMechanism_Controller Instance =>
        instance = TryGetInstance() ?? new Node(nameof(PointsMechanism_Controller)).Add<PointsMechanism_Controller>();

    public static PointsMechanism_Controller? TryGetInstance() => instance.IfAlive();

    public void AddPoint(PointsMechanism_Point_MapObject point) => mechanismPoints[point.index] = point;

    /// <summary>False for a point out of turn, which starts the order afresh.</summary>
    public bool OnPointStepIn(PointsMechanism_Point_MapObject point)
    {
        // The step came in time, so the countdown from the step before must not wipe the progress.
        resetTimer?.Stop();
        // The point has already marked itself, and the reset unmarks it along with the others.
        if (point.index != currentPointIndex)
        {
            ResetAllPoints();
            return false;
        }
        // The order ends at the first index that has no point, so indices must run from 0 without
        // a gap. With points 0, 1 and 2, stepping on 0 makes the index 1 and starts the countdown;
        // stepping on 2 makes it 3, which is missing, and the mechanism starts.
        if (mechanismPoints.ContainsKey(++currentPointIndex))
            resetTimer = StartRoutine(ResetLater());
        else
            mechanismMain?.StartWork();
        return true;
    }

    public void ResetAllPoints()
    {
        currentPointIndex = 0;
        foreach (var point in mechanismPoints.Values)
            point.ResetState();
    }

    public void Clear()
    {
        resetTimer?.Stop();
        currentPointIndex = 0;
        mechanismMain = null;
        mechanismPoints.Clear();
    }

    private IEnumerator<Wait> ResetLater()
    {
        yield return Wait.RealSeconds(RealSecondsBetweenSteps);
        ResetAllPoints();
    }
}

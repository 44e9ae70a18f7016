/// <summary>Owns the segments of the path being drawn, and runs the hero's dash along them.</summary>
public sealed partial class PlayerPathItemManager : TempSingleton<PlayerPathItemManager>, IListener<TimeEvent>, ITime
{
    /// <summary>How far each segment moves along <see cref="pathItemYCurve"/>.</summary>
    private const float CurveStep = 0.02f;

    /// <summary>From the end of the path, which is at the hero's head, to its feet.</summary>
    private static readonly Vector2 Landing = new(0, -1);

    private readonly Queue<PathItem> pathItemsPool = [];
    private readonly List<PathItem> pathItemsInScene = [];

    [Authored]
    public PathItem pathItemInstance = null!;

    [Authored]
    public Node itemRoot = null!;

    /// <summary>A segment's x scale for each tile of its length.</summary>
    [Authored]
    public float distanceMultiplier = 10;

    [Authored]
    public float yScale = 1;

    /// <summary>How far the dabs swell, from the first segment to the fiftieth.</summary>
    [Authored]
    public Curve pathItemYCurve = Curve.Linear;

    /// <summary>Seconds that the dash takes for each segment; several may fall into one frame.</summary>
    [Authored]
    public float igniteInterval;

    /// <summary>Along the segment that the hero was last on; not of unit length.</summary>
    public Vector2 curSlashDirection;

    private PathItem? pathItemReturnedWhenInObstacle;
    private int curIndex;
    private bool hitSlow;
    private float timeScale = 1;

    public IReadOnlyList<PathItem> Segments => pathItemsInScene;

    private static PlayerChar playerChar => PlayerChar.Current;
    private float totalDistance => pathItemsInScene is [.., var last] ? last.endDistance : 0;

    public void Init()
    {
        hitSlow = false;
        ForgetTargets();
    }

    public void SetSelfTimeScale(float scale) => timeScale = scale;

    public float GetTimeScale() => timeScale;

    public void OnEvent(TimeEvent e) =>
        hitSlow = e.timeEventType switch
        {
            TimeEvent.TimeEventType.HitSlow => true,
            TimeEvent.TimeEventType.HitSlowRecovery => false,
            _ => hitSlow,
        };

    public PathItem CreatePathItem(float rotation, Vector2 position, float length)
    {
        if (pathItemsInScene.Count == 0)
        {
            ForgetTargets();
            playerChar.ChangeState(CharacterState.Drawing);
            GameEvent.Trigger(SkillEventType.OnDrawBegin);
        }
        if (!pathItemsPool.TryDequeue(out var item))
        {
            item = Node.Instantiate(pathItemInstance, itemRoot);
            item.Node.Name = $"{pathItemInstance.Node.Name}{++curIndex}";
        }
        var along = pathItemsInScene.Count * CurveStep;
        var swell = pathItemYCurve.Evaluate(along > 1 ? 0 : along);
        var scale = new Vector2(distanceMultiplier * length, yScale);
        item.Init(rotation, position, totalDistance, totalDistance + length, scale, swell);
        pathItemsInScene.Add(item);
        return item;
    }

    /// <summary>Remembers where the path first ran into an obstacle, or with null that it has left it again.</summary>
    public void SetReturnedPathItem(PathItem? item, Vector2 point)
    {
        if (item is not null && pathItemReturnedWhenInObstacle is not null)
            return;
        pathItemReturnedWhenInObstacle = item;
        item?.intersectPoint = point;
    }

    public void IgniteAllPath()
    {
        StartRoutine(ieIgniteAllPath());
        PlayDashSound();
    }

    /// <summary>Cuts the dash short, if there is one.</summary>
    public void ForceStop()
    {
        if (!KvInputController.Instance.slashing)
            return;
        StopAllRoutines();
        FinishIgnite();
    }

    /// <summary>Wipes a path that will not be dashed along.</summary>
    public void DropPath()
    {
        RetrieveAllItems();
        KvTimeManager.Instance.StopTimeFreeze();
        StageController.Current.powerBarController.OnSlashFinish();
    }

    protected override void OnEnable() => Events.Listen(this);

    protected override void OnDisable() => Events.StopListening(this);

    private static void PlayDashSound() => AudioManager.Instance.PlayShortSound("Ninja");

    private IEnumerator<Wait> ieIgniteAllPath()
    {
        if (pathItemsInScene.Count == 0)
            ForgetTargets();
        playerChar.ChangeState(CharacterState.Slashing);
        GameEvent.Trigger(SkillEventType.OnSlashBegin);
        preCollider2Ds.Clear();
        combo = killAmountPerDraw = 0;
        HidePathInScene();

        var due = Time.Now;
        for (var i = 0; i < pathItemsInScene.Count; i++)
        {
            pathItemsInScene[i].BeIgnited();
            if (hitSlow)
            {
                while (hitSlow)
                    yield return Wait.Frame;
                PlayDashSound();
                due = Time.Now;
            }
            due += igniteInterval;
            while (Time.Now < due)
                yield return Wait.Frame;
        }
        yield return Wait.FixedStep;
        OnIgniteFinish();
    }

    private void HidePathInScene() => pathItemsInScene.ForEach(static item => item.Hide());

    private void OnIgniteFinish()
    {
        FinishIgnite();
        playerChar.OnSlashEnd(playEndAnimation: true);
        if (pathItemReturnedWhenInObstacle is { } blocked)
            playerChar.SetPosition(blocked.GetIntersectPoint());
        playerChar.rigidbody2D.PushOut();
    }

    private void FinishIgnite()
    {
        var input = KvInputController.Instance;
        CameraInStageController.Instance.SetCameraSmoothnessBack();
        playerChar.ChangeState(CharacterState.Idle);
        KvTimeManager.Instance.StopTimeFreeze();
        if (pathItemsInScene is [.., var last])
            playerChar.SetPosition(last.endPos + Landing);
        RetrieveAllItems();
        input.slashing = false;
        GameEvent.Trigger(SkillEventType.OnSlashFinished);
        StageController.Current.powerBarController.OnSlashFinish();
        input.RemoveCameraTarget();
    }

    private void RetrieveAllItems()
    {
        pathItemsInScene.ForEach(RetrieveItem);
        pathItemsInScene.Clear();
    }

    private void RetrieveItem(PathItem item)
    {
        item.Node.Active = false;
        pathItemsPool.Enqueue(item);
    }
}

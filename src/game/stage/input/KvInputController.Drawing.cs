// A draw: samples the finger, cuts its way into straight segments and charges power for them.
public sealed partial class KvInputController
{
    private const float DashSmoothness = 0.2f;

    /// <summary>The least seconds from one single segment to the next sample.</summary>
    [Authored]
    public float createInterval;

    /// <summary>A shorter stretch makes no segment.</summary>
    [Authored]
    public float minDistance;

    /// <summary>A longer stretch is cut into equal pieces.</summary>
    [Authored]
    public float maxDistance = 1;

    /// <summary>What a dash may cross, but not end in.</summary>
    [Authored]
    public ContactFilter contactFilter2D = new();

    private Routine? drawTask;
    private Vector2 startPos;
    private double startTime;
    private PathItem? _pathItemJustCreated;

    /// <summary>The point of the room that the finger is on.</summary>
    public Vector2 Finger => ClampInBoundary(Camera.Main!.ScreenToWorld(_eventData.Position));

    private static PlayerPathItemManager Path => PlayerPathItemManager.Instance;

    /// <summary>Ends the draw, if there is one, without a dash.</summary>
    public void CancelDraw()
    {
        if (!inTask)
            return;
        drawTask?.Stop();
        EndDraw();
        Path.DropPath();
    }

    /// <summary>Keeps a point of a path inside the room, and a tile above its bottom wall.</summary>
    public static Vector2 ClampInBoundary(Vector2 point)
    {
        var room = CombatSceneManager.Instance.mapBound;
        return (room with { YMin = room.YMin + 1 }).Rect.Clamp(point);
    }

    private IEnumerator<Wait> Draw()
    {
        BeginDraw();
        Sample();
        while (isPointerDown)
        {
            MoveBoundaryCamera();
            yield return Wait.Frame;
            // The release's own position counts too, or a quick flick would fall short.
            if (isPointerDown && Time.Now - startTime <= createInterval)
                continue;
            startPos = ClampInBoundary(startPos);
            if (!Sample())
                break;
        }
        StartIgnitePath();
    }

    private void BeginDraw()
    {
        CameraInStageController.Instance.AddCameraTarget(cameraFollowTarget);
        cameraFollowTarget.Position = Camera.Main!.View.Centre;
        joystick.HideSelf(true);
        VFXManager.Instance.StartInverseColor();
        inTask = true;
        startPos = PlayerChar.Current.Transform.Position;
        _pathItemJustCreated = null;
        KvTimeManager.Instance.StartTimeFreeze();
        PowerBar.StartCost();
        Path.SetReturnedPathItem(null, default);
    }

    private void EndDraw()
    {
        RemoveCameraTarget();
        PowerBar.StopCost();
        inTask = false;
        VFXManager.Instance.StopInverseColor();
        joystick.HideSelf(false);
    }

    private void StartIgnitePath()
    {
        CameraInStageController.Instance.SetCameraSmoothness(DashSmoothness);
        slashing = true;
        EndDraw();
        Path.IgniteAllPath();
    }

    /// <summary>Draws on to the finger; false when the power has run out.</summary>
    private bool Sample()
    {
        if (!PowerBar.CanCostPower())
            return false;
        var endPos = Finger;
        var obstacle = DetectObstacleBetweenTwoPoint(startPos, endPos);
        CreatePathItem(endPos);
        Path.SetReturnedPathItem(obstacle is null ? null : _pathItemJustCreated, obstacle ?? default);
        return true;
    }

    private Vector2? DetectObstacleBetweenTwoPoint(Vector2 from, Vector2 to) =>
        Physics.Linecast(from, to, contactFilter2D)?.Point;

    private float CalculateRotaion(Vector2 endPos) => (endPos - startPos).Angle();

    // The whole stretch is drawn, even if it costs more than is left.
    private void CreatePathItem(Vector2 endPos)
    {
        var stretch = endPos - startPos;
        var length = stretch.Length();
        if (length <= minDistance)
            return;
        PowerBar.CostPower(length);
        var pieces = length <= maxDistance ? 1 : (int)(length / maxDistance) + 1;
        var rotation = CalculateRotaion(endPos);
        for (var i = 0; i < pieces; i++, startPos += stretch / pieces)
            _pathItemJustCreated = Path.CreatePathItem(rotation, startPos, length / pieces);
        if (pieces == 1)
            startTime = Time.Now;
    }
}

/// <summary>Steers the stage's camera: whom it follows, how closely, and how far it may look beyond the room.</summary>
public sealed class CameraInStageController : TempSingleton<CameraInStageController>
{
    // How far the view may reach past the room, in tiles.
    private const float AboveRoom = 6.5f;
    private const float BottomAllowance = 8;
    private const float SideWall = 1;

    private const float ZoomDepth = 5;
    private const float ZoomInSeconds = 0.8f;
    private const float ZoomHoldRealSeconds = 3;
    private const float ZoomOutSeconds = 0.1f;
    private const float ZoomSettleSeconds = 0.4f;

    /// <summary>The joystick's area, which the room's bottom edge is kept clear of.</summary>
    [Authored]
    public Transform kvJoyStick = null!;

    private Camera view = null!;
    private CameraFollow followCamera = null!;

    /// <summary>Whom the camera returns to after a draw.</summary>
    private CameraTarget firstCameraTarget = null!;
    private float origSmoothness;

    /// <summary>Follows this alone from now on.</summary>
    public void SetCameraTarget(Transform target)
    {
        followCamera.Targets.Clear();
        firstCameraTarget = followCamera.AddTarget(target);
    }

    /// <summary>Follows this instead, until it is removed.</summary>
    public void AddCameraTarget(Transform target)
    {
        followCamera.AddTarget(target);
        firstCameraTarget.Influence = Vector2.Zero;
    }

    public void RemoveCameraTarget(Transform target)
    {
        followCamera.RemoveTarget(target);
        firstCameraTarget.Influence = Vector2.One;
    }

    public void SetCameraSmoothness(float smoothness) => followCamera.Smoothness = new Vector2(smoothness);

    public void SetCameraSmoothnessBack() => SetCameraSmoothness(origSmoothness);

    /// <summary>Arrives at once instead of panning, as a new room begins.</summary>
    public void Cut() => followCamera.Snap();

    public void JustifyCameraBoundary()
    {
        var scene = CombatSceneManager.Instance;
        var room = scene.mapBound;
        var joystickHeight = kvJoyStick.Height * view.View.Height / Canvas.Size.Y;
        var bottom = room.YMin + joystickHeight - view.Size - scene.playerAnimationStartPos + BottomAllowance;
        followCamera.Limits = Rect.Between(
            new Vector2(room.XMin + SideWall, bottom),
            new Vector2(room.XMax - SideWall, room.YMax + AboveRoom)
        );
    }

    public void ZoomInAndOutToTarget() => StartRoutine(ZoomInAndOut());

    protected override void OnCreate()
    {
        base.OnCreate();
        view = Node.Require<Camera>();
        followCamera = Node.Require<CameraFollow>();
        firstCameraTarget = followCamera.Targets[0];
        origSmoothness = followCamera.Smoothness.X;
    }

    private IEnumerator<Wait> ZoomInAndOut()
    {
        var fitter = Node.Require<CameraFitter>();
        fitter.Enabled = false;
        SetCameraSmoothness(0);
        view.Zoom(-ZoomDepth, ZoomInSeconds);
        yield return Wait.RealSeconds(ZoomHoldRealSeconds);
        view.Zoom(ZoomDepth, ZoomOutSeconds);
        yield return Wait.Seconds(ZoomSettleSeconds);
        SetCameraSmoothnessBack();
        fitter.Enabled = true;
    }
}

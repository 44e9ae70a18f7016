/// <summary>Steers the stage's camera: whom it follows, how closely, and how far it may look beyond the room.</summary>
/// <remarks>
/// Each room is framed between the bars at the top of the screen and the joystick's area at the bottom, so that
/// nothing that can hit or be hit stands under either. A room too tall for that even from afar scrolls, and the
/// view never goes past the frame at either end.
/// </remarks>
public sealed class CameraInStageController : TempSingleton<CameraInStageController>
{
    // In tiles: the side walls, which the view may hide, and what stands above the top row of cells (the heads of its
    // enemies, the hero's health label and the name over the gate).
    private const float SideWall = 1;
    private const float HeadRoom = 2;

    // The farthest the view draws back to hold a whole room, as an orthographic size; nearer rooms keep the scene's.
    private const float FarthestSize = 13.8f;

    // In screen pixels: the air between the band and the bars, for what juts out of them.
    private const float BarGap = 16;

    private const float ZoomDepth = 5;
    private const float ZoomInSeconds = 0.8f;
    private const float ZoomHoldRealSeconds = 3;
    private const float ZoomOutSeconds = 0.1f;
    private const float ZoomSettleSeconds = 0.4f;

    /// <summary>The joystick's area, which the room's bottom edge is kept clear of.</summary>
    [Authored]
    public Transform kvJoyStick = null!;

    /// <summary>The bars along the top of the screen, which the room's top edge is kept clear of.</summary>
    [Authored]
    public List<Transform> topBars = [];

    /// <summary>The boss's bar, under the others, which a boss's room is kept clear of as well.</summary>
    [Authored]
    public Transform bossBar = null!;

    private Camera view = null!;
    private CameraFollow followCamera = null!;
    private CameraFitter fitter = null!;
    private float nearestSize;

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
        // From the feet of whoever stands on the bottom row of cells to the heads over the top row.
        var (low, high) = (room.YMin + 1f, room.YMax + HeadRoom);

        // In screen pixels from the bottom: the clear band between the joystick and the bars.
        var floor = kvJoyStick.WorldRect.Max.Y;
        var bars = scene.bossPoint is null ? topBars : [.. topBars, bossBar];
        var ceiling = bars.Min(bar => bar.WorldRect.Min.Y) - BarGap;
        var size = Math.Clamp((high - low) / (ceiling - floor) * Canvas.Size.Y / 2, nearestSize, FarthestSize);
        fitter.Width = 2 * size * Canvas.Size.X / Canvas.Size.Y;
        view.Size = size;

        var unitsPerPixel = 2 * size / Canvas.Size.Y;
        followCamera.Limits = Rect.Between(
            new Vector2(room.XMin + SideWall, low - floor * unitsPerPixel),
            new Vector2(room.XMax - SideWall, high + (Canvas.Size.Y - ceiling) * unitsPerPixel)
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
        fitter = Node.Require<CameraFitter>();
        nearestSize = fitter.Width / 2 * Canvas.Size.Y / Canvas.Size.X;
    }

    private IEnumerator<Wait> ZoomInAndOut()
    {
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

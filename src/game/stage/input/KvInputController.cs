/// <summary>The play area: a press on it draws a slash path, and between draws the joystick walks the hero.</summary>
public sealed partial class KvInputController : TempSingleton<KvInputController>, IPressable
{
    /// <summary>The share of the screen, from each edge, in which drawing pans the view.</summary>
    private const float ScrollMargin = 0.2f;

    [Authored]
    public KvJoystick joystick = null!;

    /// <summary>What the camera follows during a draw, so that the ground holds still under the finger.</summary>
    [Authored]
    public Transform cameraFollowTarget = null!;

    /// <summary>Of the pan, in tiles a second.</summary>
    [Authored]
    public float followSpeed;

    public bool working;

    /// <summary>From the start of a dash to its end.</summary>
    public bool slashing;

    private PointerEvent _eventData = null!;
    private bool isPointerDown;

    /// <summary>While a path is being drawn.</summary>
    public bool inTask { get; private set; }

    /// <summary>Whether a press would start a draw now.</summary>
    public bool CanDraw =>
        IsHeroFree && !KvTimeManager.Instance.pause && !PowerBar.powerCooling && !PlayerChar.Current.IsDead;

    private static PowerBarController PowerBar => StageController.Current.powerBarController;

    private bool IsHeroFree => working && !inTask && !slashing && StageController.Current.roomIsReady;

    public void EnableThis(bool enable) => working = enable;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!CanDraw)
            return;
        (isPointerDown, _eventData) = (true, pointer);
        joystick.OnPointerUp(pointer);
        drawTask = StartRoutine(Draw());
    }

    public void OnPointerUp(PointerEvent pointer) => isPointerDown = false;

    public void RemoveCameraTarget() => CameraInStageController.Instance.RemoveCameraTarget(cameraFollowTarget);

    protected override void FixedUpdate()
    {
        if (IsHeroFree)
            PlayerChar.Current.Move(joystick.Direction);
        else if (!working)
            PlayerChar.Current.Halt();
    }

    private static float EdgeSide(float viewport) =>
        viewport switch
        {
            < ScrollMargin => -1,
            > 1 - ScrollMargin => 1,
            _ => 0,
        };

    private Vector2 GetCurrentPointOffsetVec2ToEdge()
    {
        var at = Canvas.ToViewport(_eventData.Position);
        return new Vector2(EdgeSide(at.X), EdgeSide(at.Y));
    }

    private void MoveBoundaryCamera() =>
        cameraFollowTarget.Position += GetCurrentPointOffsetVec2ToEdge() * (followSpeed * Time.Delta);
}

/// <summary>The stick at the bottom of the screen that walks the hero.</summary>
public sealed class KvJoystick : Joystick
{
    [Authored]
    public CanvasGroup canvasGroup = null!;

    [Authored]
    public CanvasGroup handleCanvasGroup = null!;

    /// <summary>Turned the way that the stick is pushed.</summary>
    [Authored]
    public Transform rimLight = null!;

    /// <summary>The handle's alpha while it is not held.</summary>
    [Authored]
    public float transparentWhenIdle = 1;

    /// <summary>Points a new player at the stick until it is first touched.</summary>
    [Authored]
    public Node RedCircle = null!;

    private bool isDragging;

    public override void OnPointerDown(PointerEvent pointer)
    {
        RedCircle.Active = false;
        Hold(true);
        base.OnPointerDown(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        Hold(false);
        base.OnPointerUp(pointer);
    }

    /// <summary>Hidden, it lets presses through. A stick that is held stays.</summary>
    public void HideSelf(bool hide)
    {
        if (isDragging)
            return;
        canvasGroup.Alpha = hide ? 0 : 1;
        canvasGroup.TakesPointer = !hide;
    }

    protected override void OnStart() => Hold(false);

    protected override void OnSteered() => rimLight.Up = Direction;

    private void Hold(bool held)
    {
        isDragging = rimLight.Node.Active = held;
        handleCanvasGroup.Alpha = held ? 1 : transparentWhenIdle;
    }
}

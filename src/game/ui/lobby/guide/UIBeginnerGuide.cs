/// <summary>Dims the screen round one control, and passes a tap on that spot through to it.</summary>
public sealed class UIBeginnerGuide() : UIBase(UIBaseType.Tutorial), IPressable, IClickable
{
    /// <summary>The marker. Taps outside its rectangle are swallowed.</summary>
    [Authored]
    public Transform TouchMask = null!;

    private UIBeginnerGuideDefine? curDefine;
    private Node? pressed;

    private static UIBeginnerGuideController Controller => UIBeginnerGuideController.Instance;

    public override void SetViewToControl() => Controller.view = this;

    public override void Refresh()
    {
        StopAllRoutines();
        TouchMask.Node.Active = false;
        curDefine = Controller.curDefine;
        if (curDefine is null)
            CloseUIBase();
        else
            StartRoutine(ShowGuide(curDefine));
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        pressed = IsOnMarker(pointer) ? Beneath<IPressable>(pointer) : null;
        Pointer.Send<IPressable>(pressed, control => control.OnPointerDown(pointer));
    }

    public void OnPointerUp(PointerEvent pointer) =>
        Pointer.Send<IPressable>(pressed, control => control.OnPointerUp(pointer));

    // The control goes last, because the window that it opens may show the next step.
    public void OnPointerClick(PointerEvent pointer)
    {
        if (curDefine is null || !IsOnMarker(pointer))
            return;
        var target = Beneath<IClickable>(pointer);
        Controller.OnViewClosed(curDefine);
        CloseUIBase();
        Pointer.Send<IClickable>(target, control => control.OnPointerClick(pointer));
    }

    private IEnumerator<Wait> ShowGuide(UIBeginnerGuideDefine step)
    {
        if (step.DelayShowTime > 0)
            yield return Wait.Frames(step.DelayShowTime);
        DoShowGuide(step);
    }

    private void DoShowGuide(UIBeginnerGuideDefine step)
    {
        var offset = new Vector2(step.TargetOffset.x, step.TargetOffset.y);
        Vector2? spot =
            step.TargetTransform == "" ? new Vector2(step.TargetPosition.x, step.TargetPosition.y) + offset
            : Node.Find(step.TargetTransform)?.Transform is { } target
                ? target.WorldRect.Centre + target.ToWorldDirection(offset)
            : null;
        // A marker off the screen could never be tapped away.
        if (spot is null || !Canvas.Screen.Contains(spot.Value))
        {
            CloseUIBase();
            return;
        }
        TouchMask.Position = spot.Value;
        TouchMask.Node.Active = true;
    }

    private bool IsOnMarker(PointerEvent pointer) =>
        TouchMask.Node.Active && TouchMask.WorldRect.Contains(pointer.PressPosition);

    /// <summary>The control that would have heard the pointer without this window.</summary>
    private Node? Beneath<T>(PointerEvent pointer)
        where T : class, IPointerTarget =>
        Pointer.Listener<T>(Pointer.HitsAt(pointer.PressPosition).Find(hit => !hit.IsWithin(Node)));
}

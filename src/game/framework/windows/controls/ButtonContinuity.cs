/// <summary>Makes a button that its own handler switched off usable again as soon as the finger has lifted.</summary>
public sealed class ButtonContinuity : Component, IPressable, ILeavable
{
    /// <summary>Set by a real press, which a click passed on by the guide is not.</summary>
    public bool isNotTutorial;

    private MyButton myButton = null!;

    public void OnPointerDown(PointerEvent pointer) => isNotTutorial = true;

    public void OnPointerExit(PointerEvent pointer) => Reset();

    public void OnPointerUp(PointerEvent pointer)
    {
        Reset();
        // The click is delivered after the release, so the button may only be switched off later in this frame.
        StartRoutine(AllowNextFrame());
    }

    protected override void OnCreate() => myButton = Node.Require<MyButton>();

    protected override void OnDisable()
    {
        Reset();
        myButton.Interactable = true;
    }

    private void Reset()
    {
        if (!isNotTutorial)
            Log.Info("引导结束");
        isNotTutorial = false;
    }

    private IEnumerator<Wait> AllowNextFrame()
    {
        yield return Wait.Frame;
        myButton.Interactable = true;
    }
}

/// <summary>Offers to go on with a run that was interrupted.</summary>
public sealed class UIContinueGame() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public MyButton ensureBtn = null!,
        cancelBtn = null!;

    public override void Refresh() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(ensureBtn, () => Answer(NetWorkRequest.ReqMazeReEntry));
        UIUtils.ButtonAddListener(cancelBtn, () => Answer(NetWorkRequest.ReqMazeReEntryClear));
    }

    private void Answer(Action request)
    {
        // A press that arrives while the window is closing sends nothing, so confirming and then
        // cancelling during the close does not also ask the server to clear the run.
        if (isClosing)
            return;
        request();
        CloseUIBase();
    }
}

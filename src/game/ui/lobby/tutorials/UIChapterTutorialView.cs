/// <summary>One picture that introduces a chapter or the skill hall. Its data says which.</summary>
public sealed class UIChapterTutorialView() : PausingWindow(UIBaseType.PopUp)
{
    [Authored]
    public MyButton CloseBtn = null!;

    [Authored]
    public List<Node> TutorialLst = [];

    public override void Refresh()
    {
        base.Refresh();
        foreach (var (index, picture) in TutorialLst.Index())
            picture.Active = index == (int)data!;
    }

    public override void OnClosed()
    {
        base.OnClosed();
        ResumeGame();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(CloseBtn, CloseUIBase);
    }
}

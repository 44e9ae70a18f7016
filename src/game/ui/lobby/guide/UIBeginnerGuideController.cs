/// <summary>Opens the lobby's features as chapters are cleared, and walks the player through the new ones.</summary>
/// <remarks>Nothing is stored: a start derives the open features from the chapter, and drops an unfinished guide.</remarks>
public sealed partial class UIBeginnerGuideController : BaseController<UIBeginnerGuideController>
{
    public UIBeginnerGuide? view;

    private readonly List<UIBeginnerGuideDefine> _definesToShow = [];

    /// <summary>The step on screen, or about to be.</summary>
    public UIBeginnerGuideDefine? curDefine { get; private set; }

    public void Init() => EventCenter.AddListener(EventMsgType.DungeonExit, OnDungeonExit);

    /// <summary>Shows a guide's first step; the others wait for their windows.</summary>
    public void PlayGuide(int guideGroup)
    {
        _definesToShow.Clear();
        _definesToShow.AddRange(ConfigHelper.tableConfig.UIBeginnerGuide.Where(step => step.GuideGroup == guideGroup));
        curDefine = _definesToShow.FirstOrDefault();
        ShowOneGuide();
    }

    /// <summary>Shows the step that waits for this window to open, or else the one that waits for it to close.</summary>
    public void CheckAnyGuide(string window)
    {
        curDefine =
            _definesToShow.Find(step => step.UIOpenEvent == window)
            ?? _definesToShow.Find(step => step.UICloseEvent == window);
        ShowOneGuide();
    }

    public void ShowOneGuide()
    {
        if (curDefine is not null)
            UIManager.Instance.ShowUIForms<UIBeginnerGuide>();
    }

    /// <summary>The player has taken this step.</summary>
    public void OnViewClosed(UIBeginnerGuideDefine step)
    {
        _definesToShow.Remove(step);
        curDefine = null;
    }
}

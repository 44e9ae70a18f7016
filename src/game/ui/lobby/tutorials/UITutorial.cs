/// <summary>The lessons of the first chapter. Its data is a page, whose children are shown in turn before the fight.</summary>
public sealed class UITutorial() : UIBase(UIBaseType.InDungeonBelowPop)
{
    // The objects of the stage that the first step of a page points at.
    private static readonly Dictionary<int, string> Anchors = new()
    {
        [1] = "Tutorial-1108428-img_guide_word4_line(Clone)",
        [2] = "Tutorial-1108436-img_guide_word5_line(Clone)",
    };

    [Authored]
    public List<Node> ViewList = [];

    [Authored]
    public MyButton ViewBtn = null!;

    private Node? CurView;
    private int index;

    public override void Refresh()
    {
        var page = (int)data!;
        CurView = ViewList.ElementAtOrDefault(page);
        ViewList.ForEach(view => view.Active = view == CurView);
        if (Anchors.TryGetValue(page, out var anchor))
            PointAt(anchor);
        ShowStep(0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(ViewBtn, () => ShowStep(index + 1));
    }

    protected override void OnEnable() => EventCenter.AddListener(EventMsgType.DungeonExit, CloseUIBase);

    protected override void OnDisable() => EventCenter.RemoveListener(EventMsgType.DungeonExit, CloseUIBase);

    private void PointAt(string anchorName)
    {
        if (Node.Find(anchorName) is { } anchor && Camera.Main is { } camera)
            CurView?.Children[0].Transform.Position = camera.WorldToScreen(anchor.Transform.Position);
        else
            MyLog.LogWarning($"The stage has no {anchorName} to point at.");
    }

    private void ShowStep(int step)
    {
        index = step;
        if (CurView is null || step >= CurView.Children.Count)
        {
            CloseUIBase();
            StageController.Current.roomIsReady = true;
            return;
        }
        foreach (var child in CurView.Children)
            child.Active = child.SiblingIndex == step;
    }
}

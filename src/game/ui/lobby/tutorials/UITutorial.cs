/// <summary>The lessons of the first chapter. Its data is a page, whose children are shown in turn before the fight.</summary>
/// <remarks>
/// A page that points at the stage ends in a hint beside the fight rather than a step to tap: the room opens under
/// it, a press goes to the stage, and the stroke that follows the hint puts it away.
/// </remarks>
public sealed class UITutorial() : UIBase(UIBaseType.InDungeonBelowPop), IListener<GameEvent>
{
    // The objects of the stage that the last step of a page points at.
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
    private bool hinting;

    /// <summary>Whether a press reaches the stage instead of the page.</summary>
    public bool IsHint => hinting;

    public override void Refresh()
    {
        var page = (int)data!;
        CurView = ViewList.ElementAtOrDefault(page);
        ViewList.ForEach(view => view.Active = view == CurView);
        Hint(false);
        if (Anchors.TryGetValue(page, out var anchor))
            PointAt(anchor);
        ShowStep(0);
    }

    public void OnEvent(GameEvent e)
    {
        if (hinting && e.eventType == SkillEventType.OnDrawBegin)
            CloseUIBase();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(ViewBtn, () => ShowStep(index + 1));
    }

    protected override void OnEnable()
    {
        EventCenter.AddListener(EventMsgType.DungeonExit, CloseUIBase);
        Events.Listen(this);
    }

    protected override void OnDisable()
    {
        EventCenter.RemoveListener(EventMsgType.DungeonExit, CloseUIBase);
        Events.StopListening(this);
        Hint(false);
    }

    private void PointAt(string anchorName)
    {
        if (Node.Find(anchorName) is { } anchor && Camera.Main is { } camera)
            CurView?.Children[^1].Transform.Position = camera.WorldToScreen(anchor.Transform.Position);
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
        if (step == CurView.Children.Count - 1 && Anchors.ContainsKey((int)data!))
        {
            Hint(true);
            StageController.Current.roomIsReady = true;
        }
    }

    private void Hint(bool on)
    {
        hinting = on;
        Node.Require<CanvasGroup>().TakesPointer = !on;
        if (on)
            UIManager.Instance.GetUIForm<UISageTime>()?.SetSagesStage(false);
    }
}

/// <summary>The window of daily tasks, with the activity bar and its five boxes, and of achievements.</summary>
public sealed class UITask : UIBase
{
    [Authored]
    public MyButton TaskBtn = null!,
        AchievementBtn = null!,
        CloseBtn = null!;

    [Authored]
    public Node UITaskView = null!,
        UIAchievementView = null!;

    [Authored]
    public ItemList LoopListView = null!;

    /// <summary>The first three children of each are its glow, the closed box and the open one.</summary>
    [Authored]
    public MyButton Box1 = null!,
        Box2 = null!,
        Box3 = null!,
        Box4 = null!,
        Box5 = null!;

    [Authored]
    public Label Box1Activity = null!,
        Box2Activity = null!,
        Box3Activity = null!,
        Box4Activity = null!,
        Box5Activity = null!;

    [Authored]
    public Image ActivityProgress = null!;

    private static UITaskController Tasks => UITaskController.Instance;
    private static UITaskModel Model => Tasks.UITaskModel;

    public override void SetViewToControl() => Tasks.UITaskView = this;

    public override void Refresh()
    {
        // Sorted before the count is set, because the list fetches its lines from ItemData by
        // index.
        Tasks.SortMission();
        Tasks.RefreshUITaskView();
        SelectTab(TaskBtn);
    }

    public void RefreshProgress()
    {
        var boxes = Model.Boxes;
        // The last box has the highest threshold and stands for a full bar: activity 60 with a
        // last threshold of 100 fills 0.6. The cast keeps the division from being cut to a whole
        // number, and a day without boxes gives 0.
        ActivityProgress.Fill = boxes is [.., var last] ? (float)Model.Activity / last.Activity : 0;
        MyButton[] buttons = [Box1, Box2, Box3, Box4, Box5];
        Label[] thresholds = [Box1Activity, Box2Activity, Box3Activity, Box4Activity, Box5Activity];
        foreach (var (index, button) in buttons.Index())
        {
            button.Node.Active = index < boxes.Count;
            // Each handler keeps its own index, which is the box's position in today's list, while
            // the day is read at the time of the click.
            UIUtils.ButtonAddListener(button, () => NetWorkRequest.RspDailyTaskReward(Model.CurrentDay, index));
            // A day may have fewer than five boxes, and boxes[index] would throw for the buttons
            // left over, which are hidden above.
            if (button.Node.Active)
                ShowBox(boxes[index], button, thresholds[index]);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(CloseBtn, CloseUIBase);
        UIUtils.ButtonAddListener(TaskBtn, SelectTab);
        UIUtils.ButtonAddListener(AchievementBtn, SelectTab);
        // Starts with no lines; RefreshUITaskView sets the real count. The callback returns null
        // for an index outside ItemData.
        LoopListView.Init(0, index => Tasks.OnGetItemByIndex(LoopListView, index));
        EventCenter.AddListener<int>(EventMsgType.CompleteDailyTask, OnTaskClaimed);
    }

    private static void ShowBox(TaskRewardsDefine box, MyButton button, Label threshold)
    {
        var (glow, closed, open) = (button.Node.Children[0], button.Node.Children[1], button.Node.Children[2]);
        threshold.Text = box.Activity.ToString();
        // Glow and click share one condition: the threshold is reached and the box not yet opened.
        // With activity 40 and boxes at 20 (opened), 40 and 60, only the second glows and can be
        // clicked.
        glow.Active = button.Interactable = Model.CanOpen(box);
        open.Active = Model.IsOpened(box);
        closed.Active = !open.Active;
        // The clip sits on the closed box and runs only while that box can be opened.
        if (glow.Active)
            closed.Require<ClipPlayer>().Play();
        else
            closed.Require<ClipPlayer>().Stop();
    }

    /// <summary>
    /// Expects one of the two tab buttons; any other would hide both views. The boxes are redrawn
    /// on either tab.
    /// </summary>
    private void SelectTab(MyButton tab)
    {
        UIUtils.SelectTab(tab, TaskBtn, AchievementBtn);
        UITaskView.Active = tab == TaskBtn;
        UIAchievementView.Active = tab == AchievementBtn;
        RefreshProgress();
    }

    // The window hears this rather than the task's line, which may have scrolled out of view.
    private void OnTaskClaimed(int type)
    {
        AudioManager.Instance.PlayShortSound("GetSkill");
        // Marks the task in the local data first, so that the redraw already shows it as claimed
        // without a new answer from the server. A type that is not in the list changes nothing.
        // Nothing is sorted here, so the line keeps its place until SortMission next runs.
        Tasks.GetTaskItemRewards(type);
        LoopListView.Redraw();
    }
}

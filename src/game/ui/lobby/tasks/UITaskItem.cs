/// <summary>One line of the daily tasks.</summary>
public sealed class UITaskItem : Component
{
    [Authored]
    public Label Desc = null!,
        ProgressText = null!,
        TxtRewardsNum = null!;

    [Authored]
    public Image Progress = null!;

    [Authored]
    public MyButton GoBtn = null!,
        GetBtn = null!;

    [Authored]
    public Node ReceiveIcon = null!,
        redPoint = null!;

    /// <summary>
    /// Replaced by each Init. The click handlers are added once and read this field when clicked,
    /// so they act on the task shown at that moment.
    /// </summary>
    private UITaskItemData _taskItemData = null!;

    public void Init(UITaskItemData task)
    {
        _taskItemData = task;
        Desc.Text = task.TaskDesc;
        // CurrentProgress is capped at the required count, so 7 done of 5 shows as 5/5 and a full
        // bar. Both values are floats, so the division keeps its fraction.
        Progress.Fill = task.CurrentProgress / task.TotalProgress;
        ProgressText.Text = task.CurrentProgress + "/" + task.TotalProgress;
        TxtRewardsNum.Text = task.Activity.ToString();
        // State has one value at a time, so exactly one of the two buttons and the claimed mark is
        // visible.
        GetBtn.Node.Active = task.State == ButtonState.CanGet;
        GoBtn.Node.Active = task.State == ButtonState.Go;
        ReceiveIcon.Active = task.State == ButtonState.AlreadyGet;
        // Read from BeGetStatus and not from State, so the dot can light while the Go button is
        // still shown, if a push came before the new progress.
        redPoint.Active = task.BeGetStatus;
    }

    protected override void OnCreate()
    {
        UIUtils.ButtonAddListener(GoBtn, Go);
        // The click only sends the request. The line changes when UITask hears the
        // CompleteDailyTask event and redraws the list.
        UIUtils.ButtonAddListener(GetBtn, () => NetWorkRequest.CompleteDailyTask(_taskItemData.taskType));
    }

    // Pages open through the menu, so that its locks hold and its tab follows.
    private void Go()
    {
        switch ((DailyTaskType)_taskItemData.taskType)
        {
            // The three mazes share one selection window, which its own controller opens without
            // the menu.
            case DailyTaskType.CoinMaze or DailyTaskType.DiamondMaze or DailyTaskType.HeroMaze:
                UISpecialChapterSelectController.Instance.ShowView();
                break;
            case DailyTaskType.HeroLvUp or DailyTaskType.EquipLvUp or DailyTaskType.Synthesis:
                MenuController.Instance.ShowMenuItem(MenuController.MenuItemType.UIEquipment);
                break;
            case DailyTaskType.Talents:
                MenuController.Instance.ShowMenuItem(MenuController.MenuItemType.UITalent);
                break;
            case DailyTaskType.CoinBuy
            or DailyTaskType.DiamondBuy
            or DailyTaskType.StrengthBuy
            or DailyTaskType.EquipBox:
                MenuController.Instance.ShowMenuItem(MenuController.MenuItemType.UIShopView);
                break;
        }
        // Reached from every case, and also for a type that has none: then the window just closes
        // and no page opens.
        UIManager.Instance.CloseUIForms<UITask>();
    }
}

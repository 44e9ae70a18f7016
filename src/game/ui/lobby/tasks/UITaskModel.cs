/// <summary>Today's tasks, the activity that they have earned, and the boxes that it opens.</summary>
public sealed class UITaskModel : BaseModel
{
    /// <summary>In the order of display.</summary>
    public List<UITaskItemData> ItemData = [];

    /// <summary>The thresholds of the boxes opened today.</summary>
    public List<int> RewardActivityLst = [];
    public int Activity;
    public int CurrentDay;

    private readonly string _dailyTaskFullPath = MenuController.Instance.AddDotPath(ModuleType.DailyTask);
    private readonly string _boxTaskFullPath = MenuController.Instance.AddDotPath(ModuleType.TaskBox);

    /// <summary>Today's boxes, by rising threshold.</summary>
    public List<TaskRewardsDefine> Boxes => ConfigHelper.tableConfig.TaskRewards.FindAll(box => box.Day == CurrentDay);

    public int BoxCount => Boxes.Count(CanOpen);

    public override void SetModelToControl() => UITaskController.Instance.UITaskModel = this;

    public bool IsOpened(TaskRewardsDefine box) => RewardActivityLst.Contains(box.Activity);

    public bool CanOpen(TaskRewardsDefine box) => Activity >= box.Activity && !IsOpened(box);

    public void CheckDot()
    {
        RedDotController.Instance.ChangeValue(_dailyTaskFullPath, ItemData.Count(task => task.BeGetStatus));
        RedDotController.Instance.Light(_boxTaskFullPath, BoxCount > 0);
    }
}

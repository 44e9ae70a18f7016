using protoDef;

/// <summary>The daily tasks and, on the same window's second tab, the achievements.</summary>
public sealed partial class UITaskController : BaseController<UITaskController>
{
    public UITask? UITaskView;

    /// <summary>Null until start-up reaches this controller; pushes can come before that.</summary>
    public UITaskModel UITaskModel = null!;

    /// <summary>The tasks of the last answer, in the server's order.</summary>
    public List<dailyTask> TasksLst = [];
    private List<TaskConfigDefine> TodayTaskConfig = [];

    public void Init()
    {
        achievementsData = new AchievementsData();
        new UITaskModel().SetModelToControl();
        NetWorkRequest.GetDailyTask();
        NetWorkRequest.ReqGetAchievements();
        if (_pushAchievedBuffer is { } early)
            PushAchieved(early);
    }

    public List<TaskConfigDefine> GetDayTaskConfigDataByDay(int day) =>
        ConfigHelper.tableConfig.TaskConfig.FindAll(row => row.Day == day);

    public TaskConfigDefine? GetDayTaskConfigDataByTaskType(int type) =>
        TodayTaskConfig.Find(row => (int)row.TaskType == type);

    public void CreateItemData()
    {
        TodayTaskConfig = GetDayTaskConfigDataByDay(UITaskModel.CurrentDay);
        UITaskModel.ItemData.Clear();
        foreach (var task in TasksLst)
        {
            if (GetDayTaskConfigDataByTaskType(task.TaskType) is { } row)
                UITaskModel.ItemData.Add(new UITaskItemData(task, row));
            else
                MyLog.LogWarning($"Day {UITaskModel.CurrentDay} has no task of type {task.TaskType}.");
        }
    }

    /// <summary>What can be claimed first, what is claimed last.</summary>
    public void SortMission() =>
        UITaskModel.ItemData = [
            .. UITaskModel.ItemData.OrderBy(task => !task.BeGetStatus).ThenBy(task => task.IsSuccess),
        ];

    public void RefreshUITaskView() => UITaskView?.LoopListView.SetCount(UITaskModel.ItemData.Count);

    public ListCell? OnGetItemByIndex(ItemList list, int index)
    {
        if (UITaskModel.ItemData.ElementAtOrDefault(index) is not { } task)
            return null;
        var cell = list.TakeCell("UITaskItem");
        cell.Node.Require<UITaskItem>().Init(task);
        return cell;
    }

    /// <summary>Marks a task as claimed.</summary>
    public void GetTaskItemRewards(int type) => UITaskModel.ItemData.Find(task => task.taskType == type)?.Claim();
}

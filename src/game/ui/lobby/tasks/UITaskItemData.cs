using protoDef;

/// <summary>Which button a task shows.</summary>
public enum ButtonState
{
    CanGet,
    Go,
    AlreadyGet,
}

/// <summary>One daily task as it is shown.</summary>
public sealed class UITaskItemData(dailyTask task, TaskConfigDefine row)
{
    /// <summary>It can be claimed. A push sets this before the progress catches up with the next answer.</summary>
    public bool BeGetStatus = !task.Reward && task.CompleteTimes >= task.RequireTimes;

    public bool IsSuccess { get; private set; } = task.Reward;

    public int taskType => task.TaskType;
    public int Activity => row.Activity;
    public string TaskDesc => string.Format(Localization.GetConfigString(row.LocalSystem), task.RequireTimes);
    public float CurrentProgress => Math.Min(task.CompleteTimes, task.RequireTimes);
    public float TotalProgress => task.RequireTimes;

    public ButtonState State =>
        IsSuccess ? ButtonState.AlreadyGet
        : CurrentProgress >= TotalProgress ? ButtonState.CanGet
        : ButtonState.Go;

    public void Claim() => (IsSuccess, BeGetStatus) = (true, false);
}

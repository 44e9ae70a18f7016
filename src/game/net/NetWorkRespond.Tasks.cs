using protoDef;

// Daily tasks, achievements and the sign-in calendar.
public sealed partial class NetWorkRespond
{
    // Start-up asks for both lists once, silently. Later the task button asks, and the answers open its window.
    private bool isDailyTaskFirst = true;
    private bool isAchievementsFirst = true;

    private static void RspCompleteDailyTask(ResDailyTaskComplete answer)
    {
        EventCenter.Broadcast(EventMsgType.CompleteDailyTask, answer.TaskType);
        // TODO: UITaskModel.Activity = answer.Activity; UITask.RefreshProgress(); UITaskModel.CheckDot();
    }

    private static void RspDailyTaskCompleted(DailyTaskCompleted push)
    {
        // TODO: if the UITaskModel exists: BeGetStatus = true on every item of push.TaskType; CheckDot()
    }

    private static void RspDailyTaskReward(ResDailyTaskReward answer)
    {
        // TODO: UITaskModel.RewardActivityLst.Add(answer.Activity); CurrentDay = answer.Days; UITask.RefreshProgress();
        ShowRewards(answer.Rewards);
        ApplyChange(answer.Change);
        // TODO: UITaskModel.CheckDot();
    }

    private static void ResAchieved(ResAchieved answer)
    {
        ApplyChange(answer.Change);
        // TODO: UITaskController.Instance.ResAchieved(answer);
    }

    private static void PushAchieved(PushAchieved push)
    {
        // TODO: UITaskController.Instance.PushAchieved(push);
    }

    private static void RspGetSignIn(ResGetSignIn answer)
    {
        // TODO: UISignInController.Instance.isSignIn = answer.Signed; UISignInModel.signInDay = answer.Days; RefreshData();
    }

    private void ListenToTasks()
    {
        On<ResGetDailyTask>(RspDailyTask, Closing.First);
        On<ResDailyTaskComplete>(RspCompleteDailyTask, Closing.First);
        On<DailyTaskCompleted>(RspDailyTaskCompleted, Closing.Never);
        On<ResDailyTaskReward>(RspDailyTaskReward, Closing.First);
        On<ResGetAchievements>(ResGetAchievements, Closing.First);
        On<ResAchieved>(ResAchieved, Closing.First);
        On<PushAchieved>(PushAchieved, Closing.Never);
        On<ResGetSignIn>(RspGetSignIn, Closing.Never);
        On<ResSignIn>(RspSignIn, Closing.First);
    }

    private void RspDailyTask(ResGetDailyTask answer)
    {
        // TODO: UITaskController.Instance.TasksLst = answer.Tasks; UITaskModel: CurrentDay, Activity, RewardActivityLst = answer.RewardActivity
        // TODO: UITaskController.Instance.CreateItemData();
        if (!isDailyTaskFirst)
            NetWorkRequest.ReqGetAchievements();
        isDailyTaskFirst = false;
        // TODO: UITaskModel.CheckDot();
    }

    private void ResGetAchievements(ResGetAchievements answer)
    {
        // TODO: UITaskController.Instance.ResGetAchievements(answer);
        if (!isAchievementsFirst)
        {
            // TODO: Windows.ShowUIForms<UITask>();
        }
        isAchievementsFirst = false;
    }

    private void RspSignIn(ResSignIn answer)
    {
        // TODO: UISignInController.Instance.isSignIn = answer.Signed; UISignInModel.signInDay = answer.Days;
        if (answer.Rewards.Count > 0)
        {
            // TODO: UISignInModel.GetSignInRewards(answer.Rewards);
        }
        else if (answer.Equip is { } piece)
        {
            // TODO: Windows.CloseUIForms<UISignIn>();
            ShowRewards([ToItemData(piece)]);
            AddEquipData([piece]);
        }
        ApplyChange(answer.Change);
        // TODO: UISignInModel.RefreshData();
    }
}

/*
 * Applies the server's messages about daily tasks, achievements and the sign-in calendar to the
 * client's models and views. ListenToTasks registers the handlers through On, which also decides
 * whether the loading view closes. The task window opens by a chain: a later task answer requests
 * the achievements, and the answer to that shows the window. Two flags keep the first answer of
 * each kind out of this chain.
 */
using protoDef;

// Daily tasks, achievements and the sign-in calendar.
public sealed partial class NetWorkRespond
{
    // Start-up asks for both lists once, silently. Later the task button asks, and the answers open its window.
    private bool isDailyTaskFirst = true;
    private bool isAchievementsFirst = true;

    private static UITaskController Tasks => UITaskController.Instance;
    private static UISignInController Calendar => UISignInController.Instance;

    private static void RspCompleteDailyTask(ResDailyTaskComplete answer)
    {
        EventCenter.Broadcast(EventMsgType.CompleteDailyTask, answer.TaskType);
        Tasks.UITaskModel.Activity = answer.Activity;
        Tasks.UITaskView?.RefreshProgress();
        Tasks.UITaskModel.CheckDot();
    }

    private static void RspDailyTaskCompleted(DailyTaskCompleted push)
    {
        // A push answers no request, so it may find no model; it is then dropped.
        if (Tasks.UITaskModel is not { } model)
            return;
        foreach (var task in model.ItemData.Where(task => task.taskType == push.TaskType))
            task.BeGetStatus = true;
        model.CheckDot();
    }

    private static void RspDailyTaskReward(ResDailyTaskReward answer)
    {
        Tasks.UITaskModel.RewardActivityLst.Add(answer.Activity);
        Tasks.UITaskModel.CurrentDay = (int)answer.Days;
        Tasks.UITaskView?.RefreshProgress();
        // Rewards is only for display. What the player holds is set from the totals in Change, so
        // adding both would count the gain twice.
        ShowRewards(answer.Rewards);
        ApplyChange(answer.Change);
        Tasks.UITaskModel.CheckDot();
    }

    private static void ResAchieved(ResAchieved answer)
    {
        ApplyChange(answer.Change);
        Tasks.ResAchieved(answer);
    }

    private static void PushAchieved(PushAchieved push) => Tasks.PushAchieved(push);

    private static void RspGetSignIn(ResGetSignIn answer)
    {
        Calendar.isSignIn = answer.Signed;
        Calendar.UISignInModel.signInDay = (int)answer.Days;
        Calendar.UISignInModel.RefreshData();
    }

    private void ListenToTasks()
    {
        // With First the loading view closes before the handler runs, so it is gone even if the
        // handler throws. The two pushes use Never, since they could otherwise close a loading
        // view that belongs to some other request.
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
        Tasks.TasksLst = [.. answer.Tasks];
        Tasks.UITaskModel.RewardActivityLst = [.. answer.RewardActivity];
        Tasks.UITaskModel.CurrentDay = (int)answer.Days;
        Tasks.UITaskModel.Activity = answer.Activity;
        Tasks.CreateItemData();
        // Tested before the flag is cleared: the first answer finds true and requests nothing, the
        // second finds false and goes on to the achievements.
        if (!isDailyTaskFirst)
            NetWorkRequest.ReqGetAchievements();
        isDailyTaskFirst = false;
        Tasks.UITaskModel.CheckDot();
    }

    private void ResGetAchievements(ResGetAchievements answer)
    {
        Tasks.ResGetAchievements(answer);
        // Same order as in RspDailyTask: answer one only stores the list, answer two opens the
        // window.
        if (!isAchievementsFirst)
            Windows.ShowUIForms<UITask>();
        isAchievementsFirst = false;
    }

    private void RspSignIn(ResSignIn answer)
    {
        Calendar.isSignIn = answer.Signed;
        Calendar.UISignInModel.signInDay = (int)answer.Days;
        // Items win over equipment: the piece is looked at only when Rewards is empty. With
        // neither, just the calendar and the totals are updated.
        if (answer.Rewards.Count > 0)
        {
            Calendar.UISignInModel.GetSignInRewards(answer.Rewards);
        }
        else if (answer.Equip is { } piece)
        {
            Windows.CloseUIForms<UISignIn>();
            ShowRewards([ItemData.Of(piece)]);
            AddEquipData([piece]);
        }
        ApplyChange(answer.Change);
        Calendar.UISignInModel.RefreshData();
    }
}

/*
 * Carries achievement messages between the server and AchievementsData, and redraws the page.
 * Claim stores the kind before it sends the request, and ResAchieved uses that kind to find the
 * chain to advance. A push that arrives while achievementsData is null goes into a buffer with
 * room for one, where a later push replaces it.
 */
using protoDef;

public sealed partial class UITaskController
{
    public UIAchievement? achievementView;
    public AchievementsData achievementsData = null!;

    // The answer to a claim of a chain's last step does not say which chain it was.
    private AchievementsType achievementsTypeNeedUpdate;
    private PushAchieved? _pushAchievedBuffer;

    public void Claim(AchievementsType kind)
    {
        achievementsTypeNeedUpdate = kind;
        NetWorkRequest.ReqAchieved((int)kind);
    }

    public void ResGetAchievements(ResGetAchievements answer) => achievementsData.UpdateData(answer);

    public void ResAchieved(ResAchieved answer)
    {
        UIShowRewardsController.Instance.Show([.. answer.Rewards.Select(ItemData.Of)]);
        achievementsData.dataDict.GetValueOrDefault(achievementsTypeNeedUpdate)?.Advance(answer.Achievement);
        // Sorted before the redraw, since the page fills its lines in list order.
        achievementsData.RearrangeDataList();
        achievementView?.Refresh();
    }

    public void PushAchieved(PushAchieved push)
    {
        if (achievementsData is null)
            _pushAchievedBuffer = push;
        else
            achievementsData.OnPushAchieved((AchievementsType)push.AchievementType);
        if (achievementView is { IsRunning: true })
            achievementView.Refresh();
    }
}

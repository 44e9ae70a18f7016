using protoDef;

/// <summary>Four weeks of gifts, of which one is selected.</summary>
public sealed class UISignInModel : BaseModel
{
    private const int LastWeek = 3;

    /// <summary>Today's place in the calendar, from 1.</summary>
    public int signInDay;

    public int selectWeek { get; private set; }
    public List<SignInConfigDefine> CurSignInDefines { get; private set; } = [];

    /// <summary>The position in the table of the selected week's first day.</summary>
    public int startIndex => selectWeek * ConstDefine.WeekDay;

    /// <summary>Selects today's week.</summary>
    public void RefreshData()
    {
        ClickWeekBtnRefreshData(signInDay == 0 ? LastWeek : Math.Min((signInDay - 1) / ConstDefine.WeekDay, LastWeek));
        UISignInController.Instance.CheckDot();
    }

    public void ClickWeekBtnRefreshData(int week)
    {
        selectWeek = week;
        CurSignInDefines = [.. ConfigHelper.tableConfig.SignInConfig.Skip(startIndex).Take(ConstDefine.WeekDay)];
        EventCenter.Broadcast(EventMsgType.SignIn);
    }

    public void GetSignInRewards(IEnumerable<Item> rewards)
    {
        UIManager.Instance.CloseUIForms<UISignIn>();
        GetRewards(rewards);
    }

    private static void GetRewards(IEnumerable<Item> rewards) =>
        UIShowRewardsController.Instance.Show([.. rewards.Select(ItemData.Of)]);
}

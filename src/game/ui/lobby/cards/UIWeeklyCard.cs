/// <summary>Shows what the two weekly cards give, and which of them run. It sells and claims nothing.</summary>
public sealed class UIWeeklyCard : UIBase
{
    [Authored]
    public MyButton CloseBtn = null!;

    [Authored]
    public Image NormalCardRewardIcon = null!,
        NormalCardEveryDayRewardIcon = null!,
        HighCardRewardIcon = null!,
        HighCardEveryDayRewardIcon = null!;

    [Authored]
    public Label NormalCardRewardTxt = null!,
        NormalCardEveryDayRewardTxt = null!,
        NormalCardPatrolCoinTxt = null!,
        NormalCardPatrolCountTxt = null!,
        NormalCardStateTxt = null!;

    [Authored]
    public Label HighCardRewardTxt = null!,
        HighCardEveryDayRewardTxt = null!,
        HighCardPatrolCoinTxt = null!,
        HighCardPatrolCountTxt = null!,
        HighCardPowerTxt = null!,
        HighCardStateTxt = null!;

    /// <summary>
    /// Looked up anew at each use. The row must be in the table, or InitView fails on the first
    /// access.
    /// </summary>
    private static SubscriptionShopDefine NormalDefine =>
        ConfigHelper.tableConfig.GetSubscriptionShopByIndex(ConstDefine.NormalCard)!;
    private static SubscriptionShopDefine HighDefine =>
        ConfigHelper.tableConfig.GetSubscriptionShopByIndex(ConstDefine.HighCard)!;

    /// <summary>
    /// Gives the controller its reference to this window.
    /// </summary>
    public override void SetViewToControl() => WeeklyCardController.Instance.UIWeeklyCard = this;

    public override void Refresh()
    {
        // Only the two states depend on the player record, so they are set at each refresh. The
        // figures from the table are filled in once by InitView.
        ShowState(NormalCardStateTxt, PlayerData.Current.NormalCard);
        ShowState(HighCardStateTxt, PlayerData.Current.HighCard);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(CloseBtn, CloseUIBase);
        InitView();
    }

    private static void ShowState(Label state, bool runs)
    {
        state.Text = Localization.Get(runs ? "UIWeeklyCard/Execute" : "UIWeeklyCard/Invalid");
        // The image that turns grey sits on the label's direct parent, so the label must stay
        // right under that node in the layout.
        state.Node.Parent!.Require<Image>().Grey = !runs;
    }

    private static void ShowPatrol(SubscriptionShopDefine card, Label income, Label patrols)
    {
        // The income bonus is formatted as a percentage, whereas the patrol bonus below is a plain
        // count: an OfflineTimesAdd of 2 reads +2.
        income.Text = "+" + FloatTools.StandardizedPercentValue(card.OfflineRewardsAdd);
        patrols.Text = "+" + card.OfflineTimesAdd;
    }

    private void InitView()
    {
        // Only the first entry of each reward list is shown, so both lists need at least one entry
        // for either card. Further entries would not appear.
        ItemTool.Show(NormalDefine.BuyRewards[0], NormalCardRewardIcon, NormalCardRewardTxt);
        ItemTool.Show(NormalDefine.CycleRewards[0], NormalCardEveryDayRewardIcon, NormalCardEveryDayRewardTxt);
        ShowPatrol(NormalDefine, NormalCardPatrolCoinTxt, NormalCardPatrolCountTxt);

        ItemTool.Show(HighDefine.BuyRewards[0], HighCardRewardIcon, HighCardRewardTxt);
        ItemTool.Show(HighDefine.CycleRewards[0], HighCardEveryDayRewardIcon, HighCardEveryDayRewardTxt);
        ShowPatrol(HighDefine, HighCardPatrolCoinTxt, HighCardPatrolCountTxt);
        // The high card alone has a label for MaxStrengthAdd, which is why this is not part of
        // ShowPatrol.
        HighCardPowerTxt.Text = "+" + HighDefine.MaxStrengthAdd;
    }
}

/// <summary>One week of the calendar beside the current hero. Only today's gift can be taken.</summary>
public sealed class UISignIn : UIBase
{
    [Authored]
    public List<UISignInItem> signItems = [];

    [Authored]
    public MyButton closeBtn = null!,
        weekOneBtn = null!,
        weekTwoBtn = null!,
        weekThreeBtn = null!,
        weekFourBtn = null!;

    [Authored]
    public Rig skeGraphic = null!;

    private static UISignInModel Model => UISignInController.Instance.UISignInModel;
    private MyButton[] Tabs => [weekOneBtn, weekTwoBtn, weekThreeBtn, weekFourBtn];

    public override void SetViewToControl() => UISignInController.Instance.UISignIn = this;

    public override void Refresh()
    {
        // Selects today's week and broadcasts SignIn, which runs DrawWeek through the listener
        // added in OnCreate.
        Model.RefreshData();
        RefreshSpine();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
        // Weeks count from 0 here, and a tap redraws through the same broadcast.
        foreach (var (week, tab) in Tabs.Index())
            UIUtils.ButtonAddListener(tab, () => Model.ClickWeekBtnRefreshData(week));
        EventCenter.AddListener(EventMsgType.SignIn, DrawWeek);
        EventCenter.AddListener(EventMsgType.NextDayNotify, () => MyLog.Log("签到模块跨天响应 刷新可签到的模块"));
        EventCenter.AddListener(EventMsgType.HeroCharacterChanged, RefreshSpine);
    }

    private void DrawWeek()
    {
        UIUtils.SelectTab(Tabs[Model.selectWeek], Tabs);
        var signedToday = UISignInController.Instance.isSignIn;
        foreach (var (index, gift) in Model.CurSignInDefines.Index())
        {
            // Days count from 1 over the whole calendar: with a startIndex of 7, index 2 is day
            // 10.
            var day = Model.startIndex + index + 1;
            // If today is day 10 and not yet signed, day 9 shows as signed, day 10 as due and day
            // 11 as neither. Once it is signed, day 10 joins the signed ones and nothing is due.
            var isDue = day == Model.signInDay && !signedToday;
            // There must be an item for each gift of the week, matched by position.
            signItems[index].SignInItemInit(gift, isSigned: day <= Model.signInDay && !isDue, isDue);
        }
    }

    private void RefreshSpine()
    {
        // The current hero must have a row in the table.
        var hero = ConfigHelper.tableConfig.GetHeroCharactersByID(PlayerData.Current.CurrentHeroID)!;
        HeroFigure.Show(skeGraphic, hero.SpinePath);
        skeGraphic.Play("idle", loop: true);
    }
}

/// <summary>The home page: the chapters, the play button, and the ways to every other feature.</summary>
public sealed partial class UIChapterSelect() : UIBase(UIBaseType.Page)
{
    private const float PulseSize = 0.2f;
    private const float PulseSeconds = 1;

    [Authored]
    public MyButton playBtn = null!,
        firstFinishRewardBtn = null!,
        DungeonBtn = null!,
        chapterChallengeBtn = null!,
        TaskBtn = null!,
        SkillHallBtn = null!,
        OfflineBtn = null!,
        SignInBtn = null!,
        weeklyCardBtn = null!,
        GrowthFundBtn = null!,
        SettingBtn = null!;

    [Authored]
    public Label staminaCostText = null!;

    [Authored]
    public Node firstFinishRewardBtnRedPoint = null!;

    /// <summary>
    /// The running pulse of the reward button, kept so that it can be stopped before the button's
    /// state is set anew.
    /// </summary>
    private Tween? _tweener;

    private static UIChapterSelectController Controller => UIChapterSelectController.Instance;
    private static int UnlockedChapter => (int)PlayerData.Current.UnlockedChapter;
    /// <summary>
    /// A chapter is cleared once a later one is unlocked, so UnlockedChapter itself is not yet
    /// cleared.
    /// </summary>
    private bool IsCleared => CurSelectChapter < UnlockedChapter;

    public override void SetViewToControl() => Controller.view = this;

    public override void Refresh()
    {
        SetPlayBtnInteractable();
        // The chapter is limited to the cards that exist and then turned into an index from 0.
        // With 10 cards, chapter 11 becomes 10 and so index 9. OnCreate must have set pageCount
        // before this, because Clamp throws when its upper bound is below 1.
        mLoopListView.MoveTo(Math.Clamp(OpeningChapter(), 1, pageCount) - 1);
        mLoopListView.Redraw();
        UpdateFirstFinishRewardBtnState();
        UIBeginnerGuideController.Instance.CheckAnyGuide(nameof(UIChapterSelect));
    }

    public void SwitchSignInBtnState(bool unlock) => SignInBtn.Node.Active = unlock;

    public void SwitchTaskBtnState(bool unlock) => TaskBtn.Node.Active = unlock;

    public void SwitchDungeonBtnState(bool unlock) => DungeonBtn.Node.Active = unlock;

    public void SwitchChapterChallengeBtnState(bool unlock) => chapterChallengeBtn.Node.Active = unlock;

    public void SwitchSkillHallBtnState(bool unlock) => SkillHallBtn.Node.Active = unlock;

    public void SetPlayBtnInteractable() => playBtn.Interactable = true;

    public void SetOfflineBtnActive(bool active) => OfflineBtn.Node.Active = active;

    /// <summary>The first chapter has no button: its reward comes with the result of the run.</summary>
    public void UpdateFirstFinishRewardBtnState()
    {
        // The offline button follows the card in view too and is hidden on the first chapter.
        SetOfflineBtnActive(curSelectIndex != 0);
        // The button shows for each later chapter whose reward is still untaken, cleared or not.
        // The red dot and the pulse are added only when it can be claimed.
        var offered = curSelectIndex != 0 && !Controller.IsRewarded(CurSelectChapter);
        var button = firstFinishRewardBtn.Transform;
        // A pulse stopped midway leaves the button at an odd size, so the scale is set back to one
        // after the kill and before a new pulse starts.
        _tweener?.Kill();
        button.LocalScale = Vector2.One;
        button.Node.Active = offered;
        firstFinishRewardBtnRedPoint.Active = offered && IsCleared;
        if (offered && IsCleared)
            _tweener = button.PunchScale(new(PulseSize), PulseSeconds, vibrato: 5, elasticity: 0.5f).Looped();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Comes before any Refresh, which needs the page count and the list set up here.
        SetUpList();
        UIUtils.ButtonAddListener(playBtn, OnPlayBtnClicked);
        UIUtils.ButtonAddListener(firstFinishRewardBtn, OnFirstRewardBtnClicked);
        // This button and the next three do not open a window by name: one calls a controller and
        // three send a request to the server.
        UIUtils.ButtonAddListener(DungeonBtn, UISpecialChapterSelectController.Instance.ShowView);
        UIUtils.ButtonAddListener(TaskBtn, NetWorkRequest.GetDailyTask);
        UIUtils.ButtonAddListener(SkillHallBtn, NetWorkRequest.ReqSkillHallData);
        UIUtils.ButtonAddListener(OfflineBtn, NetWorkRequest.ReqCheckOfflineIncome);
        // The window names come from nameof, so they follow a renamed class.
        Opens(chapterChallengeBtn, nameof(UIChapterChallenge));
        Opens(SignInBtn, nameof(UISignIn));
        Opens(weeklyCardBtn, nameof(UIWeeklyCard));
        Opens(GrowthFundBtn, nameof(UIGrowthFund));
        Opens(SettingBtn, nameof(UISetting));
        // Leaving a maze refreshes the page, since progress and rewards decide which card it opens
        // on.
        EventCenter.AddListener(EventMsgType.MazeExit, Refresh);
    }

    protected override void OnStart() => UIBeginnerGuideController.Instance.CheckUIChapterSelectBtnClickable(this);

    protected override void OnDisable()
    {
        // The card may have been destroyed since its animation began, hence the IfAlive check. The
        // reference is then dropped so that a later disable does not end the same animation again.
        Controller.itemNeedToStopAnimation.IfAlive()?.FinishUnlockAnimationImmediately();
        Controller.itemNeedToStopAnimation = null;
    }

    private static void Opens(MyButton button, string window) =>
        UIUtils.ButtonAddListener(button, () => UIManager.Instance.ShowUIForms(window));

    /// <summary>The first chapter whose reward waits, or else the newest; never the first once the second is open.</summary>
    private static int OpeningChapter()
    {
        // With UnlockedChapter 4 and the rewards of 1 and 2 taken, the loop stops at 3. With those
        // of 1 to 3 taken it stops at 4, the newest. If the first reward is still untaken it stops
        // at 1, and the return line turns that into 2 once a second chapter is open.
        var chapter = 1;
        while (chapter < UnlockedChapter && Controller.IsRewarded(chapter))
            chapter++;
        return chapter == 1 && UnlockedChapter > 1 ? 2 : chapter;
    }

    private void OnFirstRewardBtnClicked()
    {
        // The button is also visible before the chapter is cleared, so a tap then only explains
        // what is needed.
        if (!IsCleared)
        {
            Message.Push(Localization.Get("NeedClearStageToGetRewards"));
            return;
        }
        // Hidden before the request goes out, so that a second tap cannot send it again.
        // UpdateFirstFinishRewardBtnState decides later whether it shows.
        firstFinishRewardBtn.Node.Active = false;
        NetWorkRequest.MazeClearReward(CurSelectChapter);
    }

    // It is the server that refuses a locked chapter.
    private void OnPlayBtnClicked()
    {
        var chapter = ConfigHelper.tableConfig.GetChapterInfoByChapter(CurSelectChapter)!;
        // Stamina is checked before the chapter's Open value, so a player who is short of it does
        // not get as far as the message that the chapter is not open.
        if (!BuyPowerController.HasStaminaOrOffer(chapter.StaminaCost))
            return;
        if (chapter.Open == 0)
            Message.Push(Localization.Get("ChapterNotOpen"));
        else
            NetWorkRequest.RequestMazeEntry(CurSelectChapter);
    }
}

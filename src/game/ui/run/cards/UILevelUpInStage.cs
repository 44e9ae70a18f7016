/// <summary>The cards of a new level, which may also be redrawn or all taken, as long as those favours last.</summary>
public sealed class UILevelUpInStage : UISkillCardSelect
{
    [Authored]
    public Label curLevelText = null!;

    [Authored]
    public MyButton refreshBtn = null!,
        adRefreshBtn = null!,
        getAllBtn = null!;

    [Authored]
    public Label leftRefreshTimes = null!,
        adLeftRefreshTimes = null!,
        leftGetAllTimes = null!;

    private static AdInStageInfoSystem Counters => SystemControl.Get<AdInStageInfoSystem>();

    public override void Refresh()
    {
        // The base draws the cards first, because ShowFavours reads how many are on offer.
        base.Refresh();
        curLevelText.Text = Localization.Format("GameScene/LevelUp", UIInStageExpBar.Instance.tempLevel + 1);
        adRefreshBtn.Interactable = true;
        ShowFavours();
    }

    /// <summary>
    /// Counterpart of OnAdPlaySuccess: the button works again, but no refresh is spent and the
    /// cards stay as they are.
    /// </summary>
    public void OnAdPlayFailed()
    {
        adRefreshBtn.Interactable = true;
        UIManager.Instance.CloseUIForms<UIPause>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(refreshBtn, OnRefreshBtnClicked);
        UIUtils.ButtonAddListener(adRefreshBtn, OnAdRefreshBtnClicked);
        UIUtils.ButtonAddListener(getAllBtn, OnGetAllBtnClicked);
        // Gives the counter system a reference to this window.
        Counters.uiLevelUpInStage = this;
    }

    private void ShowFavours()
    {
        leftRefreshTimes.Text = $"{PlayerData.Current.TimesForRefreshSkill}";
        refreshBtn.Node.Active = PlayerData.Current.TimesForRefreshSkill > 0;
        adLeftRefreshTimes.Text = $"{Counters.times_RefreshSkills}";
        adRefreshBtn.Node.Active = Counters.times_RefreshSkills > 0;
        leftGetAllTimes.Text = $"{Counters.times_GetAllSkills}";
        getAllBtn.Interactable = Counters.times_GetAllSkills > 0 && skillsData.Count > 0;
    }

    private void OnRefreshBtnClicked()
    {
        if (hasDone)
            return;
        PlayerData.Current.TimesForRefreshSkill--;
        RefreshSkillCards();
    }

    private void OnAdRefreshBtnClicked()
    {
        if (hasDone)
            return;
        // Blocks a second request while the ad is pending. Success, failure or a new Refresh turns
        // the button on again.
        adRefreshBtn.Interactable = false;
        SystemControl.Get<AdsSystem>().ShowAds(AdsType.RefreshSkill, OnAdPlaySuccess);
    }

    private void OnAdPlaySuccess()
    {
        adRefreshBtn.Interactable = true;
        // The refresh is paid for only here, once the ad has been watched, and before ShowFavours
        // prints the new count.
        Counters.times_RefreshSkills--;
        RefreshSkillCards();
        UIManager.Instance.CloseUIForms<UIPause>();
    }

    private void RefreshSkillCards()
    {
        // A redraw passes false whatever the request said about final skills; its other settings
        // still apply, as Draw reads them from the same data.
        Draw(banFinalSkill: false);
        ShowFavours();
    }

    private void OnGetAllBtnClicked()
    {
        // The count is tested first, because TryChoose marks the choice as made and would lock the
        // cards even if nothing could then be taken.
        if (Counters.times_GetAllSkills > 0 && TryChoose())
            GetAllSkills();
    }

    /// <summary>
    /// Grants the whole offer and closes at once, without the bounce that a single pick waits for.
    /// </summary>
    private void GetAllSkills()
    {
        Counters.times_GetAllSkills--;
        ShowFavours();
        skillsData.ForEach(Grant);
        Finish();
    }
}

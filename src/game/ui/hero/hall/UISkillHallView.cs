/// <summary>The skill hall: one area to arrange the skills in, and one to level them up.</summary>
public sealed class UISkillHallView : UISkillBoardBase
{
    [Authored]
    public UISkillInfoInHall CardForHall = null!;

    [Authored]
    public MyButton closeBtn = null!,
        resetBtn = null!,
        skillEditBtn = null!,
        skillUpgradeBtn = null!;

    [Authored]
    public Node skillEditRoot = null!;

    [Authored]
    public UISkillUpgradeView skillUpgradeRoot = null!;

    protected override UISkillInfoInHall Details => CardForHall;

    private static SkillHallController Controller => SkillHallController.Instance;

    public override void SetViewToControl() => Controller.HallView = this;

    /// <summary>Always on the arranging area.</summary>
    public override void Refresh()
    {
        closeBtn.Interactable = true;
        SetBtnSelected(editing: true);
        // The base keeps the skill shown so far if a place still holds it. Otherwise it picks the
        // first filled place, starting from the third.
        base.Refresh();
    }

    public void ResetSkillIDAndRefresh()
    {
        // Clearing must come first. Refresh would otherwise find the old id in its place and show
        // that skill again instead of going back to the default place.
        ClearSkillData();
        Refresh();
    }

    public void ClearSkillData()
    {
        currentSkillID = 0;
        CardForHall.ClearSkillData();
    }

    /// <summary>Lights one of the two tabs and shows its area.</summary>
    public void SetBtnSelected(bool editing)
    {
        // The reset button goes with the arranging area. It lies outside skillEditRoot's switch,
        // so it has to be set along with it.
        skillEditRoot.Active = resetBtn.Node.Active = editing;
        skillUpgradeRoot.Node.Active = !editing;
        UIUtils.SelectTab(editing ? skillEditBtn : skillUpgradeBtn, skillEditBtn, skillUpgradeBtn);
    }

    /// <summary>The series of the place that holds a skill.</summary>
    public SkillSeries GetSkillSeriesByID(int skillID) =>
        GetSkillIcon(skillID) is { } icon
            ? SkillSeries.Series1 + Array.IndexOf(skillsIcon, icon) / UISkillHallModel.PlacesInSeries
            : SkillSeries.None;

    public void CloseSkillHallView()
    {
        // The arrangement is handed over for saving before the window starts to close. OnClosing
        // itself saves nothing, so a route that closes the hall without this method has to save on
        // its own.
        Controller.SaveEditSkills();
        CloseUIBase();
    }

    public override void OnClosing()
    {
        base.OnClosing();
        // The move list is a separate window and would stay open without its hall. Closing it here
        // covers the close button and other callers of CloseUIBase alike.
        UIManager.Instance.CloseUIForms<UISkillHallCardListView>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(closeBtn, CloseSkillHallView);
        UIUtils.ButtonAddListener(resetBtn, OnResetBtnClicked);
        // The arranging tab also drops the shown skill, so coming back from the level-up area
        // starts at the default place.
        UIUtils.ButtonAddListener(skillEditBtn, ResetSkillIDAndRefresh);
        UIUtils.ButtonAddListener(skillUpgradeBtn, OnSkillUpgradeBtnClicked);
    }

    private static void OnResetBtnClicked() => UIManager.Instance.ShowUIForms<UISkillResetConfirm>();

    private void OnSkillUpgradeBtnClicked()
    {
        // The arrangement is saved before the areas change, and the move list is closed because it
        // serves only the arranging area. The level-up area is refreshed last, so it reads the
        // pool as it now stands. It keeps a currentSkillID of its own and returns to the skill it
        // showed before, if that still has a place.
        Controller.SaveEditSkillWithoutClose();
        UIManager.Instance.CloseUIForms<UISkillHallCardListView>();
        SetBtnSelected(editing: false);
        skillUpgradeRoot.Refresh();
    }
}

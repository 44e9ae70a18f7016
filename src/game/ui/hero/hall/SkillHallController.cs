/// <summary>Moves skills between the places of the hall, and saves the arrangement when the player leaves.</summary>
public sealed class SkillHallController : BaseController<SkillHallController>, IOnApplicationPause
{
    private const string TutorialSeenSetting = "ShowSkillHall";
    private const int TutorialPicture = 4;
    private const float HalfFlipSeconds = 0.25f;

    public UISkillHallView HallView = null!;
    public UISkillHallCardListView? CardListView;
    public UISkillHallModel HallModel = null!;

    /// <summary>The candidate marked in the move list.</summary>
    public int SelectSkillID;

    // Changed since the last answer to a save.
    private bool skillEdited;

    // The pending save was started by leaving the hall.
    private bool CloseAction;
    private int lastShowID;
    private UISkillIconForHall? currentIconForHall;
    private Sequence? switchSequence;

    /// <summary>The skills that could move to the place tapped last.</summary>
    public List<SkillDefine> CardsForSwitch { get; private set; } = [];

    public void Init() => HallModel = new();

    public void OnSkillDataAcquired()
    {
        UIManager.Instance.ShowUIForms<UISkillHallView>();
        if (Settings.GetInt(TutorialSeenSetting) == 1)
            return;
        Settings.SetInt(TutorialSeenSetting, 1);
        UIManager.Instance.ShowUIForms<UIChapterTutorialView>(TutorialPicture);
    }

    public void ShowSkillDetailInfo(UISkillIconForHall icon)
    {
        FinishFlip();
        HallView.SetSkillDesData(icon);
    }

    /// <summary>Opens the move list for a place, with its first candidate marked.</summary>
    public void ShowCardList(UISkillIconForHall icon)
    {
        currentIconForHall = icon;
        if (icon.skillID == lastShowID && CardListView is { IsRunning: true, isClosing: false })
            return;
        lastShowID = icon.skillID;
        GetSwitchableCards(icon);
        SelectSkillID = CardsForSwitch.FirstOrDefault()?.SkillID ?? 0;
        UIManager.Instance.ShowUIForms<UISkillHallCardListView>();
    }

    public void GetSwitchableCards(UISkillIconForHall icon) =>
        CardsForSwitch = [.. HallModel.GetCardForSwitch(icon.grade, icon.skillID)];

    /// <summary>Turns the two places edge-on, exchanges their skills, and turns them back.</summary>
    public void SwitchCards()
    {
        FinishFlip();
        if (currentIconForHall is not { } place || HallView.GetSkillIcon(SelectSkillID) is not { } target)
        {
            MyLog.LogError("未找到指定交换技能！请检查targetSkillTrans和currentSkillTrans");
            return;
        }
        var (currentID, targetID) = (place.skillID, target.skillID);
        var (currentSkillTrans, targetSkillTrans) = (place.skillIcon.Transform, target.skillIcon.Transform);
        switchSequence = new Sequence()
            .Append(currentSkillTrans.TweenScaleX(0, HalfFlipSeconds))
            .Join(targetSkillTrans.TweenScaleX(0, HalfFlipSeconds))
            .AppendCallback(() => SwitchSkillData(place, currentID, targetID))
            .Append(currentSkillTrans.TweenScaleX(1, HalfFlipSeconds))
            .Join(targetSkillTrans.TweenScaleX(1, HalfFlipSeconds));
    }

    /// <summary>Whatever reads or changes the arrangement calls this first, so that it never meets half a move.</summary>
    public void FinishFlip()
    {
        if (switchSequence is { IsDone: false })
            switchSequence.Complete();
    }

    public void ResetSkills()
    {
        FinishFlip();
        HallModel.ResetSkillsToDefault();
        skillEdited = true;
        HallView.ResetSkillIDAndRefresh();
        UIManager.Instance.CloseUIForms<UISkillResetConfirm>();
    }

    public void SaveEditSkills() => Save(leaving: true);

    public void SaveEditSkillWithoutClose() => Save(leaving: false);

    public void OnSaveEditSkillsRespond()
    {
        skillEdited = false;
        if (!CloseAction)
            return;
        HallView.closeBtn.Interactable = true;
        UIManager.Instance.CloseUIForms<UISkillHallView>();
    }

    public void SetCurrentSkillID(int skillID) => HallView.currentSkillID = skillID;

    public SkillSeries FindSkillSeriesByID(int skillID) => HallView.GetSkillSeriesByID(skillID);

    public void UpdateSkillIDBeforeAfter(int before, int after) => HallModel.UpdateSkillLevelUp(before, after);

    public void SetBtnSelected(bool editing) => HallView.SetBtnSelected(editing);

    public void CloseSkillHall() => HallView.CloseSkillHallView();

    /// <summary>The hall stays open, and leaving it tries again.</summary>
    public void OnSaveEditSkillsFailed() => HallView.closeBtn.Interactable = true;

    public void MyApplicationPause(bool paused)
    {
        if (paused)
            SaveEditSkillWithoutClose();
    }

    public void AddApplicationPauseListener() => GameManager.Instance.AddIOnApplicationPauseListener(this);

    public void RemoveApplicationPauseListener() => GameManager.Instance.RemoveIOnApplicationPauseListener(this);

    private void SwitchSkillData(UISkillIconForHall place, int currentID, int targetID)
    {
        HallModel.SwitchSkillsID(currentID, targetID);
        skillEdited = true;
        HallView.RefreshSkillDisplay();
        HallView.SetSkillDesData(place);
    }

    private void Save(bool leaving)
    {
        FinishFlip();
        if (!skillEdited)
            return;
        CloseAction = leaving;
        HallView.closeBtn.Interactable = !leaving;
        HallModel.SaveEditSkills();
    }
}

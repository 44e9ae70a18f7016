/*
 * Shows the run's skills and sound switches while the game is held, and can end the run. Refresh
 * brings the switches, the quit question and the description back to their starting state each
 * time, while the skill cells stay until ClearAllSkillDict. UIPauseController holds this window as
 * its view and sends gained skills to UpdateSkillInfo; a pressed cell comes back through
 * OnSkillCellBeSelected. Leaving the run takes two steps, the home button and then the
 * confirmation, and OnExit resumes the game.
 */
using Veldrin.SkillSystem;

/// <summary>The pause window: the skills of the run, the sound switches, and the way home.</summary>
public sealed class UIPause() : PausingWindow(UIBaseType.PopUp), IPressable
{
    [Authored]
    public MyButton resumeBtn = null!,
        homeBtn = null!,
        ensureQuitBtn = null!,
        cancelQuitBtn = null!,
        uiSKillDiagramBtn = null!;

    [Authored]
    public Node ensureWindow = null!;

    [Authored]
    public Label skillName = null!,
        skillDescription = null!;

    /// <summary>Stands in for the name and description until a skill is pressed.</summary>
    [Authored]
    public Node skillHint = null!;

    [Authored]
    public UIPauseSkillCell skillCellEntity = null!;

    [Authored]
    public Transform cellRoot = null!;

    [Authored]
    public ToggleWithSwitchBar musicToggle = null!,
        soundFxToggle = null!;

    [Authored]
    public UISkillCardGroup? SkillCardGroup;

    /// <summary>
    /// Holds one cell per skill, so gaining a known skill again updates its cell instead of adding
    /// another.
    /// </summary>
    private readonly Dictionary<SkillData, UIPauseSkillCell> skillCellsDict = [];
    /// <summary>
    /// Whether the skill diagram was opened since the last clearing of skills.
    /// </summary>
    private bool hasInitSkillDiagram;

    public override void SetViewToControl() => UIPauseController.Instance.view = this;

    public override void Refresh()
    {
        base.Refresh();
        // The switches show sound as on, whereas the audio sources store mute, hence the negation
        // here and in the two toggle handlers.
        musicToggle.SetState(!AudioManager.Instance.AudioSource.Mute);
        soundFxToggle.SetState(!AudioManager.Instance.AudioClipSource.Mute);
        ensureWindow.Active = false;
        // Without a name the hint takes the place of the text, so a skill picked in an earlier
        // visit does not linger.
        Describe(null, null);
        SkillCardGroup?.InitData();
        SkillCardGroup?.Refresh();
    }

    public override void OnExit()
    {
        base.OnExit();
        // The diagram is opened from this window, so it is closed along with it and not left over
        // the resumed game.
        UIManager.Instance.CloseUIForms<UISkillDiagram>();
        ResumeGame();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // Presses are ignored while the quit question is open. The hit node may be a child of the
        // icon, so its parents are searched, and a press that hits nothing is passed over.
        if (!ensureWindow.Active && pointer.Hit?.GetInParents<UISkillIcon>() is { } icon)
            OnSkillIconBeSelected(icon);
    }

    public void UpdateSkillInfo(SkillData skill)
    {
        if (skillCellsDict.TryGetValue(skill, out var cell))
            cell.UpdateData();
        else
            skillCellsDict[skill] = CreateSkillCell(skill);
    }

    public void OnSkillCellBeSelected(UIPauseSkillCell cell) =>
        Describe(cell.skillData.localName, cell.skillData.localDes);

    public void ClearAllSkillDict()
    {
        // The nodes are destroyed before the dictionary is emptied, because it holds the
        // references needed to find them.
        foreach (var cell in skillCellsDict.Values)
            cell.Node.Destroy();
        skillCellsDict.Clear();
        hasInitSkillDiagram = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The template stays hidden and serves just for copying. Its copies start hidden too, and
        // Init shows them.
        skillCellEntity.Node.Active = false;
        UIUtils.ButtonAddListener(resumeBtn, OnResumeBtnClicked);
        UIUtils.ButtonAddListener(homeBtn, OnHomeBtnClicked);
        UIUtils.ButtonAddListener(cancelQuitBtn, OnCancelQuitBtnClicked);
        UIUtils.ButtonAddListener(ensureQuitBtn, OnEnsureQuitBtnClicked);
        UIUtils.ButtonAddListener(uiSKillDiagramBtn, OnSkillDiagramBtnClicked);
        musicToggle.OnToggle = OnMusicToggleClicked;
        soundFxToggle.OnToggle = OnSoundFxToggleClicked;
    }

    private static void OnMusicToggleClicked(bool isOn) => AudioManager.Instance.SetMainMusicMute(!isOn);

    private static void OnSoundFxToggleClicked(bool isOn) => AudioManager.Instance.SetClipMusicMute(!isOn);

    private UIPauseSkillCell CreateSkillCell(SkillData skill)
    {
        var cell = Node.Instantiate(skillCellEntity, cellRoot.Node);
        cell.Init(skill, this);
        return cell;
    }

    private void OnSkillIconBeSelected(UISkillIcon icon)
    {
        // An icon without a skill, or whose skill name has a LocalOrder of 0, leaves the current
        // description in place.
        if (icon.SkillDefine is { LocalSkillName.LocalOrder: not 0 } skill)
            Describe(skill.LocalSkillName, skill.LocalSkillDes);
    }

    private void Describe(LocalItem? name, LocalItem? description)
    {
        skillName.Text = Localization.GetConfigString(name);
        skillDescription.Text = Localization.GetConfigString(description);
        skillHint.Active = name is null;
    }

    private void OnResumeBtnClicked() => CloseUIBase();

    private void OnHomeBtnClicked() => ensureWindow.Active = true;

    private void OnCancelQuitBtnClicked() => ensureWindow.Active = false;

    private void OnEnsureQuitBtnClicked()
    {
        ensureWindow.Active = false;
        if (StageController.Current is { IsOver: false } run)
        {
            // Set before GameOver, so the flag is already there while the run is being ended. A
            // run that is missing or already over is not ended again, but the window closes all
            // the same.
            run.exitFromUI = true;
            run.GameOver(false);
        }
        CloseUIBase();
    }

    private void OnSkillDiagramBtnClicked()
    {
        // Passes true on the first opening and on the first after the skills were cleared, and
        // false otherwise.
        UIManager.Instance.ShowUIForms<UISkillDiagram>(!hasInitSkillDiagram);
        hasInitSkillDiagram = true;
    }
}

/// <summary>The lobby page with the hero among its six slots, its attack and health, and the bag.</summary>
public sealed class UIEquipment() : UIBase(UIBaseType.Page)
{
    private const string animIdle = "idle";
    private static readonly string[] animActions = ["Action_01", "Action_02", "Action_03"];

    [Authored]
    public Label Attack = null!,
        HP = null!;

    [Authored]
    public MyButton EquipCompoundBtn = null!,
        switchRoleBtn = null!,
        heroBtn = null!;

    [Authored]
    public UIEquipmentScrollView scrollView = null!;

    [Authored]
    public UIEquipmentSlot[] equipSlots = [];

    [Authored]
    public Rig skeGraphic = null!;

    /// <summary>An animation event whose name starts with either of these raises the smoke.</summary>
    [Authored]
    public string eventAppear = "",
        eventDisappear = "";

    [Authored]
    public SmokePuff smoke = null!;

    private Timer? _spineTimer;

    private static UIEquipmentController Controller => UIEquipmentController.Instance;

    public override void SetViewToControl() => Controller.view = this;

    public override void Refresh()
    {
        UIBeginnerGuideController.Instance.CheckAnyGuide(myName);
        RefreshView();
        RefreshSpine();
    }

    /// <summary>
    /// The controller also calls this after a change of equipment or items. The figure is dressed
    /// again because the weapon may be another one.
    /// </summary>
    public void RefreshView()
    {
        scrollView.RefreshData();
        RefreshWearingEquip();
        ChangeSkin();
    }

    public void RefreshProperty()
    {
        var hero = SystemControl.Get<HeroPropertySystem>().CurrentProperty;
        Attack.Text = Localization.Format("PlayerAttack", hero.Atk);
        HP.Text = Localization.Format("PlayerHP", hero.MaxHp);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(EquipCompoundBtn, ClickEquipCompoundBtn);
        UIUtils.ButtonAddListener(switchRoleBtn, OnSwitchBtnClicked);
        UIUtils.ButtonAddListener(heroBtn, OnHeroTapped);
        // The controller answers the same event by refreshing the attack and health labels, so
        // only the figure is handled here.
        EventCenter.AddListener(EventMsgType.HeroCharacterChanged, RefreshSpine);
    }

    private static void ClickEquipCompoundBtn() => UIManager.Instance.ShowUIForms<UIEquipCompound>();

    private static void OnSwitchBtnClicked() => UIManager.Instance.ShowUIForms<UIRoleView>();

    private void RefreshWearingEquip()
    {
        // A location where nothing is worn yields null, not a missing key, since the controller
        // keeps an entry for each one.
        foreach (var slot in equipSlots)
            slot.SetData(Controller.EquippedDictionary[slot.equipLocation]);
        // Has to precede RefreshProperty, or the labels would show the attack and health that the
        // previous equipment gave.
        Controller.UpdatePropertyModifier();
        RefreshProperty();
    }

    private void RefreshSpine()
    {
        // The figure is changed first, so that the weapon is then put on the new one.
        SpineAnimationTool.ChangeSpineByPath(skeGraphic, RoleController.Instance.CurSelectedHeroInfo?.SpinePath);
        ChangeSkin();
    }

    private void ChangeSkin()
    {
        HeroFigure.DressWeapon(skeGraphic);
        RestartActions();
    }

    private void OnHeroTapped()
    {
        // Taps count only while the hero idles, so they can't cut an action short.
        if (skeGraphic.Current?.Name == animIdle)
            RestartActions();
    }

    /// <summary>
    /// Restarts the timer along with the action, so the next one comes a full interval after this
    /// one and not right behind it.
    /// </summary>
    private void RestartActions()
    {
        PlayRandomAction();
        SetSpineTimer();
    }

    private void SetSpineTimer()
    {
        // The timer is endless. Without the cancel, each refresh of the page would add one more,
        // and the actions would come ever more often.
        _spineTimer?.Cancel();
        var seconds = ConfigHelper.tableConfig.GetGeneralByGeneral_Type(GeneralType.SpineAction)!.Int_Arg0;
        _spineTimer = Timer.RegisterInterval(Timer.Endless, null, seconds, PlayRandomAction);
    }

    // Not while hidden: the timer runs on through a run, whose random numbers it must leave alone.
    private void PlayRandomAction()
    {
        // While the page is hidden, the first test ends the method before a random number is
        // drawn. If the figure can't play the action, nothing is queued either.
        if (!IsRunning || skeGraphic.Play(animActions[Rand.Range(0, animActions.Length)]) is not { } action)
            return;
        // Idle follows the action, and its name is what OnHeroTapped looks for before it allows
        // another one.
        skeGraphic.Queue(animIdle, loop: true, action.Length);
        // The handler belongs to this one play of the action, so every new play needs its own.
        action.Event += HandleAnimationStateEvent;
    }

    private void HandleAnimationStateEvent(RigPlay action, RigEvent happening)
    {
        // Only the beginning of the name is compared, so numbered variants of an event raise the
        // smoke too. The comparison is by character code, independent of the player's language.
        if (
            happening.Name.StartsWith(eventAppear, StringComparison.Ordinal)
            || happening.Name.StartsWith(eventDisappear, StringComparison.Ordinal)
        )
            smoke.PlaySmoke();
    }
}

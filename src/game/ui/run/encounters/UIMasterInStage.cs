/// <summary>The master raises the hero's attack for the rest of the run, in return for an advert.</summary>
public sealed class UIMasterInStage : ChoiceWindow
{
    [Authored]
    public Label description = null!,
        remindTip = null!;

    [Authored]
    public MyButton ensureBtn = null!,
        cancelBtn = null!;

    /// <summary>
    /// The preview and the granted bonus both read this, so the promised and the applied multiplier
    /// come from the same table entry. That entry must exist, or the read throws.
    /// </summary>
    private static float atkMultiplier => ConfigHelper.tableConfig.GetNPCByID(NPCType.Master)!.FloatArg0;

    public override void Refresh()
    {
        base.Refresh();
        var gain = SystemControl.Get<HeroPropertySystem>().PreviewAtkChange(atkMultiplier);
        description.Text = Localization.Get("NPC/Master/AtkUp") + gain;
        AudioManager.Instance.PlayShortSound("UI_MasterSpeak");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(ensureBtn, OnEnsureBtnClicked);
        UIUtils.ButtonAddListener(cancelBtn, OnCancelBtnClicked);
        // The listener is added once per window object and must be removed with the same method in
        // OnDestroy, or the event would go on calling a destroyed window.
        EventCenter.AddListener<AdsType>(EventMsgType.AdsPlayFailed, OnAdPlayFailed);
    }

    protected override void OnDestroy() =>
        EventCenter.RemoveListener<AdsType>(EventMsgType.AdsPlayFailed, OnAdPlayFailed);

    private void OnEnsureBtnClicked()
    {
        // The choice is claimed before the advert is requested, so a press that is refused
        // requests none. The bonus waits for OnAdSuccess.
        if (TryChoose())
            SystemControl.Get<AdsSystem>().ShowAds(AdsType.Master, OnAdSuccess);
    }

    private void OnCancelBtnClicked() => Decline();

    private void OnAdSuccess()
    {
        AddPropertyModifier();
        // KvUIManager opens the pause window if the application is paused during a run, which an
        // advert may cause, so it is closed here and after a failure.
        UIManager.Instance.CloseUIForms<UIPause>();
    }

    private void AddPropertyModifier()
    {
        var bonus = new PropertyModifier { Atk_Multiplier = atkMultiplier };
        PlayerChar.Current.AddPropertyModifier(bonus);
        // The same bonus goes to the living hero and into the saved total of the run; adding it to
        // just one would make the two disagree.
        StageController.Current.saveProgressData.totalPropertyModifier.Add(bonus);
        SkillMessage.Push(description.Text, remindTip.Text);
        Finish();
    }

    private void OnAdPlayFailed(AdsType advert)
    {
        // The event reports failures of other adverts too, and those must not reopen this choice.
        if (advert != AdsType.Master)
            return;
        hasDone = false;
        UIManager.Instance.CloseUIForms<UIPause>();
    }
}

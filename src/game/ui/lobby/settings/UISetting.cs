/// <summary>Holds the settings window.</summary>
public sealed class UISettingController : BaseController<UISettingController>
{
    public UISetting? settingView;

    /// <summary>The switches are not stored, so there is nothing to restore.</summary>
    public void Init() { }
}

/// <summary>The music and sound switches, and the way to the languages.</summary>
public sealed class UISetting() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public MyButton lanBtn = null!,
        closeBtn = null!;

    [Authored]
    public ToggleWithSwitchBar musicToggle = null!,
        soundFxToggle = null!;

    public override void SetViewToControl() => UISettingController.Instance.settingView = this;

    public override void Refresh()
    {
        musicToggle.SetState(!AudioManager.Instance.AudioSource.Mute);
        soundFxToggle.SetState(!AudioManager.Instance.AudioClipSource.Mute);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(lanBtn, static () => UIManager.Instance.ShowUIForms<UILanguageSelect>());
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
        musicToggle.OnToggle = static on => AudioManager.Instance.SetMainMusicMute(!on);
        soundFxToggle.OnToggle = static on => AudioManager.Instance.SetClipMusicMute(!on);
    }
}

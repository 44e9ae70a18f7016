/// <summary>The choice of language. Toggle i stands for <see cref="LanguageType"/> i + 1.</summary>
public sealed class UILanguageSelect() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public MyButton closeBtn = null!,
        modifyBtn = null!;

    [Authored]
    public Node itemsRoot = null!;

    /// <summary>
    /// In the order found under the items root; that order decides which language a toggle stands
    /// for.
    /// </summary>
    private List<Toggle> languageToggles = [];
    private int curSelectIndex;

    private static UILanguageSelectController Controller => UILanguageSelectController.Instance;

    public override void SetViewToControl() => Controller.view = this;

    public override void Refresh()
    {
        // A language without a toggle has no texts either, and reads English.
        var shown =
            languageToggles.ElementAtOrDefault(Controller.curLanguage - 1)
            ?? languageToggles[(int)LanguageType.English - 1];
        shown.IsOn = true;
        // Set after the toggle, together with the button below. If turning on the English fallback
        // calls Select, these two lines undo its choice, so the player's stored language stays
        // selected until a real tap.
        curSelectIndex = Controller.curLanguage;
        modifyBtn.Node.Active = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Inactive toggles are counted too, as skipping one would shift the language numbers of
        // those after it.
        languageToggles = itemsRoot.GetAllInChildren<Toggle>(includeInactive: true);
        foreach (var (index, toggle) in languageToggles.Index())
            toggle.Changed += on => Select(index + 1, on);
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
        UIUtils.ButtonAddListener(modifyBtn, Apply);
    }

    private void Select(int language, bool on)
    {
        // Changed also reports the toggle that goes off, and only the one that comes on is a
        // choice.
        if (!on)
            return;
        curSelectIndex = language;
        // Picking the current language again hides the button, so there is nothing to apply.
        modifyBtn.Node.Active = language != Controller.curLanguage;
    }

    private void Apply()
    {
        Controller.SetLanguage(curSelectIndex);
        CloseUIBase();
    }
}

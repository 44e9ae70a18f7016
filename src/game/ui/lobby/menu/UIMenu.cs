/// <summary>The bar of tabs that switches between the lobby's four pages.</summary>
public sealed class UIMenu() : UIBase(UIBaseType.Menu)
{
    [Authored]
    public MyButton GameStartBtn = null!,
        EquipmentBtn = null!,
        TalentTreeBtn = null!,
        ShopBtn = null!;

    /// <summary>A tab is locked while its mark is on.</summary>
    [Authored]
    public Node equipmentBtnLockIcon = null!,
        talentTreeBtnLockIcon = null!,
        shopBtnLockIcon = null!;

    /// <summary>
    /// The tab now raised, null until the first page is shown. ChangeBtnInteractable needs it to
    /// put the old tab back before it raises the next.
    /// </summary>
    private MyButton? cacheBtn;

    public override void SetViewToControl() => MenuController.Instance.menuView = this;

    /// <summary>
    /// A refresh leads back to chapter select, whichever tab was raised before.
    /// </summary>
    public override void Refresh() => ShowPage(GameStartBtn, nameof(UIChapterSelect));

    public void SwitchEquipmentBtnState(bool unlock) => SwitchTab(EquipmentBtn, equipmentBtnLockIcon, unlock);

    public void SwitchTalentTreeBtnState(bool unlock) => SwitchTab(TalentTreeBtn, talentTreeBtnLockIcon, unlock);

    public void SwitchShopBtnState(bool unlock) => SwitchTab(ShopBtn, shopBtnLockIcon, unlock);

    protected override void OnCreate()
    {
        base.OnCreate();
        Bind(GameStartBtn, null, nameof(UIChapterSelect));
        Bind(EquipmentBtn, equipmentBtnLockIcon, nameof(UIEquipment));
        Bind(TalentTreeBtn, talentTreeBtnLockIcon, nameof(UITalent));
        Bind(ShopBtn, shopBtnLockIcon, nameof(UIStore));
    }

    protected override void OnStart() => UIBeginnerGuideController.Instance.CheckUIMenuBtnClickable(this);

    /// <summary>
    /// The badges are hidden through their alpha, not through Active: ReddotUI sets Active itself
    /// whenever its counter changes, and would bring a badge back on a locked tab. The counters
    /// keep running, so unlocking shows the current state at once.
    /// </summary>
    private static void SwitchTab(MyButton tab, Node lockMark, bool unlock)
    {
        tab.Target!.Enabled = unlock;
        lockMark.Active = !unlock;
        foreach (var badge in tab.Node.GetAllInChildren<ReddotUI>())
            badge.Node.Require<CanvasGroup>().Alpha = unlock ? 1 : 0;
    }

    private void Bind(MyButton tab, Node? lockMark, string page) =>
        UIUtils.ButtonAddListener(
            tab,
            () =>
            {
                // The mark is read at each tap, so a later SwitchTab takes effect without binding
                // again. GameStartBtn passes null, which fails this pattern, so that tab is never
                // held back.
                if (lockMark is { Active: true })
                    return;
                AudioManager.Instance.PlayShortSound("UI_Btn", withPitch: true);
                ShowPage(tab, page);
            }
        );

    private void ShowPage(MyButton tab, string page)
    {
        ChangeBtnInteractable(tab);
        UIManager.Instance.ShowUIForms(page);
    }

    private void ChangeBtnInteractable(MyButton tab)
    {
        // The old tab is released before the new one is selected. If both are the same tab, this
        // order leaves it selected and risen; the reverse would leave it at rest.
        cacheBtn?.AllowClick();
        cacheBtn?.Node.Require<Animator>().Play("Rest");
        cacheBtn = tab;
        tab.SelectedClick();
        tab.Node.Require<Animator>().Play("Rise");
    }
}

/// <summary>Levels up or awakens the hero that the hero list shows.</summary>
public sealed class UIRoleUpgradeView : UIBase
{
    [Authored]
    public RoleSheet sheet = null!;

    /// <summary>
    /// A slot's place in this array is also the index into the hero's LvProperty and UnlockLvls, so
    /// both need at least as many entries as there are slots.
    /// </summary>
    [Authored]
    public UnlockSkillSlot[] slots = [];

    [Authored]
    public Image costMatIcon = null!;

    [Authored]
    public Label costMatTxt = null!,
        costMatNameTxt = null!,
        upgradeCostTxt = null!,
        awakeCostTxt = null!;

    [Authored]
    public MyButton upgradeBtn = null!,
        awakeBtn = null!,
        closeBtn = null!;

    [Authored]
    public Node costRoot = null!,
        lvlMax = null!;

    [Authored]
    public ParticleSystem sparkles = null!;

    /// <summary>
    /// Looked up at each use, so a button's request names the hero in focus at the tap. A hero must
    /// be in focus before the view is refreshed or tapped.
    /// </summary>
    private static HeroInfo Hero => RoleController.Instance.CurFocusOnHeroInfo!;

    public override void SetViewToControl() => RoleController.Instance.UIRoleUpgradeView = this;

    /// <summary>
    /// For a locked hero only the figure is drawn and an error is logged; the values stay as they
    /// were. The hero list keeps to this by offering its upgrade button for unlocked heroes only.
    /// </summary>
    public override void Refresh()
    {
        Node.SetAsLastSibling();
        sheet.RefreshSpine(Hero);
        if (Hero.Unlock)
            Show(counting: false);
        else
            MyLog.LogError("未解锁角色打开了升级界面！");
    }

    /// <summary>
    /// Call it once the hero record holds its new level, because the values, skills and price are
    /// all read from it again. The figure is not reloaded, since the hero is the same.
    /// </summary>
    public void RefreshInfoAfterUpgradeOrAwake()
    {
        sparkles.Play();
        Show(counting: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(upgradeBtn, OnUpgradeBtnClicked);
        UIUtils.ButtonAddListener(awakeBtn, OnAwakeBtnClicked);
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
    }

    private static void OnUpgradeBtnClicked() => NetWorkRequest.RequestRoleUpgrade(Hero.HeroID);

    private static void OnAwakeBtnClicked() => NetWorkRequest.RequestRoleAwaken(Hero.HeroID);

    /// <summary>
    /// Shared by opening and by the redraw after a success; the two differ only in the flag handed
    /// to the sheet.
    /// </summary>
    private void Show(bool counting)
    {
        sheet.Show(Hero, counting);
        RefreshUnlockSkill();
        RefreshCostInfo();
    }

    private void RefreshUnlockSkill()
    {
        foreach (var (i, slot) in slots.Index())
            slot.SetData(Hero, i);
    }

    // Gold is not tested: the server refuses when it is short.
    private void RefreshCostInfo()
    {
        // A null price means that there is no further step: the maximum notice replaces the cost
        // block.
        var price = Hero.NextPrice;
        (lvlMax.Active, costRoot.Active) = (price is null, price is not null);
        // The order of the price list matters: gold first, material second, and further entries
        // are ignored. Null fails the pattern too, so the lines below can rely on both items.
        if (price is not [var gold, var material, ..])
            return;
        (awakeBtn.Node.Active, upgradeBtn.Node.Active) = (Hero.isAwake, !Hero.isAwake);
        awakeCostTxt.Text = upgradeCostTxt.Text = $"{gold.ItemNumber}";
        costMatIcon.Sprite = ItemTool.GetSpriteByItemID(material.ItemID);
        costMatNameTxt.Text = Localization.GetConfigString(ItemTool.GetItemDefineByItemID(material.ItemID)?.LocalName);
        // The helper gets the label to fill and returns a number, of which only 0 enables the
        // buttons. Both are set, though just one is visible, so neither keeps the state of an
        // earlier hero.
        awakeBtn.Interactable = upgradeBtn.Interactable = ItemTool.ShowHeldOfNeeded(material, costMatTxt) == 0;
    }
}

/*
 * Shows one piece of equipment and asks the server to wear it, take it off or level it up. Refresh
 * takes the ItemData that the window was opened with, shares it with the controller as
 * detailItemData, keeps its EquipInfo in equipInfo, and draws the piece, its weapon skill and the
 * price of the next level. The button handlers read equipInfo, so Refresh has to run before a tap.
 * They send a request or open another window and redraw nothing here themselves.
 */
using protoDef;

/// <summary>A piece of equipment, to be worn, taken off or levelled up. Its data is the piece's <see cref="ItemData"/>.</summary>
public sealed class UIEquipmentDetailWindow() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public MyButton EquipBtn = null!,
        UnEquipBtn = null!,
        EnhanceBtn = null!,
        onceUpgradeBtn = null!,
        degradeBtn = null!,
        CloseBtn = null!;

    [Authored]
    public Label EquipName = null!,
        EquipQuality = null!,
        EquipLevel = null!,
        EquipMsg = null!,
        enhancePrice = null!;

    [Authored]
    public Image EquipDetailBg = null!,
        EquipDetailIcon = null!;

    [Authored]
    public Node propertyBarsRoot = null!,
        priceRoot = null!,
        maxLevelNote = null!;

    [Authored]
    public EquipLevelUpMaterialItem material = null!;

    [Authored]
    public SkillSummary skillRoot = null!;

    /// <summary>Its node is on only from a level-up until the window is hidden.</summary>
    [Authored]
    public ClipPlayer upgradeAnimation = null!;

    private EquipInfo equipInfo = null!;

    public override void SetViewToControl() => UIEquipmentController.Instance.detailWindow = this;

    public override void Refresh()
    {
        UIBeginnerGuideController.Instance.CheckAnyGuide(myName);
        var entry = UIEquipmentController.Instance.detailItemData = (ItemData)data!;
        // The entry must hold a piece: the three Show methods and the button handlers all read
        // equipInfo without a null check, so it is set before they run.
        equipInfo = entry.equipInfo!;
        (UnEquipBtn.Node.Active, EquipBtn.Node.Active) = (entry.equipped, !entry.equipped);
        ShowPiece();
        ShowSkill();
        ShowPrice(equipInfo.NextLevelPrice);
    }

    public void PlayUpgradeAnimation()
    {
        // Switching the node off first makes a repeated level-up turn it off and on again, even
        // when it is still on from the last one.
        upgradeAnimation.Node.Active = false;
        upgradeAnimation.Node.Active = true;
        upgradeAnimation.Play();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        // Otherwise the node would still be on when the window is next shown.
        upgradeAnimation.Node.Active = false;
        UIBeginnerGuideController.Instance.CheckAnyGuide(myName);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(EquipBtn, OnEquipBtnClicked);
        UIUtils.ButtonAddListener(UnEquipBtn, OnUnEquipBtnClicked);
        UIUtils.ButtonAddListener(EnhanceBtn, OnEnhanceBtnClicked);
        UIUtils.ButtonAddListener(onceUpgradeBtn, OnOnceUpgradeBtnClicked);
        UIUtils.ButtonAddListener(degradeBtn, OnDegradeBtnClicked);
        UIUtils.ButtonAddListener(CloseBtn, CloseUIBase);
    }

    private void ShowPiece()
    {
        var quality = (EquipQualityType)equipInfo.Quality;
        EquipName.Text = Localization.GetConfigString(equipInfo.TypeRow.LocalTipsMsg);
        EquipMsg.Text = Localization.GetConfigString(equipInfo.TypeRow.LocalTipsData);
        EquipDetailBg.Sprite = ItemQualityColorTool.GetItemQualityColorSprite_Rectangle((int)quality);
        EquipDetailIcon.Sprite = ItemTool.GetSpriteByItemID((int)equipInfo.Type);
        EquipQuality.Text = Localization.Get($"EquipQuality/{quality}");
        // The level goes first and the maximum second. UIEquipmentSlot fills the same "EquipLevel"
        // text with the level alone, so keep this order.
        EquipLevel.Text = Localization.Format(
            quality == EquipQualityType.Normal ? "EquipDetailLevel" : "EquipLevel",
            equipInfo.Level,
            equipInfo.QualityRow.MaxLevel
        );
        foreach (var bar in propertyBarsRoot.GetAllInChildren<UIEquipPropertyBar>())
            bar.SetData(equipInfo);
    }

    private void ShowSkill()
    {
        var isWeapon = equipInfo.Location == (uint)EquipLocation.Weapon;
        // The list is indexed by quality, so quality 2 reads the third entry. A list that is too
        // short yields 0, which counts as no skill, just as for a piece that is no weapon.
        var skillID = isWeapon ? equipInfo.TypeRow.QualitySkill.ElementAtOrDefault((int)equipInfo.Quality) : 0;
        skillRoot.Node.Active = skillID != 0;
        if (skillID != 0)
            skillRoot.SetData(skillID);
    }

    /// <summary>
    /// A null price means that no further level can be bought: both level-up buttons go dead and
    /// the note replaces the price. Otherwise the list is split into its first entry that is not
    /// coins, for the material cell, and its coin entry. A price of 500 coins and 3 of a material
    /// gives "x500" beside that material.
    /// </summary>
    private void ShowPrice(List<RewardItem>? price)
    {
        EnhanceBtn.Interactable = onceUpgradeBtn.Interactable = priceRoot.Active = price is not null;
        maxLevelNote.Active = price is null;
        if (price?.Find(part => part.ItemID != ConstDefine.Coin) is { } needed)
            material.InitData(needed);
        else
            material.SetEmpty();
        enhancePrice.Text = price?.Find(part => part.ItemID == ConstDefine.Coin) is { } gold
            ? $"x{gold.ItemNumber}"
            : "";
    }

    private void OnEquipBtnClicked()
    {
        NetWorkRequest.ReqEquipWearing(equipInfo.Uuid);
        AudioManager.Instance.PlayShortSound("WearEquip");
    }

    private void OnUnEquipBtnClicked()
    {
        // Taking off names the place, whereas wearing names the piece by its Uuid.
        NetWorkRequest.ReqEquipTakeOff(equipInfo.Location);
        AudioManager.Instance.PlayShortSound("TakeOffEquip");
    }

    // The server decides how many levels can be paid.
    private void OnOnceUpgradeBtnClicked() => NetWorkRequest.ReqEquipLevelUpToMax(equipInfo.Uuid);

    private void OnDegradeBtnClicked() => UIManager.Instance.ShowUIForms<UIEquipmentDegradation>(equipInfo);

    private void OnEnhanceBtnClicked()
    {
        // A null price ends in the same message as a price that the player cannot pay.
        if (equipInfo.NextLevelPrice is { } price && SystemControl.Get<PropertySystem>().CheckItem(price))
            NetWorkRequest.ReqEquipLevelUp(equipInfo.Uuid);
        else
            Message.Push(Localization.Get("Item/ItemLacked"));
    }
}

/// <summary>All heroes side by side under the one that was tapped last, who can be selected, unlocked or trained.</summary>
public sealed class UIRoleView : UIBase
{
    [Authored]
    public RoleSheet sheet = null!;

    [Authored]
    public SmokePuff smoke = null!;

    [Authored]
    public ItemList mLoopGridView = null!;

    [Authored]
    public MyButton closeBtn = null!,
        selectBtn = null!,
        upgradeBtn = null!,
        unlockBtn = null!;

    [Authored]
    public Node alreadySelectedTxt = null!,
        UpgradePuzzle = null!;

    [Authored]
    public Label UpgradePuzzleTxt = null!;

    private static RoleController Controller => RoleController.Instance;

    private static HeroInfo Shown => Controller.CurFocusOnHeroInfo!;

    public override void SetViewToControl() => Controller.RoleView = this;

    public override void Refresh()
    {
        Controller.AllHeroInfos.Sort((a, b) => (a.SortingWeight, a.HeroID).CompareTo((b.SortingWeight, b.HeroID)));
        mLoopGridView.Init(Controller.GetAllCharactersCount(), OnGetItemByIndex);
        sheet.RefreshSpine(Shown);
        RefreshDetails();

        // At the first showing this brings on the selected hero, in a puff of smoke.
        Controller.OnRoleTouched(Shown);
    }

    /// <summary>Selecting has rebuilt the list of heroes, so it is sorted and drawn again.</summary>
    public void OnRoleSelectRespond() => Refresh();

    /// <summary>Another hero was tapped.</summary>
    public void RefreshRoleInfo()
    {
        smoke.PlaySmoke();
        sheet.RefreshSpine(Shown);
        RefreshDetails();
    }

    /// <summary>Redraws the shown hero's values and buttons, and every slot.</summary>
    public void RefreshDetails()
    {
        sheet.Show(Shown);
        RefreshBtnState(Shown);
        foreach (var cell in mLoopGridView.ShownCells)
            cell.Node.Require<RoleSlot>().UpdateData(Controller.AllHeroInfos[cell.Index]);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
        UIUtils.ButtonAddListener(selectBtn, () => NetWorkRequest.RequestRoleSelect(Shown.HeroID));
        UIUtils.ButtonAddListener(unlockBtn, () => NetWorkRequest.ReqUnlockRole(Shown.HeroID));
        UIUtils.ButtonAddListener(upgradeBtn, () => UIManager.Instance.ShowUIForms<UIRoleUpgradeView>());
    }

    private ListCell OnGetItemByIndex(int index)
    {
        var cell = mLoopGridView.TakeCell("RoleSlot");
        cell.Node.Require<RoleSlot>().UpdateData(Controller.AllHeroInfos[index]);
        return cell;
    }

    private void RefreshBtnState(HeroInfo hero)
    {
        alreadySelectedTxt.Active = hero == Controller.CurSelectedHeroInfo;
        selectBtn.Node.Active = hero.Unlock && !alreadySelectedTxt.Active;
        upgradeBtn.Node.Active = hero.Unlock;
        unlockBtn.Node.Active = UpgradePuzzle.Active = !hero.Unlock;
        unlockBtn.Interactable = hero.CanUnlock;
        UpgradePuzzleTxt.Text = Localization.Format(
            "RoleInfo/Puzzle",
            hero.Shards,
            hero.HeroDefine.UnlockConsumePuzzle
        );
    }
}

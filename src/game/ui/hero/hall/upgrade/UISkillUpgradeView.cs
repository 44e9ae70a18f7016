/// <summary>The level-up area. It lives inside the hall's window, which shows and hides it.</summary>
public sealed class UISkillUpgradeView : UISkillBoardBase
{
    [Authored]
    public UISkillInfoInUpgrade CardForUpgrade = null!;

    [Authored]
    public MyButton upgradeBtn = null!,
        lackItemBtn = null!,
        resetBtn = null!;

    /// <summary>
    /// Filling this card does more than show text: its SetData also works out LackItem and sets the
    /// three buttons below.
    /// </summary>
    protected override UISkillInfoInHall Details => CardForUpgrade;

    private static SkillUpgradeController Controller => SkillUpgradeController.Instance;

    /// <summary>
    /// The details card reaches the buttons through Controller.UpgradeView, so this has to run
    /// before the first skill is shown.
    /// </summary>
    public override void SetViewToControl() => Controller.UpgradeView = this;

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(upgradeBtn, Controller.UpgradeSkillByID);
        UIUtils.ButtonAddListener(lackItemBtn, OnShowLackItemBtnClicked);
        UIUtils.ButtonAddListener(resetBtn, OnResetBtnClicked);
    }

    private static void OnResetBtnClicked() => UIManager.Instance.ShowUIForms<UISkillLevelResetTip>();

    private void OnShowLackItemBtnClicked()
    {
        SkillHallController.Instance.CloseSkillHall();
        // LackItem comes from the same SetData call that shows or hides this button, and closing
        // the hall does not clear it here. Null means that the button was tapped while no stones
        // were missing, which is logged and opens nothing.
        if (CardForUpgrade.LackItem is { } missing)
            UIManager.Instance.ShowUIForms<UILackSkillStone>(missing);
        else
            MyLog.LogError("没有缺少的Item，却调用缺少物品显示逻辑");
    }
}

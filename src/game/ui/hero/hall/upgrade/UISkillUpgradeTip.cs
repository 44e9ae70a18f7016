/// <summary>Shows a skill that has just been raised, beside what it was before.</summary>
public sealed class UISkillUpgradeTip() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public UISkillInfoInHall raised = null!;

    [Authored]
    public Label skillIconLvl = null!,
        previousSkillLvl = null!,
        previousSkillDescription = null!;

    [Authored]
    public MyButton closeBtn = null!;

    public override void Refresh()
    {
        var upgrades = SkillUpgradeController.Instance;
        // This is the id that went out with the request. The level-up area must already have moved
        // on to the new id when this runs, or both halves would show the same level.
        var previous = ConfigHelper.tableConfig.GetSkillBySkillID(upgrades.previousSkillID)!;
        raised.SetData(upgrades.currentSkillID);
        // Skill is filled by SetData just above. As raised is the plain details card, filling it
        // leaves the buttons of the level-up area alone.
        skillIconLvl.Text = Localization.Format("EquipLevel", raised.Skill!.Level);
        previousSkillLvl.Text = Localization.Format("EquipLevel", previous.Level);
        previousSkillDescription.Text = Localization.GetConfigString(previous.LocalSkillDes);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
    }
}

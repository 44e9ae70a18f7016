/// <summary>Asks before a skill is taken back to level 1, and shows the stones that come back.</summary>
public sealed class UISkillLevelResetTip() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public Image currentSkillIcon = null!,
        degradeSkillIcon = null!;

    [Authored]
    public Label skillLvl = null!,
        refund = null!;

    [Authored]
    public MyButton confirmBtn = null!,
        closeBtn = null!;

    public override void Refresh()
    {
        var tables = ConfigHelper.tableConfig;
        var skill = tables.GetSkillBySkillID(SkillUpgradeController.Instance.currentSkillID)!;
        // Both pictures use the icon of the current row; the row of level 1 is not looked up.
        currentSkillIcon.Sprite = degradeSkillIcon.Sprite = AtlasManager.Instance.LoadSpriteByAtlas(
            skill.iconSpritePrefab
        );
        skillLvl.Text = $"{skill.Level}";
        // Rows with the same ResetID are the levels of one skill, and each row holds the price of
        // the step to the next level. The rows below the current level are thus the steps already
        // paid. At level 3, with 10 stones on row 1 and 20 on row 2, the text is "x 30"; at level
        // 1 it is "x 0".
        var paidLevels = tables.Skill.Where(row => row.ResetID == skill.ResetID && row.Level < skill.Level);
        refund.Text = $"x {paidLevels.Sum(row => (int)row.LevelUPConsume[0].ItemNumber)}";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(confirmBtn, SkillUpgradeController.Instance.ResetSkillByID);
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
    }
}

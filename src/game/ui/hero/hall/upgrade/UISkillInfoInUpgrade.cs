/// <summary>A skill with its next level and the price of that in stones. It decides which buttons are offered.</summary>
public sealed class UISkillInfoInUpgrade : UISkillInfoInHall
{
    [Authored]
    public Label skillLvlIcon = null!,
        nextSkillLvl = null!,
        nextSkillDescription = null!;

    /// <summary>Its parent is the price row.</summary>
    [Authored]
    public Label upgradeCost = null!;

    [Authored]
    public Node nextLvlRoot = null!;

    /// <summary>The stones that are missing for the next level, if any are.</summary>
    public ItemData? LackItem { get; private set; }

    public override void SetData(int skillID)
    {
        base.SetData(skillID);
        var skill = Skill!;
        var next = skill.NextLvlID == 0 ? null : ConfigHelper.tableConfig.GetSkillBySkillID(skill.NextLvlID);
        skillLvlIcon.Text = Localization.Format("EquipLevel", skill.Level);
        nextLvlRoot.Active = upgradeCost.Node.Parent!.Active = next is not null;
        nextSkillLvl.Text = Localization.Format("EquipLevel", next?.Level);
        nextSkillDescription.Text = next is null
            ? Localization.Get("LvlMax")
            : Localization.GetConfigString(next.LocalSkillDes);

        var missing = next is null ? 0 : ItemTool.ShowHeldOfNeeded(skill.LevelUPConsume[0], upgradeCost);
        LackItem = missing > 0 ? ItemData.Of(ConstDefine.SkillStoneID, missing) : null;
        var upgrades = SkillUpgradeController.Instance;
        upgrades.SetUpgradeBtn(next is not null && LackItem is null);
        upgrades.SetShowLackBtn(LackItem is not null);
        upgrades.SetResetBtn(skill.Level != 1);
    }
}

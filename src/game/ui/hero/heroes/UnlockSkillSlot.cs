/// <summary>A skill that a hero gains at some level.</summary>
public sealed class UnlockSkillSlot : Component
{
    [Authored]
    public Image bg = null!;

    [Authored]
    public Color lockColor,
        unlockColor,
        lockTextColor;

    [Authored]
    public Label skillDes = null!,
        allRoleIconTxt = null!,
        unlockLvl = null!;

    [Authored]
    public Node AllRoleIcon = null!,
        unlockIcon = null!,
        check = null!;

    /// <summary>
    /// The index picks the skill from LvProperty and its level from UnlockLvls, so the two lists
    /// must run in the same order. The skill ID must exist in the skill table.
    /// </summary>
    public void SetData(HeroInfo hero, int index)
    {
        var skill = ConfigHelper.tableConfig.GetSkillBySkillID(hero.LvProperty[index])!;
        // The level itself counts: with an unlock level of 10, a hero at 9 sees the lock and one
        // at 10 the check mark.
        var unlocked = check.Active = hero.Level >= hero.UnlockLvls[index];
        bg.Color = unlocked ? unlockColor : lockColor;
        skillDes.Color = allRoleIconTxt.Color = unlocked ? Color.White : lockTextColor;
        unlockIcon.Active = unlockLvl.Node.Active = !unlocked;
        unlockLvl.Text = Localization.Format("EquipLevel", hero.UnlockLvls[index]);
        skillDes.Text = Localization.GetConfigString(skill.LocalSkillDes);
        AllRoleIcon.Active = skill.ForAllRoles;
    }
}

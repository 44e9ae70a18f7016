/// <summary>A skill's animated icon, name and description.</summary>
public class SkillSummary : Component
{
    [Authored]
    public Label skillName = null!,
        skillDescription = null!;

    [Authored]
    public Transform animationIconRoot = null!;

    /// <summary>Null until one is shown.</summary>
    public SkillDefine? Skill { get; private set; }

    public virtual void SetData(int skillID)
    {
        var row = ConfigHelper.tableConfig.GetSkillBySkillID(skillID)!;
        // Compares with the skill shown before, so this must precede the assignment below. An icon
        // of the same prefab is kept and not built again.
        if (row.iconAnimationPrefab != Skill?.iconAnimationPrefab)
            animationIconRoot.ShowIcon(row);
        Skill = row;
        skillName.Text = Localization.GetConfigString(row.LocalSkillName);
        skillDescription.Text = Localization.GetConfigString(row.LocalSkillDes);
    }

    public void ClearSkillData()
    {
        // Forgotten together with the icon. Otherwise SetData would take the same prefab as still
        // shown and leave the root empty.
        Skill = null;
        UIUtils.ClearAllChildren(animationIconRoot);
    }
}

/// <summary>The details of a skill, with its level.</summary>
public class UISkillInfoInHall : SkillSummary
{
    [Authored]
    public Label skillLvl = null!;

    /// <summary>The badge is the label's parent. The first level has none.</summary>
    public static void ShowLevelBadge(Label label, int level) =>
        (label.Node.Parent!.Active, label.Text) = (level > 1, $"{level}");

    public override void SetData(int skillID)
    {
        base.SetData(skillID);
        ShowLevelBadge(skillLvl, Skill!.Level);
    }
}

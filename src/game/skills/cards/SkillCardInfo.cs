/// <summary>One skill card of a run.</summary>
/// <param name="series">Where the player placed it in the hall, which need not be its default series.</param>
public sealed class SkillCardInfo(SkillDefine row, SkillSeries series)
{
    public SkillDefine skillDefine => row;
    public SkillSeries skillSeries => series;
    public SkillGrade skillGrade => row.SkillGrade;
    public string skillName => row.SkillName;
    public string skillDescription => row.SkillDes;
    public string skillIconPrefabPath => row.iconAnimationPrefab;
    public string SkillNameLocal => Localization.GetConfigString(row.LocalSkillName);
    public string SkillDescriptionLocal => Localization.GetConfigString(row.LocalSkillDes);
}

/// <summary>A place that shows one skill's animated icon.</summary>
public class UISkillIconBase : Component
{
    private const float IconScale = 0.26f;

    [Authored]
    public Transform? skillAniRoot;

    /// <summary>The grade of the skills that belong here.</summary>
    [Authored]
    public SkillGrade grade;

    /// <summary>0 while the place is empty.</summary>
    public int skillID { get; protected set; }

    public SkillDefine? SkillDefine => ConfigHelper.tableConfig.GetSkillBySkillID(skillID);

    public virtual void SetData(int id)
    {
        ClearData();
        skillID = id;
        if (SkillDefine is { } skill)
            skillAniRoot?.ShowIcon(skill, IconScale);
    }

    public virtual void ClearData()
    {
        skillID = 0;
        UIUtils.ClearAllChildren(skillAniRoot);
    }
}

/*
 * Passes requests for skill data on to one model, which Init creates. Init must run before any
 * lookup and before SkillData.Level is set, because that setter calls UpdateSkillDataByLvl.
 */
namespace Veldrin.SkillSystem;

/// <summary>Where skills are built from the tables.</summary>
public sealed class SkillConfigController : BaseController<SkillConfigController>
{
    public SkillConfigModel skillsModel { get; private set; } = null!;

    public void Init() => skillsModel = new SkillConfigModel();

    public SkillData GetSkillDataById(int skillID) => skillsModel.GetSkillDataByID(skillID);

    public SkillData GetTalentDataByIDAndLvl(int skillID, int level) =>
        skillsModel.GetSkillDataByIDAndLvl(skillID, level);

    public void UpdateSkillDataByLvl(SkillData data) => skillsModel.UpdateSkillDataByLevel(data);
}

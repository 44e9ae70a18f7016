/*
 * Builds SkillData from a skill's row and its level's row, and reloads the values when the level
 * changes. Building throws if a row is missing, whereas an update without a row changes nothing.
 */
namespace Veldrin.SkillSystem;

/// <summary>Joins the rows of the Skill and SkillLevel tables.</summary>
public sealed class SkillConfigModel : BaseModel
{
    private readonly TableConfig tables = ConfigHelper.tableConfig;

    public SkillData GetSkillDataByID(int skillID) => GetSkillDataByIDAndLvl(skillID, 1);

    /// <exception cref="InvalidDataException">The tables lack the skill or the level.</exception>
    public SkillData GetSkillDataByIDAndLvl(int skillID, int level) =>
        new(
            tables.GetSkillBySkillID(skillID) ?? throw new InvalidDataException($"There is no skill {skillID}."),
            FindLevel(skillID, level) ?? throw new InvalidDataException($"Skill {skillID} has no level {level}.")
        );

    public void UpdateSkillDataByLevel(SkillData data)
    {
        // If level 5 is the last row, setting Level to 6 keeps the values of 5 while Level reads
        // 6.
        if (FindLevel(data.skillID, data.Level) is { } level)
            data.TakeValues(level);
    }

    private SkillLevelDefine? FindLevel(int skillID, int level) =>
        tables.SkillLevel.Find(row => row.SkillID == skillID && row.Level == level);
}

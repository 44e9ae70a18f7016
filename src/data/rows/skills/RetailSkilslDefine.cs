/*
 * Puts a price on a skill. `SkillID` is both key and reference, so a skill has one price row.
 */
namespace VeldrinConfig;

/// <summary>A skill sold by id.</summary>
[KeyedBy(nameof(SkillID))]
public sealed class RetailSkilslDefine
{
    [Column(0), RefersTo<SkillDefine>]
    public int SkillID;

    [Column(1)]
    public List<RewardItem> SkillPrice = [];

    [Column(2)]
    public string SkillName = "";

    [Column(3)]
    public string SkillDes = "";
}

/*
 * Links an evolution to the skill it refers to, its cost and its chapter requirement. The cost is
 * a list of items, whereas `TalentDefine` has a single gold amount.
 */
namespace VeldrinConfig;

/// <summary>One talent evolution.</summary>
[KeyedBy(nameof(EvolutionID))]
public sealed class TalentEvolutionDefine
{
    [Column(0)]
    public int EvolutionID;

    [Column(1)]
    public List<RewardItem> Cost = [];

    [Column(2)]
    public EvolutionType Evolution;

    [Column(3)]
    public int ChapterRequire;

    [Column(4), RefersTo<SkillDefine>]
    public int SkillID;
}

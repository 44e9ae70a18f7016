namespace VeldrinConfig;

/// <summary>One talent of the talent tree.</summary>
[KeyedBy(nameof(TalentID))]
public sealed class TalentDefine
{
    [Column(0)]
    public int TalentID;

    /// <summary>Gold.</summary>
    [Column(1)]
    public int Cost;

    [Column(2)]
    public int ChapterRequire;

    [Column(3), RefersTo<SkillDefine>]
    public int SkillID;
}

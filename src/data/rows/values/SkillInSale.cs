namespace VeldrinConfig;

/// <summary>A skill that a character sells.</summary>
public sealed class SkillInSale
{
    [Column(0), RefersTo<SkillDefine>]
    public int skill;

    [Column(1)]
    public int price;
}

/*
 * Holds one awakening step as a table row; it declares no key, so its layout's Key is null.
 */
namespace VeldrinConfig;

/// <summary>One awakening step of a hero.</summary>
public sealed class HeroAwakeDefine
{
    [Column(0), RefersTo<HeroCharactersDefine>]
    public int HeroID;

    [Column(1)]
    public int AwakeLevel;

    [Column(2)]
    public int RequireHeroLevel;

    [Column(3)]
    public int MaxLevel;

    [Column(4)]
    public List<RewardItem> Consume = [];
}

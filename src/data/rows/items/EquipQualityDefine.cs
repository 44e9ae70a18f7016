/*
 * Holds the values that depend on quality alone, while per-type figures sit in lists with one
 * entry for each quality. A new grade therefore also lengthens `BaseAttributeValue`,
 * `QualitySkill` and `Grow` elsewhere.
 */
namespace VeldrinConfig;

/// <summary>One equipment quality grade.</summary>
[KeyedBy(nameof(Quality))]
public sealed class EquipQualityDefine
{
    [Column(0)]
    public EquipQualityType Quality;

    [Column(1)]
    public float BaseAttributeRate;

    [Column(2)]
    public int MaxLevel;

    [Column(3)]
    public List<RewardItem> DecompositionBaseItem = [];

    [Column(4)]
    public float TotalConsumReturnRatio;

    [Column(5)]
    public AtlasStructure QualitySprite1 = new();

    [Column(6)]
    public AtlasStructure QualitySprite2 = new();

    [Column(7)]
    public AtlasStructure SignInEquip = new();
}

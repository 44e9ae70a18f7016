namespace VeldrinConfig;

/// <summary>Growth values of one base attribute.</summary>
[KeyedBy(nameof(BaseAttributeType))]
public sealed class EquipQualityGrowInfoDefine
{
    [Column(0)]
    public AttributeType BaseAttributeType;

    /// <summary>Gain per level, one for each quality.</summary>
    [Column(1)]
    public List<float> Grow = [];
}

namespace VeldrinConfig;

/// <summary>How likely the hero trial picks a hero of one quality.</summary>
[KeyedBy(nameof(Quality))]
public sealed class MazeRoleRateDefine
{
    [Column(0)]
    public EquipQualityType Quality;

    [Column(1)]
    public float Rate;
}

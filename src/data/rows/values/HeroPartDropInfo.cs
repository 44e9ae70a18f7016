namespace VeldrinConfig;

/// <summary>The shards that a hero of one quality earns.</summary>
public sealed class HeroPartDropInfo
{
    [Column(0)]
    public EquipQualityType Quality;

    [Column(1)]
    public int Count;
}

namespace VeldrinConfig;

/// <summary>Upgrade cost of an equipment slot at one level.</summary>
public sealed class EquipLocationLevelDefine
{
    [Column(0)]
    public EquipLocation Location;

    [Column(1)]
    public int Level;

    /// <summary>The price of reaching this level.</summary>
    [Column(2)]
    public List<RewardItem> LevelUpConsume = [];

    /// <summary>Everything spent from level 1 up to this one.</summary>
    [Column(3)]
    public List<RewardItem> TotalConsume = [];
}

namespace VeldrinConfig;

/// <summary>Offline income of one chapter.</summary>
[KeyedBy(nameof(Chapter))]
public sealed class OfflineDefine
{
    [Column(0)]
    public int Chapter;

    [Column(1)]
    public List<RewardItem> BaseRewards = [];

    /// <summary>Seconds that earn <see cref="BaseRewards"/> once.</summary>
    [Column(2)]
    public int BaseCycle;

    [Column(3)]
    public int MaxBaseCycle;

    /// <summary>Seconds that earn one roll of <see cref="RandomItems"/>.</summary>
    [Column(4)]
    public int Cycle;

    [Column(5)]
    public int MaxCycle;

    [Column(6)]
    public List<RandomItem> RandomItems = [];
}

namespace VeldrinConfig;

/// <summary>A reward for reaching an activity total.</summary>
public sealed class TaskRewardsDefine
{
    [Column(0)]
    public int Day;

    [Column(1)]
    public int Activity;

    [Column(2)]
    public List<RewardItem> Rewards = [];

    /// <summary>Seconds of patrol gold on top of the items.</summary>
    [Column(3)]
    public int OfflineTime;
}

namespace VeldrinConfig;

/// <summary>One entry of a stage's waves.</summary>
public sealed class EnemyInfo
{
    [Column(0), RefersTo<EnemyDefine>, RefersTo<BossDefine>(nameof(BossDefine.EnemyID))]
    public int ID;

    [Column(1)]
    public int Count;

    [Column(2)]
    public float X;

    [Column(3)]
    public float Y;

    /// <summary>How often the entry spawns in its wave.</summary>
    [Column(4)]
    public int AppearTimes;

    /// <summary>The wave.</summary>
    [Column(5)]
    public int AppearOrder;
}

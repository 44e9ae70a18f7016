namespace VeldrinConfig;

/// <summary>One step of a growth fund, with a reward on each of three tracks.</summary>
public abstract class GrowthFundDefine
{
    [Column(0)]
    public int ID;

    [Column(1), RefersTo<ChapterInfoDefine>]
    public int ChapterID;

    [Column(2)]
    public RewardItem FreeReward = new();

    [Column(3)]
    public RewardItem NormalReward = new();

    [Column(4)]
    public RewardItem HighReward = new();

    [Column(5), Translated(FunctionType.Shop)]
    public LocalItem LocalSystem = new();
}

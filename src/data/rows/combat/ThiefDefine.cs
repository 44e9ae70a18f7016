namespace VeldrinConfig;

/// <summary>Coins of the thief enemy in one chapter.</summary>
[KeyedBy(nameof(ChapterID))]
public sealed class ThiefDefine
{
    [Column(0)]
    public int ChapterID;

    [Column(1)]
    public int Coin;
}

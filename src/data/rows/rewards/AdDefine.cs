namespace VeldrinConfig;

/// <summary>How many adverts a day serve one purpose.</summary>
[KeyedBy(nameof(AdType))]
public sealed class AdDefine
{
    [Column(0)]
    public AdType AdType;

    [Column(1)]
    public int AdTimes;
}

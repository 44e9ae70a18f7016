namespace VeldrinConfig;

/// <summary>The reward of one sign-in day.</summary>
[KeyedBy(nameof(Day))]
public sealed class SignInConfigDefine
{
    [Column(0)]
    public uint Day;

    /// <summary>Empty on a day that gives <see cref="Equip"/>.</summary>
    [Column(1)]
    public List<RewardItem> RewardList = [];

    [Column(2)]
    public EquipReward Equip = new();

    [Column(3)]
    public string desc = "";

    [Column(4), Translated(FunctionType.SignInConfig, nameof(desc))]
    public LocalItem LocalDesc = new();

    [Column(5), RefersTo<ItemDefine>]
    public int itemID;

    [Column(6)]
    public string name = "";

    [Column(7), Translated(FunctionType.SignInConfig, nameof(name))]
    public LocalItem LocalName = new();
}

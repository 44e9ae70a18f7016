using protoDef;

/// <summary>The two funds that pay for cleared chapters: which tiers are owned, and what has been claimed.</summary>
public sealed class GrowthFundController : BaseController<GrowthFundController>
{
    public UIGrowthFund? UIGrowthFund;
    public GrowthFundModel GrowthFundModel = null!;

    /// <summary>The window shows the grow-up fund rather than the elite one.</summary>
    public bool GrowUpFund = true;
    public bool GrowUpFundNormal,
        GrowUpFundHigh,
        EliteFundNormal,
        EliteFundHigh;

    /// <summary>The claims so far. The server's list arrives right after the login, before <see cref="Init"/>.</summary>
    public List<FondReward> FondLst = [];

    public FondLevel ShownFund => GrowUpFund ? FondLevel.Base : FondLevel.High;

    public static IReadOnlyList<GrowthFundDefine> RowsOf(FondLevel fund) =>
        fund == FondLevel.Base ? ConfigHelper.tableConfig.NormalGrowthFund : ConfigHelper.tableConfig.HighGrowthFund;

    public static bool IsOpen(GrowthFundDefine row) => row.ChapterID < PlayerData.Current.UnlockedChapter;

    public void Init() => GrowthFundModel = new GrowthFundModel();

    public bool Owns(FondLevel fund, FondType tier) =>
        (fund, tier) switch
        {
            (_, FondType.Free) => true,
            (FondLevel.Base, FondType.Normal) => GrowUpFundNormal,
            (FondLevel.Base, _) => GrowUpFundHigh,
            (_, FondType.Normal) => EliteFundNormal,
            _ => EliteFundHigh,
        };

    public bool HasClaimed(FondLevel fund, FondType tier, int rowID) =>
        FondLst.Exists(claim => (claim.Level, claim.FondType, claim.Index) == (fund, tier, rowID));
}

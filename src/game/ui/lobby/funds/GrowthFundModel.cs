/*
 * Lights a fund's dot when the rewards open to the player outnumber the claims made. Both checks
 * share one count and differ only in fund and dot path; they read the controller's live state, so
 * they have to be called again after a chapter, a tier or a claim changes.
 */
using protoDef;

/// <summary>Keeps each fund's dot lit while a reward of it waits.</summary>
public sealed class GrowthFundModel : BaseModel
{
    /// <summary>
    /// Building the paths goes through MenuController's model, so MenuController.Init must have run
    /// before this object is created.
    /// </summary>
    private readonly string _growUpFullPath = MenuController.Instance.AddDotPath(ModuleType.GrowUpGrowthFund);
    private readonly string _eliteFullPath = MenuController.Instance.AddDotPath(ModuleType.EliteGrowthFund);

    public void CheckGrowUpDot() => CheckDot(FondLevel.Base, _growUpFullPath);

    public void CheckEliteDot() => CheckDot(FondLevel.High, _eliteFullPath);

    private static void CheckDot(FondLevel fund, string path)
    {
        var funds = GrowthFundController.Instance;
        var tiers = Enum.GetValues<FondType>().Count(tier => funds.Owns(fund, tier));
        // Each open row gives one reward per owned tier: 3 open rows with the free and normal
        // tiers owned make 6, so 5 claims leave the dot lit and 6 put it out.
        var allNumber = GrowthFundController.RowsOf(fund).Count(GrowthFundController.IsOpen) * tiers;
        var getNumber = funds.FondLst.Count(claim => claim.Level == fund);
        RedDotController.Instance.Light(path, getNumber < allNumber);
    }
}

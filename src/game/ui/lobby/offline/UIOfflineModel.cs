/// <summary>The patrol's rate of income, and the dot that lights when it can hold no more.</summary>
public sealed class UIOfflineModel : BaseModel
{
    private readonly string _patrolBenefitFullPath = MenuController.Instance.AddDotPath(ModuleType.PatrolBenefit);

    public UIOfflineModel() => NetWorkRequest.ReqCheckOfflineIncome();

    /// <summary>The income's row for how far the player has come.</summary>
    public static OfflineDefine Income =>
        ConfigHelper.tableConfig.GetOfflineByChapter((int)PlayerData.Current.UnlockedChapter)!;

    /// <summary>Only whole cycles earn.</summary>
    public static ulong GoldIn(int seconds) =>
        Income.BaseCycle == 0 ? 0 : Income.BaseRewards[0].ItemNumber * (ulong)(seconds / Income.BaseCycle);

    public void CheckPatrolBenefitDot(bool lit) => RedDotController.Instance.Light(_patrolBenefitFullPath, lit);
}

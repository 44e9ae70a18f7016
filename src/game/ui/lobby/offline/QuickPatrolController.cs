/// <summary>A span of the patrol's income at once, for an advert or for stamina, a few times a day.</summary>
public sealed class QuickPatrolController : BaseController<QuickPatrolController>
{
    public UIQuickPatrolView? PatrolView;
    public UIQuickPatrolModel PatrolModel = null!;

    public void Init() => InitModel();

    /// <summary>The shop's answer may come before start-up reaches this controller.</summary>
    public void OnGetShopInfo() => InitModel();

    public int GetAdPatrolCountLeft() => PatrolModel.GetAdPatrolCountLeft();

    public int GetStaminaPatrolCountLeft() => PatrolModel.GetStaminaPatrolCountLeft();

    public bool IsPatrolAvailable() => PatrolModel.IsPatrolAvailable();

    private void InitModel() => PatrolModel ??= new UIQuickPatrolModel();
}

/// <summary>What a quick patrol costs and gives, and how many are left today.</summary>
public sealed class UIQuickPatrolModel : BaseModel
{
    private readonly GeneralDefine rules = ConfigHelper.tableConfig.GetGeneralByGeneral_Type(GeneralType.QuickPatrol)!;
    private int _adCount;
    private int _staminaCount;

    /// <summary>Seconds of income.</summary>
    public int BenefitDuration => rules.Int_Arg5;

    /// <summary>Stamina.</summary>
    public int PatrolCost => rules.Int_Arg2;

    public int GetAdPatrolCountLeft() => _adCount;

    public int GetStaminaPatrolCountLeft() => _staminaCount;

    public bool IsPatrolAvailable() => _adCount > 0 || _staminaCount > 0;

    public void SetPatrolAdCount(int count) => _adCount = count;

    public void SetPatrolStaminaCount(int count) => _staminaCount = count;

    public void SetPatrolLeftCount(int byAdvert, int byStamina) => (_adCount, _staminaCount) = (byAdvert, byStamina);
}

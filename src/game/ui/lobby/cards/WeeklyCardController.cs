using protoDef;

/// <summary>The weekly cards as the login answer reported them.</summary>
public sealed class WeeklyCardController : BaseController<WeeklyCardController>
{
    public UIWeeklyCard? UIWeeklyCard;
    public WeeklyCardModel? WeeklyCardModel;
    public List<SubscriptionInfo> SubscriptionInfos = [];

    /// <summary>Today's reward has been claimed.</summary>
    public bool Reward;

    public void Init() => WeeklyCardModel = new WeeklyCardModel();
}

/// <summary>Holds nothing: which cards run is part of the player record.</summary>
public sealed class WeeklyCardModel : BaseModel;

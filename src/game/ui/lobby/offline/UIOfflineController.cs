/// <summary>The income that the hero earns on patrol while the player is away.</summary>
public sealed class UIOfflineController : BaseController<UIOfflineController>
{
    public UIOfflineView? OfflineView;
    public UIOfflineModel OfflineModel = null!;

    /// <summary>The first answer has come; every later one opens the window.</summary>
    public bool inited;
    private Timer? capTimer;

    public int PastSeconds { get; private set; }
    public bool isMax { get; private set; }

    public void Init() => OfflineModel = new UIOfflineModel();

    public bool BenefitCanGet(int seconds) => PastSeconds > seconds;

    public void SetValue(int seconds, bool capReached)
    {
        (PastSeconds, isMax) = (seconds, capReached);
        OfflineModel.CheckPatrolBenefitDot(capReached);
        capTimer?.Cancel();
        if (capReached)
            return;
        var cap = ConfigHelper.tableConfig.GetGeneralByGeneral_Type(GeneralType.QuickPatrol)!.Int_Arg0;
        capTimer = Timer.Register(cap - seconds, () => OfflineModel.CheckPatrolBenefitDot(true));
    }
}

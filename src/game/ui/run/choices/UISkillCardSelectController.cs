/// <summary>Opens the choice windows of a run. A request waits while a card window is up.</summary>
public sealed class UISkillCardSelectController : BaseController<UISkillCardSelectController>
{
    private readonly Queue<CardShowInfo> showTaskQueue = [];

    /// <summary>Who or what offers the choice.</summary>
    public enum ShowType
    {
        None,
        Angel,
        Devil,
        LevelUp,
        Trader,
        Gambler,
        Master,
        TurntableForSkill,
    }

    /// <summary>The card window that was shown last. The master and the skill wheel do not count as one.</summary>
    public UIBase? view { get; set; }

    private bool IsBusy => view.IsAlive() && !view.closed;

    public void Init() => showTaskQueue.Clear();

    public void ShowSkillCard(CardShowInfo request)
    {
        if (IsBusy)
            showTaskQueue.Enqueue(request);
        else
            DoShowSkillCard(request);
    }

    /// <summary>Opens the request that has waited longest.</summary>
    public void HandleShowTask()
    {
        if (!IsBusy && showTaskQueue.TryDequeue(out var request))
            DoShowSkillCard(request);
    }

    public IEnumerator<Wait> ieWaitForSkillSelect()
    {
        while (IsBusy)
            yield return Wait.Frame;
    }

    public void OnQuitGame()
    {
        showTaskQueue.Clear();
        PausingWindow.CloseAll();
    }

    private static string? WindowFor(CardShowInfo request) =>
        request.showType switch
        {
            ShowType.None when request.multipleSelect => nameof(UISkillCardSelectMultiple),
            ShowType.None => nameof(UISkillCardSelect),
            ShowType.Angel or ShowType.Devil => nameof(UIBlessInStage),
            ShowType.LevelUp => nameof(UILevelUpInStage),
            ShowType.Trader => nameof(UITraderInStage),
            ShowType.Gambler => nameof(UIGamblerInStage),
            ShowType.Master => nameof(UIMasterInStage),
            ShowType.TurntableForSkill => nameof(UITurntableForSkills),
            _ => null,
        };

    private static void DoShowSkillCard(CardShowInfo request)
    {
        if (!StageManager.Instance.inGame || WindowFor(request) is not { } window)
            return;
        var data = request.showType == ShowType.TurntableForSkill ? null : request;
        UIManager.Instance.ShowUIForms(window, data);
    }
}

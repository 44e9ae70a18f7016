/// <summary>The opening comic. It ends by being switched off, by its timeline or by the skip button.</summary>
public sealed class OpeningController : Component
{
    [Authored]
    public Button skipBtn = null!;

    private Timeline? activeDirector;

    public event Action? Ended;

    public bool NeedSkip { get; private set; }

    public void PauseTimeline(Timeline director) => (activeDirector, director.Speed) = (director, 0);

    public void ResumeTimeline() => activeDirector?.Speed = 1;

    public void OnSkipBtnClicked() => (NeedSkip, Node.Active) = (true, false);

    protected override void OnCreate() => skipBtn.Clicked += OnSkipBtnClicked;

    protected override void OnDisable() => Ended?.Invoke();
}

/// <summary>Shows the opening comic over a black backdrop. The start-up does not play it.</summary>
public sealed class OpeningVideo : Component
{
    public const string MOVIE_PREFAB_PATH = "Prefab/TimeLine";

    private const int SortOrder = 1000;

    private Node? stage;
    private Action? _videoEndCallback;

    public void SetupOpeningTimeline(Action ended)
    {
        _videoEndCallback = ended;
        stage = new Node("Opening", Node);
        stage.Transform.Size = Canvas.Size;
        stage.Add(new Canvas { SortOrder = SortOrder });
        stage.Add(new Image { Color = Color.Black });
        var comic = Resources.Load<OpeningController>(MOVIE_PREFAB_PATH)!;
        MyLog.Log("四格漫加载完成");
        // Ended is raised when the comic is switched off, so its timeline and the skip button both
        // lead to DisposeTimeline.
        Node.Instantiate(comic, stage).Ended += DisposeTimeline;
    }

    public void DisposeTimeline()
    {
        // Nothing is on stage before a setup or after an earlier disposal, so a repeated call does
        // not run the callback again.
        if (stage is null)
            return;
        stage.Destroy();
        stage = null;
        // Stored before the callback, which can therefore already rely on it.
        Settings.SetInt("FirstGame", 1);
        _videoEndCallback?.Invoke();
    }
}

/// <summary>Fades the logo in and out while the update scene loads behind it.</summary>
public sealed class LogoController : MonoSingleton<LogoController>
{
    private const string UpdateScene = "UpdateAssets";
    private const float FadeSeconds = 2;

    [Authored]
    public Image logo = null!;

    private SceneLoad? _async;

    /// <summary>Only the first call counts.</summary>
    public void Init()
    {
        if (_async is not null)
            return;
        GameInitController.Instance.Node.Add<NetWorkMgr>();
        SDKInit.Instance.InitSDK();

        _async = Scenes.LoadAsync(UpdateScene);
        _async.Held = true;
        _async.Completed += static () => MyLog.Log("UpDateManager LoadDone");
        new Sequence(this)
            .Append(logo.TweenColor(Color.White, FadeSeconds))
            .Append(logo.TweenColor(Color.Clear, FadeSeconds))
            .OnComplete(() => _async.Held = false);
    }
}

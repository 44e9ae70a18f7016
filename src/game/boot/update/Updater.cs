namespace arko;

/// <summary>The gate of the update scene: it waits for the login, opens the asset catalogue and hands over.</summary>
public sealed class Updater : Component, IUpdater, INetworkMonitorListener
{
    private const float CheckSeconds = 1.5f;
    private const int SilentRetries = 3;

    [Authored]
    public bool development;

    // It starts used up, so that the player hears of the first failure at once.
    private int reConnectTime = SilentRetries;
    private bool hasIdentifier;

    /// <summary>Runs once the catalogue is open.</summary>
    public static Action? loadGameData { get; set; }

    public IUpdater? Listener { get; set; }

    public static void Quit()
    {
        MyLog.LogStackInfo("UpdateManager Quit");
        World.Current.Host.RequestQuit();
    }

    /// <summary>Tells the player why the game cannot start. Either button ends it.</summary>
    public static void QuitWithError(string error)
    {
        var box = MessageBox.Show(
            Localization.Get("Update/Remind"),
            Localization.Format("Update/InitError", error),
            Localization.Get("Update/OK"),
            Localization.Get("Update/Cancel")
        );
        Log("初始化错误 " + error);
        box.onComplete = static _ =>
        {
            MyLog.LogStackInfo("初始化错误  退出");
            Quit();
        };
    }

    public static void Log(string text) => MyLog.Log($"[UpdateManager]{text}");

    public void SetProgress(float progress, string message)
    {
        OnMessage(message);
        OnProgress(progress);
    }

    public void OnMessage(string message) => Listener?.OnMessage(message);

    public void OnProgress(float progress) => Listener?.OnProgress(progress);

    public void OnVersion(string version) => Listener?.OnVersion(version);

    // Nothing is downloaded here, and the server check retries by itself, so a change is only noted.
    public void OnReachablityChanged(bool reachable) => Log($"Network reachable: {reachable}");

    protected override void OnCreate()
    {
        // Without the identifier there is no login, and the server would be blamed for it.
        hasIdentifier = GameInitController.Attempt(static () => _ = GetDeviceInfo.UUID);
        if (hasIdentifier)
            NetWorkMgr.TryGetInstance()?.ConnectToServer();
    }

    protected override void OnStart()
    {
        EventCenter.AddListener<float, string>(EventMsgType.LoadingProgress, SetProgress);
        Node.Require<NetworkMonitor>().listener = this;
        var savePath = $"{World.Current.Host.DataFolder}/{Assets.AssetBundles}/";
        Log("_savePath :" + savePath);
        Assets.updatePath = savePath;
        Log("Assets.updatePath :" + Assets.updatePath);
        if (hasIdentifier)
            StartUpdate();
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener<float, string>(EventMsgType.LoadingProgress, SetProgress);
        MessageBox.Dispose();
    }

    private void StartUpdate()
    {
        Log("StartUpdate.Development:" + development);
        StartRoutine(CheckServer());
    }

    private IEnumerator<Wait> CheckServer()
    {
        yield return Wait.Seconds(CheckSeconds);
        var network = NetWorkMgr.Instance;
        if (network is { IsConnected: true, SetPlayerDataSuccess: true })
        {
            yield return Wait.For(OpenCatalogue());
            yield break;
        }

        if (reConnectTime++ >= SilentRetries)
        {
            var box = MessageBox.Ask(Localization.Get("Update/CheckInternet"), "Update/Retry");
            yield return Wait.For(box);
            reConnectTime = 0;
            if (!box.isOk)
            {
                MyLog.LogStackInfo("检查网络连接状态  退出");
                Quit();
                yield break;
            }
        }
        network.ConnectToServer();
        StartUpdate();
    }

    private IEnumerator<Wait> OpenCatalogue()
    {
        Log("Assets初始化");
        OnMessage(Localization.Get("Loading/Catalogue"));
        var request = Assets.Initialize();
        yield return Wait.For(request);
        if (!string.IsNullOrEmpty(request.error))
        {
            QuitWithError(request.error);
            yield break;
        }

        SetProgress(0, Localization.Get("Loading/CatalogueDone"));
        Log("Assets初始化完成");
        yield return Wait.Frame;
        Log("Assets初始化完成，初始化游戏逻辑");
        loadGameData?.Invoke();
    }
}

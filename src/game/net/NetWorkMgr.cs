/*
 * Runs the life of the server connection around a single ServerLink. Open replaces the link and
 * wires its callbacks: a link that opens sends the login, incoming frames go to Dispatch, and a
 * loss goes to DisConnectToServer. That method closes the link, gives up the unanswered requests
 * and queues ReConnectToServer on the main thread, where a timer offers the reconnection window if
 * the attempt takes too long. While the game is in the background IsPause holds new attempts back,
 * and the return to the foreground starts one if the link is gone.
 */
using System.Text;

/// <summary>Keeps the one connection to the game server: opens it, logs in, beats its heart and mends it after a loss.</summary>
public sealed partial class NetWorkMgr : MonoSingleton<NetWorkMgr>
{
    private const float ReconnectionSeconds = 2;

    private Timer? reconnectionTimer;
    private Timer? heartBeatTimer;
    private bool IsPause;

    /// <summary>
    /// True from the moment the link opens, before the login is answered. SendToServer writes only
    /// while this is set.
    /// </summary>
    public bool IsConnected { get; set; }

    /// <summary>The present connection replaces a lost one, and its login has not been answered yet.</summary>
    public bool IsReConnect { get; set; }

    /// <summary>Windows can be opened.</summary>
    public bool IsCanLoading { get; set; }

    /// <summary>The pause notice that every new component gets is still to come.</summary>
    public bool IsFirstFocus { get; set; } = true;

    /// <summary>The first login has been answered, for better or worse.</summary>
    public bool SetPlayerDataSuccess { get; set; }

    /// <summary>The present connection or attempt.</summary>
    public ServerLink? Link { get; private set; }

    private static PlatformServices Platform => PlatformServices.Current;

    /// <summary>
    /// Decodes "SGk=" as utf-8 to "Hi". An unknown encoding name returns the text still in Base64,
    /// while malformed Base64 throws, since it is converted outside the try.
    /// </summary>
    public static string DecodeBase64(string encodingName, string text)
    {
        var bytes = Convert.FromBase64String(text);
        try
        {
            return Encoding.GetEncoding(encodingName).GetString(bytes);
        }
        catch (ArgumentException)
        {
            return text;
        }
    }

    public void ConnectToServer() => OnConnect(Platform.Settings.Host, Platform.Settings.Port);

    public void OnConnect(string host, int port)
    {
        IsReConnect = false;
        Open(host, port, ConnectToServerSuccessCallBack, ConnectToServerFailCallBack);
    }

    public void ReConnectToServer()
    {
        ShowLoadingView();
        // Each attempt cancels the timer of the one before, so an older timer cannot offer the
        // window too early.
        reconnectionTimer?.Cancel();
        OnReConnect(Platform.Settings.Host, Platform.Settings.Port);

        // On real time: a run may be paused, and the loading view blocks everything until this fires.
        reconnectionTimer = Timer.Register(ReconnectionSeconds, OfferReconnection, useRealTime: true);
        MyLog.Log("重新连接服务器...");
    }

    public void OnReConnect(string host, int port)
    {
        IsReConnect = true;
        Open(host, port, ReConnectToServerSuccessCallBack, ReConnectToServerFailCallBack);
    }

    /// <summary>Starts the heartbeat afresh.</summary>
    public void HeartBeatAction()
    {
        // Without this, a second call would leave two timers beating side by side.
        heartBeatTimer?.Cancel();
        heartBeatTimer = Timer.RegisterInterval(
            Timer.Endless,
            null,
            ConstDefine.DEFAULT_BEAT_DURATION,
            NetWorkRequest.ReqHeartBeat
        );
    }

    public void Close()
    {
        // Cleared before the link is disposed of, so that a request made meanwhile is held or
        // dropped, not written. Closing twice does no harm.
        IsConnected = false;
        Link?.Dispose();
        Link = null;
    }

    /// <summary>Gives the connection up and, unless the game is in the background, opens another.</summary>
    public void DisConnectToServer()
    {
        // Closed before the requests are abandoned, so that a handler which sends again finds the
        // connection down.
        Close();
        heartBeatTimer?.Pause();
        AbandonAwaited();
        // A loss in the background stops here; ReturnFromBackground calls this method again once
        // IsPause is false.
        if (!IsPause)
            DisConnectToServerCallBack();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        MyLog.Log("注册网络连接回调");
    }

    protected override void OnPause(bool paused)
    {
        if (IsFirstFocus)
        {
            IsFirstFocus = false;
            return;
        }
        // Set before the branches below, because ReturnFromBackground may reach
        // DisConnectToServer, which reads it.
        IsPause = paused;
        MyLog.Log($"focus:{paused},IsConnected:{IsConnected}");
        if (paused)
            GoToBackground();
        else
            ReturnFromBackground();
    }

    protected override void OnQuit()
    {
        base.OnQuit();
        Platform.Analytics.Pause();
        // Close alone, since DisConnectToServer could queue a new attempt while the game shuts
        // down.
        Close();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Close();
    }

    private static void ConnectToServerSuccessCallBack() => NetWorkRequest.ReqLoginGame();

    private static void ConnectToServerFailCallBack(string reason)
    {
        MyLog.LogError("连接服务器失败!" + reason);
        MyLog.LogError("连接服务器失败");
    }

    private void Open(string host, int port, Action opened, Action<string> notFound)
    {
        Close();
        // Answers are matched to requests by order, so leftovers from the old link would be paired
        // with answers on the new one.
        AbandonAwaited();
        Link = new ServerLink
        {
            NotFound = notFound,
            Opened = () =>
            {
                // Must come before the callback, which sends the login: SendToServer would drop it
                // while this is false.
                IsConnected = true;
                opened();
            },
            Received = Dispatch,
            Lost = () =>
            {
                MyLog.Log("与服务器断开连接");
                DisConnectToServer();
            },
        };
        // Called only once Link is assigned, because a callback that sends a request writes
        // through Link.
        Link.Open(host, port, Platform.TrustedRoot);
    }

    private void ReConnectToServerSuccessCallBack()
    {
        MyLog.Log("断线重连成功");
        reconnectionTimer?.Cancel();
        reconnectionTimer = null;
        // Undoes the pause made by DisConnectToServer. The timer is null if HeartBeatAction has
        // never run.
        heartBeatTimer?.Resume();
        // An attempt may succeed after the timer has fired, when this window is already open.
        UIManager.Instance.CloseUIForms<UIReconnection>();
        NetWorkRequest.ReqLoginGame();
    }

    private void ReConnectToServerFailCallBack(string reason)
    {
        // Nothing is retried here. The timer from ReConnectToServer still runs, or has fired, and
        // it offers the player the window.
        IsReConnect = false;
        MyLog.Log("重新连接服务器失败..." + reason);
    }

    /// <summary>
    /// Queued, so that it runs in a later frame, after the lost link's own callback has returned.
    /// </summary>
    private void DisConnectToServerCallBack() => MainThreadCall.SafeCallback(ReConnectToServer);

    private void OfferReconnection()
    {
        // Does nothing if the attempt has succeeded by now, or if windows cannot be opened yet.
        if (IsConnected || !IsCanLoading)
            return;
        UIManager.Instance.CloseUIForms<UILoadingView>();
        UIManager.Instance.ShowUIForms<UIReconnection>();
    }

    private void GoToBackground()
    {
        // Only the heartbeat stops. The link stays open, and a short absence may find it still
        // usable.
        heartBeatTimer?.Pause();
        MyLog.Log("暂停心跳");
        Platform.Analytics.Pause();
    }

    private void ReturnFromBackground()
    {
        Platform.Adverts.ReportAction(IAdvertService.StartAction);
        Platform.Analytics.Resume();
        if (IsConnected)
        {
            heartBeatTimer?.Resume();
            MyLog.Log("恢复心跳");
            return;
        }
        // Also reached when an attempt was still under way: it is given up and a new one is
        // queued.
        DisConnectToServer();
        MyLog.Log("切出后台时间太久与服务器失去连接,尝试重新登录");
    }
}

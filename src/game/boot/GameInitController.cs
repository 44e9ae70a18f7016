/*
 * Takes the game from its first frame to a running state in stages, each set off by an event or a
 * delegate. OnCreate prepares language, network responses and logging, then subscribes to two
 * signals. The first, Updater.loadGameData, starts a routine that runs the managers one per frame
 * and then the game logic. The second, GameInitDone, marks the start-up as finished and applies
 * what depends on player data. Progress goes out through Report as an event.
 */
using arko;

/// <summary>Leads the start-up, from the first frame to the start button.</summary>
public sealed class GameInitController : MonoSingleton<GameInitController>
{
    public const string FirstScene = "Boot";

    private const float FirstManagerProgress = 0.2f;
    /// <summary>
    /// Added after each manager: from 0.2, the five in the group bring the bar to about 0.7 before
    /// GameInit reports its own value.
    /// </summary>
    private const float ProgressPerManager = 0.1f;
    private const float LogoutWarningSeconds = 20;
    private const int FirstOpenChapter = 2;

    /// <summary>
    /// The steps are static methods because a field initializer cannot refer to the instance.
    /// </summary>
    private readonly ModuleGroup _managerGroup = new(
        ConfigHelperInit,
        SystemInit,
        AudioManagerInit,
        AtlasManagerInit,
        UIManagerInit
    );

    /// <summary>The server refuses this version, so start-up stops short of the game logic.</summary>
    public bool VersionError { get; set; }

    public bool IsNonage { get; set; }

    /// <summary>When a minor must stop playing, in Unix seconds.</summary>
    public int Logout_time { get; set; }

    public bool IsStartedUp { get; private set; }

    /// <summary>Moves the loading bar.</summary>
    public static void Report(float progress, string phrase) =>
        EventCenter.Broadcast(EventMsgType.LoadingProgress, progress, Localization.Get(phrase));

    /// <summary>Runs a step of the start-up. If it fails, the player is told and can only leave.</summary>
    public static bool Attempt(Action step)
    {
        // An iterator cannot yield inside a try block that has a catch, so the routine calls this
        // method for each step and stops when it answers false.
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Updater.QuitWithError(error.Message);
            return false;
        }
    }

    protected override void OnCreate()
    {
        GameCulture.Apply();
        Node.Persistent = true;
        base.OnCreate();

        // Until the login says which language the player chose.
        Phrases.Language = World.Current.Host.SystemLanguage;
        NetWorkRespond.Instance.Init();
        SystemBeforeInit();
        // Nothing further starts by itself from here: this delegate sets off the managers, and the
        // event below closes the start-up.
        Updater.loadGameData += SetLoadGameAction;
        EventCenter.AddListener(EventMsgType.GameInitDone, GameInitDone);
    }

    private static void SystemBeforeInit()
    {
        Report(0.1f, "Loading/Log");
        LogSystemInit();
    }

    private static void LogSystemInit()
    {
        MyLog.Log("LogSystem 初始化");
        LogSystem.Instance.Init();
    }

    private static void ConfigHelperInit() => ConfigHelper.Init();

    private static void SystemInit()
    {
        MyLog.Log("SystemControl 初始化");
        SystemControl.SystemInit();
    }

    private static void AudioManagerInit()
    {
        MyLog.Log("AudioManager 初始化");
        AudioManager.Instance.Init();
    }

    private static void AtlasManagerInit()
    {
        MyLog.Log("AtlasMgr 初始化");
        AtlasManager.Instance.Init();
    }

    private static void UIManagerInit()
    {
        MyLog.Log("UIManagerInit 初始化");
        UIManager.Instance.Init();
    }

    private static void GameInit()
    {
        Report(LogicStart.FirstProgress, "Loading/Logic");
        MyLog.LogColor("Controller和UI加载开始", DebugColorType.Yellow);
        new LogicStart().GameLogicStart();
    }

    private static void SetWeeklyCard()
    {
        var player = PlayerData.Current;
        EventCenter.Broadcast(
            player.NormalCardDays > 0 ? EventMsgType.SubscriptionNormalCard : EventMsgType.NoSubscriptionNormalCard
        );
        EventCenter.Broadcast(
            player.HighCardDays > 0 ? EventMsgType.SubscriptionHighCard : EventMsgType.NoSubscriptionHighCard
        );
    }

    private void SetLoadGameAction()
    {
        // IsStartedUp turns true only in GameInitDone, so it does not cover the time while the
        // managers are still loading. Clearing the delegate below does: raising it again then
        // finds no handler and starts no second routine.
        if (IsStartedUp)
        {
            MyLog.Log("游戏数据已经加载过！");
            return;
        }
        StartRoutine(GameInitAfterAssets());
        Updater.loadGameData = null;
    }

    private IEnumerator<Wait> GameInitAfterAssets()
    {
        MyLog.Log("开始加载管理器");
        GC.Collect();
        var progress = FirstManagerProgress;
        Report(progress, "Loading/Prepare");
        foreach (var manager in _managerGroup)
        {
            // Attempt has already reported the failure and asked to quit; ending here keeps the
            // later managers and the game logic from running on a half-built base.
            if (!Attempt(manager))
                yield break;
            Report(progress += ProgressPerManager, "Loading/Managers");
            // Gives up the rest of the frame, so that the bar can be drawn between two managers.
            yield return Wait.Frame;
        }
        GameInit();
    }

    /// <summary>
    /// Meant to run once: each call passes the received items to AddItem and may register the
    /// logout timers anew.
    /// </summary>
    private void GameInitDone()
    {
        IsStartedUp = true;
        foreach (var item in NetWorkRespond.Instance.Items)
            SystemControl.Get<PropertySystem>().AddItem((int)item.ItemID, item.ItemNumber);
        SetAntiAddiction();
        SetWeeklyCard();
        RoleController.Instance.RoleModel.CheckAllDots();
        GrowthFundController.Instance.GrowthFundModel.CheckGrowUpDot();
        GrowthFundController.Instance.GrowthFundModel.CheckEliteDot();
        // A player whose unlocked chapter is 1 gets the mask; from 2 on it is switched off.
        UIRoot.Instance.BeginnerMask.Active = PlayerData.Current.UnlockedChapter < FirstOpenChapter;
    }

    // On real time, so that no pause or slow motion stretches the hours of play.
    private void SetAntiAddiction()
    {
        if (!IsNonage)
            return;
        var secondsLeft = TimeUtil.TimeInterval(Logout_time);
        // With 3600 seconds left, the warning comes after 3580 and the quit after 3600. With 15
        // left, the warning comes at once and the quit 15 seconds later.
        if (secondsLeft > LogoutWarningSeconds)
            Timer.Register(secondsLeft - LogoutWarningSeconds, Warn, useRealTime: true);
        else
            Warn();
        Timer.Register(secondsLeft, World.Current.Host.RequestQuit, useRealTime: true);

        static void Warn() => Message.Push(Localization.Get("AntiAddiction/logoutTime"));
    }
}

/*
 * Drives the real client through one long session, in which each step starts from the state that
 * the one before it left. The account is filled first, then the newcomer's start, the language
 * changes, the lost connections and the heartbeat count share one running game. A restart then
 * hands the player's id to the last step, which checks that id, coins and language survived.
 * Reordering the steps breaks later checks, since the returning start relies on the last language
 * chosen.
 */
namespace Veldrin.Playtest;

/// <summary>From nothing to the lobby, through the settings and a lost connection, and back in after a restart.</summary>
public sealed class StartupScenario : Scenario
{
    /// <summary>
    /// Put into the account before the start and compared after each way in, so a login that brings
    /// no account data, or stale data, shows as a different sum.
    /// </summary>
    private const ulong Gold = 1234;

    public override string Summary => "starts as a new and as a returning player, changes language, reconnects";

    public override string Run(Driver driver)
    {
        driver.Prepare(account => (account.UnlockedChapter, account.Items[ConstDefine.Coin]) = (4, Gold));
        StartAsNewcomer(driver);
        SwitchLanguages(driver);
        LoseConnection(driver);
        CountHeartbeats(driver);
        driver.Restart(Player.PlayerID, StartAsReturner);
        return $"two starts, {driver.ScreensChecked} screens checked";
    }

    private static void StartAsNewcomer(Driver driver)
    {
        driver.Launch();
        driver.WaitFor("Form");
        driver.StepSeconds(0.5f);
        driver.CheckScreen("gate");
        driver.Tap("Form/Continue");
        driver.StepSeconds(2);
        driver.CheckScreen("logo");

        // While there is no update screen the comparison with null is false, so the wait simply
        // goes on.
        driver.WaitUntil(() => Node.FindFirst<arko.UpdateScreen>()?.progressBar.Value > 0.6f);
        driver.CheckScreen("loading");
        driver.WaitFor("UpdateManager/Start");
        driver.StepSeconds(1);
        driver.CheckScreen("title");
        WatchComic(driver);
        driver.Start();
        driver.StepSeconds(1);
        driver.Shot("lobby");
        Expect(Held(ConstDefine.Coin) == Gold);
        Expect(Phrases.Language == driver.Options.Language);
    }

    private static void WatchComic(Driver driver)
    {
        // Counted rather than flagged, so that an ending reported twice fails as surely as one
        // that never comes.
        var endings = 0;
        Node.Find("UpdateManager")!.Add<OpeningVideo>().SetupOpeningTimeline(() => endings++);
        driver.StepSeconds(6);
        driver.CheckScreen("comic");
        driver.StepSeconds(2);
        Expect(endings == 1 && Find("Opening") is null && Settings.GetInt("FirstGame") == 1);
    }

    private static void SwitchLanguages(Driver driver)
    {
        driver.Tap("SettingBtn");
        driver.Tap("UISetting/Music");
        Expect(AudioManager.Instance is { AudioSource.Mute: true, AudioClipSource.Mute: false });
        string[] languages = [Phrases.ChineseSimplified, Phrases.ChineseTraditional, Phrases.English];
        // Ends on 2, Traditional Chinese, which the returning start expects. Only the first can be
        // skipped: from Simplified the taps are 3, 2; from English they are 1, 3, 2.
        foreach (var number in (int[])[1, 3, 2])
        {
            if (Phrases.Language == languages[number - 1])
                continue;
            driver.Tap("UISetting/Language");
            Expect(!driver.WaitFor<UILanguageSelect>().modifyBtn.Node.Active, "nothing to apply at first");
            driver.Tap($"Language{number}");
            driver.Tap("Apply");
            driver.WaitUntil(() => Phrases.Language == languages[number - 1]);
            driver.StepSeconds(0.5f);
            driver.CheckScreen($"settings-{Phrases.Language}");
        }
        driver.Tap("UISetting/Close");
    }

    private static void LoseConnection(Driver driver)
    {
        driver.CutConnection();
        driver.WaitFor<UILoadingView>();
        // No tap comes before this, so the game has to reconnect by itself.
        driver.WaitUntil(IsBackOnline, seconds: 1);

        // With game time standing still, as in a paused run.
        Time.Scale = 0;
        driver.StopServer();
        driver.Tap("UIReconnection/Reconnect");
        driver.WaitFor<UILoadingView>();
        driver.WaitFor<UIReconnection>();
        driver.StartServer();
        driver.Tap("UIReconnection/Reconnect");
        driver.WaitUntil(IsBackOnline, seconds: 1);
        Time.Scale = 1;
        Expect(Held(ConstDefine.Coin) == Gold);

        // Of two attempts at once, only the later may log in.
        var logins = 0;
        // Stays subscribed for the rest of the method, so the count runs on: 1 after the double
        // attempt, 2 after the late one.
        Log.Written += entry =>
            logins += entry.Message.Contains("重新登陆成功") || entry.Message.Contains("首次登录") ? 1 : 0;
        NetWorkMgr.Instance.ReConnectToServer();
        NetWorkMgr.Instance.ReConnectToServer();
        driver.WaitUntil(IsBackOnline, seconds: 1);
        // Leaves time for a surplus login to arrive and be counted.
        driver.StepSeconds(1);
        Expect(logins == 1 && NetWorkMgr.Instance.Link?.State == ServerLink.LinkState.Open, "one login");

        // An attempt that gets through after the player was offered another.
        driver.StopServer();
        driver.WaitFor<UIReconnection>();
        driver.StartServer();
        var settings = PlatformServices.Current.Settings;
        // Called directly while the offer is still open, which must then close without a tap.
        NetWorkMgr.Instance.OnReConnect(settings.Host, settings.Port);
        driver.WaitUntil(IsBackOnline, seconds: 1);
        driver.StepSeconds(1);
        Expect(logins == 2);

        // A live link is not enough: both windows must be gone too, or the player would still be
        // held up.
        static bool IsBackOnline() =>
            NetWorkMgr.Instance.IsConnected && Find("UILoadingView") is null && Find("UIReconnection") is null;
    }

    private static void CountHeartbeats(Driver driver)
    {
        var echoes = 0;
        Log.Written += entry => echoes += entry.Message.Contains("收到回应心跳包") ? 1 : 0;
        // One interval and a second more, so a beat falls due even if the last has just gone; a
        // timer left over from an earlier login would add its own echo.
        driver.StepSeconds(ConstDefine.DEFAULT_BEAT_DURATION + 1);
        Expect(echoes == 1, "one heartbeat a minute, however many logins there were");
    }

    private static void StartAsReturner(Driver driver, int player)
    {
        driver.Start();
        Expect(driver.Taps == 1, "no form for a returning player");
        Expect(Player.PlayerID == player && Held(ConstDefine.Coin) == Gold);
        Expect(Phrases.Language == Phrases.ChineseTraditional, "the language that was chosen last");
    }
}

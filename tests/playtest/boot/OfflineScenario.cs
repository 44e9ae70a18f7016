namespace Veldrin.Playtest;

/// <summary>
/// A returning player whose network cannot find the server: at the start, and again in the lobby, where reconnecting
/// fails until the network is back. The pointer does all the playing; only the network changes.
/// </summary>
public sealed class OfflineScenario : Scenario
{
    /// <summary>A name that no network can find.</summary>
    private const string Nowhere = "veldrin.invalid";

    private const string Retry = "Buttons/Ok";

    public override string Summary => "starts, and reconnects in the lobby, while the server's name cannot be found";

    public override string Run(Driver driver)
    {
        var (failedStarts, failedReconnections) = (0, 0);
        Log.Written += entry =>
        {
            failedStarts += entry.Message.Contains("连接服务器失败!", StringComparison.Ordinal) ? 1 : 0;
            failedReconnections += entry.Message.Contains("重新连接服务器失败", StringComparison.Ordinal) ? 1 : 0;
        };
        driver.Prepare(account => (account.UnlockedChapter, account.FurthestChapter) = (2, 1));
        var reachable = PlatformServices.Current.Settings;
        var nowhere = reachable with { Host = Nowhere };

        driver.AllowError("连接服务器失败");
        PlatformServices.Current.Settings = nowhere;
        driver.PassGate();
        driver.WaitFor(Retry);
        Expect(failedStarts > 0 && !NetWorkMgr.Instance.IsConnected, "the start to fail, and to ask again");
        driver.Tap(Retry);
        driver.WaitFor(Retry);
        PlatformServices.Current.Settings = reachable;
        driver.Tap(Retry);
        driver.Tap("UpdateManager/Start");
        var home = driver.WaitFor<UIChapterSelect>();
        var gold = Held(ConstDefine.Coin);

        // The network goes while the player is in the lobby, and the game tries to get back by itself.
        PlatformServices.Current.Settings = nowhere;
        driver.CutConnection();
        driver.WaitFor<UIReconnection>(seconds: 30);
        Expect(failedReconnections == 1 && !NetWorkMgr.Instance.IsConnected, "the reconnection to fail");
        driver.Tap("UIReconnection/Reconnect");
        driver.WaitFor<UIReconnection>(seconds: 30);
        Expect(failedReconnections == 2, "the player's own try to fail too");

        PlatformServices.Current.Settings = reachable;
        driver.Tap("UIReconnection/Reconnect");
        driver.WaitUntil(() => NetWorkMgr.Instance.IsConnected && Find("UIReconnection") is null);
        driver.StepSeconds(1);
        Expect(home.IsRunning && Held(ConstDefine.Coin) == gold && gold == driver.Account.Items[ConstDefine.Coin]);
        return $"{failedStarts} failed starts and {failedReconnections} failed reconnections, then back in the lobby";
    }
}

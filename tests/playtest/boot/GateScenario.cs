/*
 * Starts the game seven times, each time with a different obstacle, and checks what the player is
 * shown and where it leads: to a retry, to the start button or out of the game. Each start runs
 * apart from the others, because they replace platform services, stop the server or damage files.
 * Script feeds the real-name check its answers, CheckBox compares a message with its picture, and
 * Damage spoils a bundle.
 */
namespace Veldrin.Playtest;

/// <summary>Everything that can stand between the first frame and the start button.</summary>
public sealed class GateScenario : Scenario
{
    private const string Retry = "Buttons/Ok";
    private const string Leave = "Buttons/No";

    public override string Summary =>
        "starts against refusals: real name, hours of play, server, version, damaged files";

    public override string Run(Driver driver)
    {
        Action<Driver>[] starts =
        [
            ServiceMisbehaves,
            MinorRunsOutOfTime,
            ServerIsDown,
            DropBeforeTheLoginAnswer,
            VersionIsRefused,
            TablesAreDamaged,
            LobbyIsDamaged,
        ];
        Array.ForEach(starts, driver.Apart);
        return $"{starts.Length} troubled starts";
    }

    private static ScriptedRealName Script(params string?[] answers)
    {
        // The answers are queued in the order given, and a null among them is queued like the
        // rest. Scripts must therefore follow the order in which the game asks.
        var service = new ScriptedRealName();
        Array.ForEach(answers, service.Answers.Enqueue);
        PlatformServices.Current.RealName = service;
        return service;
    }

    private static void CheckBox(Driver driver, string path, string picture)
    {
        driver.WaitFor(path);
        // Gives the box time to settle before its picture is compared.
        driver.StepSeconds(0.4f);
        driver.CheckScreen(picture);
    }

    private static void ServiceMisbehaves(Driver driver)
    {
        // No answer at all, text that is not JSON, an unknown status and an unknown instruction:
        // each must end in the failure box with its retry.
        string?[] deadEnds = [null, "{garbled", """{"status":9}""", """{"status":3,"instructions":[{"type":7}]}"""];
        var service = Script([
            .. deadEnds,
            """{"status":0}""",
            """{"status":1}""",
            """{"result":-2}""",
            """{"result":0}""",
            """{"status":3,"instructions":[{"type":1,"login_time":2100000000,"title":"Come back at eight."}]}""",
        ]);
        List<string> log = [];
        Log.Written += entry => log.Add(entry.Message);
        driver.Launch();
        CheckBox(driver, "Failure", "gate-failure");
        // The launch has used up the first dead end, so three of these taps bring the others and
        // the fourth brings the first good answer, which leads to the form.
        foreach (var _ in deadEnds)
            driver.Tap("Failure/Retry");

        driver.Type("Form/Name", " Ada Secret ");
        driver.Tap("Form/Continue");
        CheckBox(driver, "Notice", "gate-notice");
        // The spaces round the name are trimmed, the field left empty arrives as an empty string,
        // and the name must not reach the log.
        Expect(service.LastForm == ("Ada Secret", "") && !log.Exists(line => line.Contains("Secret")));
        driver.Tap("Form/Continue");
        CheckBox(driver, "Minor", "gate-minor");
        driver.Tap("Minor/Quit");
        // The player is turned away before the network manager even exists.
        Expect(driver.Host.QuitRequested && !NetWorkMgr.HasInstance);
    }

    private static void MinorRunsOutOfTime(Driver driver)
    {
        var logout = TimeUtil.GetTimeStampSecond() + 40;
        // The first instruction's logout time is long past and must not end the game; the second,
        // 40 seconds ahead, is the one that counts.
        Script($$"""{"status":3,"instructions":[{"type":1,"logout_time":1},{"type":1,"logout_time":{{logout}}}]}""");
        driver.StartToLobby();
        // With game time stopped, the warning and the end can only come from the real clock.
        Time.Scale = 0;
        driver.WaitFor<RemindMessage>();
        Expect(TimeUtil.TimeInterval(logout) == 20, "the warning 20 s ahead");
        driver.WaitUntil(() => driver.Host.QuitRequested, seconds: 30);
        Expect(TimeUtil.TimeInterval(logout) == 0);
    }

    private static void ServerIsDown(Driver driver)
    {
        driver.Launch();
        // Stopped before the gate is passed, so that the first check of the server already fails.
        driver.StopServer();
        driver.PassGate();
        CheckBox(driver, Retry, "server-down");

        // Back, but with a certificate that nothing vouches for.
        driver.StartServer();
        driver.AllowError("certificate");
        PlatformServices.Current.TrustedRoot = null;
        driver.Tap(Retry);
        var retried = Time.Now;
        driver.WaitFor(Retry);
        // Six seconds for four checks makes about 1.5 s for each.
        Expect(Time.Now - retried is > 5.9 and < 6.2, "four checks before the next question");
        Expect(!NetWorkMgr.Instance.IsConnected);

        PlatformServices.Current.TrustedRoot = driver.Server.Certificate;
        driver.Tap(Retry);
        driver.WaitFor("UpdateManager/Start");

        var changes = 0;
        // Counts log entries from here on, so that two seconds without a network must yield
        // exactly one.
        Log.Written += entry => changes += entry.Message.Contains("Network reachable") ? 1 : 0;
        PlatformServices.Current.IsNetworkReachable = false;
        driver.StepSeconds(2);
        Expect(changes == 1 && CanTap("UpdateManager/Start"), "a change of the network to be noted, once");

        // A loss on the title screen must be told there, since a new player's first request leaves from it.
        driver.StopServer();
        driver.WaitFor<UIReconnection>();
        Expect(!CanTap("UpdateManager/Start"));
        driver.StartServer();
        driver.Tap("UIReconnection/Reconnect");
        driver.WaitUntil(() => CanTap("UpdateManager/Start"));
    }

    private static void DropBeforeTheLoginAnswer(Driver driver)
    {
        driver.PassGate();
        // Makes sure that the login is still unanswered, or the cut would test an ordinary loss of
        // connection.
        Expect(!NetWorkMgr.Instance.SetPlayerDataSuccess);
        driver.CutConnection();
        driver.WaitFor("UpdateManager/Start", seconds: 3);
        // The start button must come back without the game taking this for a reconnection.
        Expect(!NetWorkMgr.Instance.IsReConnect);
    }

    private static void VersionIsRefused(Driver driver)
    {
        string? opened = null;
        var platform = PlatformServices.Current;
        platform.Settings = platform.Settings with { Version = "0.9", StoreAddress = "store" };
        // Records the address instead of opening it, so that the tap on the button can be checked
        // below.
        platform.OpenAddress = address => opened = address;
        List<string> log = [];
        Log.Written += entry => log.Add(entry.Message);
        driver.PassGate();
        driver.StepSeconds(5);
        driver.CheckScreen("version");
        // Exactly one box may show, and the game must not have started up behind it.
        Expect(FindAll(Retry).Count == 1 && !GameInitController.Instance.IsStartedUp);

        // The managers all start; only the game logic does not.
        string[] managers = ["SystemControl", "AudioManager", "AtlasMgr", "UIManagerInit"];
        // The space before the name keeps a longer name with the same ending from matching.
        var started = managers.Where(manager => log.Exists(line => line.EndsWith($" {manager} 初始化"))).ToList();
        // Four managers are found by their log lines; the network manager's IsCanLoading covers
        // the fifth.
        Expect(
            started.Count == managers.Length && NetWorkMgr.Instance.IsCanLoading,
            $"all five managers to start, not only the tables and {string.Join(", ", started)}"
        );
        Expect(!log.Exists(line => line.EndsWith("初始化Controller和游戏UI")), "no controller to start");
        driver.Tap(Retry);
        Expect(opened == "store" && driver.Host.QuitRequested);
    }

    private static void TablesAreDamaged(Driver driver)
    {
        driver.PassGate();
        // Damage needs the bundle's name, which can be looked up only once the catalogue is there.
        driver.WaitUntil(() => arko.Assets.GetAssetBundleName(ConstDefine.ConfigDefinePath, out _));
        Damage(driver, ConstDefine.ConfigDefinePath);
        driver.AllowError("Table.bytes");
        CheckBox(driver, Leave, "tables-damaged");
        driver.Tap(Leave);
        Expect(driver.Host.QuitRequested);
    }

    private static void LobbyIsDamaged(Driver driver)
    {
        var entered = false;
        driver.PassGate();
        driver.WaitFor("UpdateManager/Start");
        // Listens for the lobby's own event, since a start button that can be tapped does not
        // prove that the lobby was never entered.
        EventCenter.AddListener(EventMsgType.FirstInUIMainScene, () => entered = true);
        // Damaged only once the start button is there, so that the start itself succeeds and the
        // tap meets the torn scene.
        Damage(driver, $"{Scenes.Folder}/Game{Scenes.Extension}");
        driver.Tap("UpdateManager/Start");
        driver.StepSeconds(1);
        Expect(!entered && CanTap("UpdateManager/Start"), "the start button to come back");
    }

    private static void Damage(Driver driver, string asset)
    {
        arko.Assets.GetAssetBundleName(asset, out var bundle);
        // Writes the torn file under the bundle's name into the update folder, which is made if it
        // is missing. The asset must be in the catalogue, since its bundle name is used unchecked.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(arko.Assets.updatePath).FullName, bundle!), "torn");
        driver.AllowError(bundle!);
    }
}

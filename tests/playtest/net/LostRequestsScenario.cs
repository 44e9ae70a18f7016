/*
 * Takes one client through entries, check points and run ends whose request is unsent, unanswered
 * or refused, and checks that the game comes to rest in a known place. `Run` plays the cases in a
 * fixed order on one driver and one account, so each starts from what the last one left behind.
 * `WhileOffline` stops the server around an action, while the lost check point drops the client's
 * own connection. Refusals are staged by clearing the run from the account just before the client
 * asks to end it.
 */
namespace Veldrin.Playtest;

/// <summary>A run never hangs on a request that was not sent, was refused or lost its answer.</summary>
public sealed class LostRequestsScenario : Scenario
{
    public override string Summary => "cuts the connection around a run's check points and its end";

    private static StageController Stage => StageController.Current;

    public override string Run(Driver driver)
    {
        driver.StartToLobby(chapter: 5);
        AnEntryAskedForOfflineStartsNothingLater(driver);
        UnsentRequestsFollowTheLogin(driver);
        ALostCheckPointLeavesAResumableRun(driver);
        ALateCheckPointDoesNotReopenTheRun(driver);
        ARefusedExitLeadsToTheLobby(driver);
        ARefusedTrialStillShowsItsResult(driver);
        return "5 runs came to an end, and none began unasked";
    }

    /// <summary>
    /// The reconnection window has to show before the action runs, or the request could still go
    /// out over the old connection. This returns right after the tap, so callers wait for the
    /// login's effects themselves.
    /// </summary>
    private static void WhileOffline(Driver driver, Action action)
    {
        driver.StopServer();
        driver.WaitFor<UIReconnection>();
        action();
        driver.StartServer();
        driver.Tap("UIReconnection/Reconnect");
    }

    private static void ExpectLobby(Driver driver) =>
        driver.WaitUntil(() => Scenes.ActiveName == "Game" && CanTap("SettingBtn"), seconds: 5);

    // Play pressed while the connection was down must not start a run at some later login.
    private static void AnEntryAskedForOfflineStartsNothingLater(Driver driver)
    {
        ExpectLobby(driver);
        var stamina = driver.Account.Stamina;
        WhileOffline(driver, () => NetWorkRequest.RequestMazeEntry(2));
        // A stray entry could start only after the login, so the two further seconds give it time
        // to appear before the checks.
        driver.WaitUntil(() => NetWorkMgr.Instance is { IsConnected: true, IsReConnect: false });
        driver.StepSeconds(2);
        Expect(!StageManager.Instance.inGame && Scenes.ActiveName == "Game", "to stay in the lobby");
        // Stamina is compared with the reading from before the cut, so an entry that was charged
        // for and then dropped fails too.
        Expect(driver.Account is { Run: null } account && account.Stamina == stamina, "the server to start no run");
        Expect(!CanTap("UILoadingView") && CanTap("SettingBtn"), "the lobby to answer the hand");
    }

    private static void UnsentRequestsFollowTheLogin(Driver driver)
    {
        driver.StartFight(Dummy);
        WhileOffline(driver, Stage.OneStageClear);
        // The unsent check point moves the run to stage 3 once it gets through, and the account
        // must then hold three stages.
        driver.WaitUntil(() => Stage.stageInfo.stage == 3);
        driver.WaitForRoom();
        Expect(driver.Account.Run?.Stages.Count == 3, "the check point to be sent once");

        // The end of the run is asked for offline as well; an empty `Run` afterwards shows that it
        // reached the account.
        WhileOffline(driver, () => Stage.GameOver(false));
        new Bot(driver).PlayRun();
        Expect(driver.Account.Run is null);
    }

    private static void ALostCheckPointLeavesAResumableRun(Driver driver)
    {
        driver.StartFight(Dummy);
        Stage.OneStageClear();
        // The cut comes straight after the request, so the account may or may not have taken the
        // check point: 2 and 3 stages are both right. What matters is that the client resumes at
        // that same number.
        NetWorkMgr.Instance.DisConnectToServer();
        driver.Tap("UIContinueGame/Continue");
        driver.WaitForRoom();
        Expect(driver.Account.Run?.Stages.Count is 2 or 3, "the check point not to be sent again");
        Expect(Stage.stageInfo.stage == driver.Account.Run!.Stages.Count, "the run to go on where the server has it");
    }

    private static void ALateCheckPointDoesNotReopenTheRun(Driver driver)
    {
        driver.StartFight(Dummy);
        var stage = Stage.stageInfo.stage;
        Stage.OneStageClear();
        // No step lies between the two calls, so the run ends before the check point's answer can
        // be handled. That answer must not move the stage on.
        Stage.GameOver(false);
        driver.WaitFor<UIGameOver>();
        Expect(Stage.IsOver && Stage.stageInfo.stage == stage, "no stage to start behind the result");
        new Bot(driver).PlayRun();
    }

    private static void ARefusedExitLeadsToTheLobby(Driver driver)
    {
        driver.StartFight(Dummy);
        driver.Prepare(account => account.Run = null);
        Stage.GameOver(false);
        ExpectLobby(driver);
    }

    private static void ARefusedTrialStillShowsItsResult(Driver driver)
    {
        NetWorkRequest.ReqMazeSpecialEntry((int)ChapterType.Gold, stage: 1);
        driver.WaitForRoom();
        // A trial has its own record, `SpecialRun`. Unlike the refused exit above, the client must
        // stay in the game and open a window, which the bot then plays to its end.
        driver.Prepare(account => account.SpecialRun = null);
        Stage.GameOver(false);
        driver.WaitUntil(() => Bot.OpenWindow() is not null, seconds: 5);
        Expect(StageManager.Instance.inGame, "a result window");
        new Bot(driver).PlayRun();
    }
}

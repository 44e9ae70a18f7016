/*
 * Drives one lobby session through steps that build on each other, so their order matters. The
 * gold shows it: 500 at the start, 700 after the second login, 705 after the held change, 3 after
 * the incomplete answers and 0 after the last login. The early steps involve the server through
 * its account, cut connections and real requests. The later ones hand messages straight to the
 * client's link, so the client's record drifts away from the server's.
 */
using Framework;
using Google.Protobuf;
using protoDef;
using Veldrin.Protocol;
using Veldrin.Server;

namespace Veldrin.Playtest;

/// <summary>Hands the lobby answers that the real server would never give, and requests that cannot be sent.</summary>
public sealed class AnswersScenario : Scenario
{
    public override string Summary => "garbled, incomplete and repeated answers never block the player";

    private static ulong Gold => Held(ConstDefine.Coin);

    public override string Run(Driver driver)
    {
        // The tuple lets one expression set the gold and add the piece; RepeatRecords later takes
        // that piece from the bag.
        driver.StartToLobby(
            chapter: 5,
            account => (account.Items[ConstDefine.Coin], _) = (500, account.AddPiece(EmberSabre))
        );
        LogInAgain(driver);
        RefuseAndDrop(driver);
        GarbleFrames(driver);
        LeavePartsOut(driver);
        RepeatRecords(driver);
        return "the lobby stayed usable";
    }

    private static Item GoldOf(ulong total) => new() { ItemID = ConstDefine.Coin, ItemNumber = total };

    private static void Deliver(IMessage message) =>
        NetWorkMgr.Instance.Link!.Received(
            new Frame(ProtoBufConfigUtil.GetTypeByProtoBuf(message), message.ToByteArray())
        );

    /// <summary>
    /// The view gets one frame to open, but none after the answer: it must be gone as soon as the
    /// answer has been handled.
    /// </summary>
    private static void ExpectUnblocks(Driver driver, Action answer)
    {
        UIManager.Instance.ShowUIForms<UILoadingView>();
        driver.Step();
        answer();
        Expect(Find(nameof(UILoadingView)) is null, "the loading view to close");
    }

    private static void LogInAgain(Driver driver)
    {
        var record = Player;
        // Changes only the server's side, so 500 or 700 on the client tells whether it has taken
        // the account over anew. A mere reconnection must not do that; the login that follows the
        // UnLogin error must.
        driver.Prepare(account => account.Items[ConstDefine.Coin] = 700);
        driver.CutConnection();
        driver.StepSeconds(1);
        Expect(Gold == 500, "a reconnection to leave the record alone");

        ExpectUnblocks(driver, () => Deliver(new Error { Code = ErrCode.UnLogin }));
        driver.StepSeconds(1);
        Expect(Player == record && Gold == 700, "a repeated login to refill the same record");

        // Only the first login of the process answers the task lists silently.
        driver.Tap("TaskBtn");
        var tasks = driver.WaitFor<UITask>();
        driver.Tap("UITask/Close");
        driver.WaitUntil(() => !tasks.IsRunning);
    }

    private static void RefuseAndDrop(Driver driver)
    {
        // One more than the 700 held, so the change must be refused with a toast and leave the
        // gold as it was.
        NetWorkRequest.ReqCoinChange(add: false, change: 701);
        driver.WaitFor<RemindMessage>();
        driver.StepSeconds(0.3f);
        driver.CheckScreen("toast");
        Expect(Find(nameof(UILoadingView)) is null && Gold == 700);
        driver.WaitUntil(() => Node.FindFirst<RemindMessage>() is null, seconds: 3);

        driver.AllowError("包体长度大于最大值");
        // Each id takes at least one byte and the list some more for its header, so this many
        // cannot fit into one body.
        NetWorkRequest.ReqEquipBreakDown(Enumerable.Repeat(uint.MaxValue, Frame.MaxBodySize));
        Expect(Find(nameof(UILoadingView)) is null, "no wait for a request that was not written");

        // A run's gold is held until the server is back, and then counted once.
        driver.Prepare(account => account.ChallengeRun = new ChallengeId(1, 1));
        driver.StopServer();
        driver.WaitFor<UIReconnection>();
        NetWorkRequest.ReqCoinChange(add: true, change: 5);
        driver.StartServer();
        driver.Tap("UIReconnection/Reconnect");
        driver.StepSeconds(1);
        // The second cut shows whether the held change is sent again on reconnecting: that would
        // make 710 instead of 705.
        driver.CutConnection();
        driver.StepSeconds(1);
        Expect(Gold == 705 && driver.Account.Items[ConstDefine.Coin] == 705);

        // Nothing reconnects in the background.
        driver.World.SetPaused(true);
        driver.CutConnection();
        driver.StepSeconds(3);
        Expect(NetWorkMgr.Instance.Link is null);
        driver.World.SetPaused(false);
        driver.WaitUntil(() => NetWorkMgr.Instance.IsConnected && Find(nameof(UILoadingView)) is null, seconds: 1);
    }

    private static void GarbleFrames(Driver driver)
    {
        driver.AllowError(nameof(InvalidProtocolBufferException));
        driver.AllowError("No message has the id");
        // The first has a known type but a body that does not parse, the second a type without a
        // message; each causes one of the errors allowed above.
        Frame[] frames = [new(ProtoBufType.ResGetEquips, [0x0A, 0x7F]), new((ProtoBufType)0x7777, [])];
        foreach (var frame in frames)
            ExpectUnblocks(driver, () => NetWorkMgr.Instance.Link!.Received(frame));
    }

    private static void LeavePartsOut(Driver driver)
    {
        driver.AllowError("names no");
        var heroes = Player.UnlockHeroes.Count;
        // Each answer carries gold but lacks the thing it is about. The amount is a new total, not
        // a difference, and must equal the answer's position in the list, as the loop below
        // compares the two.
        IMessage[] answers =
        [
            new ResEquipLevelUp { Consume = { GoldOf(0) } },
            new ResUnlockRole { Consume = { GoldOf(1) } },
            new ResShopBuy { Change = { GoldOf(2) } },
            new ResSignIn { Days = 1, Change = { GoldOf(3) } },
        ];
        foreach (var (total, answer) in answers.Index())
        {
            ExpectUnblocks(driver, () => Deliver(answer));
            Expect(Gold == (ulong)total, $"the totals of {answer.Descriptor.Name} to be applied");
        }
        // An answer with nothing in it must close the view too. The check after it covers all
        // five: no hero gained and no rewards shown.
        ExpectUnblocks(driver, () => Deliver(new ResGetTalents()));
        Expect(Player.UnlockHeroes.Count == heroes && Node.FindFirst<UIShowRewardsView>() is null);
    }

    private static void RepeatRecords(Driver driver)
    {
        var piece = Player.BagEquipLst[0];
        // The same piece twice in one answer must end up in the bag once.
        Deliver(new ResGetEquips { Bag = { piece, piece } });
        Expect(Player.BagEquipLst.Count == 1);

        var login = new ResLogin
        {
            Role = (uint)Player.CurrentHeroID,
            Roles = { Player.UnlockHeroes },
            ChapterUnlock = Player.UnlockedChapter,
            Subscriptions = new(),
        };
        // The same card twice, with different times left. 86,401 seconds is a day and one second,
        // which counts as 2 days; ignoring the second entry would not give that.
        foreach (var seconds in (uint[])[1, 86_401])
            login.Subscriptions.SubsInfo.Add(
                new SubscriptionInfo { SubIndex = ConstDefine.NormalCard, SecondsLeft = seconds }
            );
        Deliver(login);
        driver.Step(2);
        // The login names neither items nor equipment, so the empty bag and zero gold show that it
        // replaces the record instead of adding to it.
        Expect(Player is { NormalCard: true, NormalCardDays: 2, HighCard: false, BagEquipLst: [] } && Gold == 0);
        Deliver(new NewDay());
        Deliver(new NewDay());
        // Two new days use up the card's 2 days and end it, while the other card's count, already
        // 0, must stay there.
        Expect(Player is { NormalCard: false, NormalCardDays: 0, HighCardDays: 0 });
    }
}

/*
 * Handles the login answer, both for a first login and after a lost connection. RspLogin decides
 * whether the whole state is taken in through TakeState or the cached record is kept, then marks
 * the player's data as ready, starts the heartbeat, asks for the funds and sends the held
 * requests. TakeState spreads the answer over the player record and the controllers, with empty
 * defaults for parts the answer lacks.
 */
using protoDef;

// The login answer, which carries the player's whole state.
public sealed partial class NetWorkRespond
{
    /// <summary>
    /// A float, so that dividing by it keeps the fraction which the rounding up of card days needs.
    /// </summary>
    private const float SecondsPerDay = 86_400;

    /// <summary>The item totals of the login answer. They enter the item store when start-up is done.</summary>
    public IReadOnlyList<Item> Items { get; private set; } = [];

    private static void TakeProgress(ResLogin answer)
    {
        Player.PlayerID = (int)answer.PlayerID;
        ApplyStamina(answer.Strength ?? new());
        Player.MaxChapter = answer.MaxChapter;
        Player.MaxStage = answer.MaxStage;
        Player.CurrentHeroID = (int)answer.Role;
        Player.UnlockHeroes = [.. answer.Roles];
        Player.UnlockedChapter = answer.ChapterUnlock;
        Player.LanguageIndex = answer.LanguageID;
        Player.PassedChallengeChapterInfo = answer.MazeChallenge?.Passed ?? [];
        Player.RewardedChallengeChapterInfo = answer.MazeChallenge?.Rewarded ?? [];
        Player.NeedReEntryMaze = answer.Maze;
        Player.AdSwitch = answer.AdSwitch;
        TakeSkills(answer.Skills ?? new());
    }

    /// <summary>
    /// StateOf rounds a started day up: 90,000 seconds left are about 1.04 days and count as 2. If
    /// a card index occurs twice the last entry wins, and a card that is not listed gives false and
    /// 0 days.
    /// </summary>
    private static void TakeWeeklyCards(ResGetSubscription cards)
    {
        WeeklyCardController.Instance.SubscriptionInfos = [.. cards.SubsInfo];
        WeeklyCardController.Instance.Reward = cards.Reward;
        (Player.NormalCard, Player.NormalCardDays) = StateOf(ConstDefine.NormalCard);
        (Player.HighCard, Player.HighCardDays) = StateOf(ConstDefine.HighCard);
        MyLog.Log("普通周卡天数:" + Player.NormalCardDays);
        MyLog.Log("高级周卡天数:" + Player.HighCardDays);

        (bool Held, int Days) StateOf(int index) =>
            cards.SubsInfo.LastOrDefault(card => card.SubIndex == index) is { } card
                ? (true, (int)MathF.Ceiling(card.SecondsLeft / SecondsPerDay))
                : (false, 0);
    }

    private void RspLogin(ResLogin answer)
    {
        var network = NetWorkMgr.Instance;
        // After a reconnect the cached record is kept and the answer's state is ignored. Without a
        // record, even a reconnect has to take the full state.
        if (network.IsReConnect && CachePlayerData is not null)
            MyLog.Log("断线重连,重新登陆成功!");
        else
            TakeState(answer);
        if (network.IsReConnect)
            ReceiveMsg();
        if (network.IsReConnect && answer.Maze)
            StageManager.TryGetInstance()?.OnRunStillOpen();
        // Cleared only here, because the checks above still need it.
        network.IsReConnect = false;
        network.SetPlayerDataSuccess = true;
        network.HeartBeatAction();
        NetWorkRequest.GetFonds();
        network.SendHeldRequests();
    }

    // A repeated login refills the record in place, because the systems hold on to it.
    private void TakeState(ResLogin answer)
    {
        MyLog.Log("首次登录游戏!");
        // The record has to exist before the steps below fill in the player's data.
        CachePlayerData ??= new PlayerData();
        TakeProgress(answer);
        UISignInController.Instance.isSignIn = answer.Signed;
        TakeItems(answer.Items);
        UpdateEquipData(answer.Equip?.Equips, answer.Equip?.Bag);
        UpdateTalentData(answer.Talents);
        UIChapterSelectController.Instance.resGetMazeClearReward = new()
        {
            RewardedChapter = { answer.RewardedChapter },
        };
        TakeWeeklyCards(answer.Subscriptions ?? new());
    }

    private void TakeItems(IReadOnlyList<Item> totals)
    {
        Items = totals;
        // Before start-up is done the totals are only kept in Items.
        if (GameInitController.TryGetInstance() is not { IsStartedUp: true })
            return;
        // Totals name only what is still owned, so held ids missing from them are added with the
        // number 0. Holding 1, 2 and 3 with totals for 1 and 3 yields 2 with 0, then 1 and 3. The
        // new list is complete before ApplyChange runs, so the query no longer reads PropDic by
        // then.
        var spent = Player.PropDic.Keys.Except(totals.Select(item => (int)item.ItemID));
        ApplyChange([.. spent.Select(id => new Item { ItemID = (uint)id }), .. totals]);
    }
}

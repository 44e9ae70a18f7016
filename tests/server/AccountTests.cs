/*
 * Plays a client against the server and checks what time and requests do to an account: its login
 * data, gold, stamina, patrol income and the push at midnight. A test shapes the account with
 * Edit, moves the clock with Pass or PassDays, then compares the answers from Ask or names the
 * error codes for Refused. Limits, costs and periods are read from the tables, so the tests follow
 * a change of balance. The clock starts at local noon, on which the midnight test counts.
 */
using protoDef;
using Veldrin.Server;

namespace Veldrin.Tests;

/// <summary>Login, gold, stamina, the patrol and the change of day.</summary>
public sealed class AccountTests : ServerTest
{
    /// <summary>
    /// Int_Arg0 is the full stamina, and Int_Arg1 the seconds until one point returns.
    /// </summary>
    private static readonly GeneralDefine Stamina = Setting(GeneralType.Strength);
    /// <summary>
    /// Int_Arg0 caps the seconds a patrol is paid for. Int_Arg1 is how many quick patrols a day
    /// stamina can buy, Int_Arg2 what one costs, and Int_Arg5 the seconds of income one is worth.
    /// </summary>
    private static readonly GeneralDefine Patrol = Setting(GeneralType.QuickPatrol);
    /// <summary>
    /// Gold is paid per BaseCycle, while random finds are drawn once per Cycle and at most MaxCycle
    /// times.
    /// </summary>
    private static readonly OfflineDefine Income = Tables.GetOfflineByChapter(1)!;

    [Fact]
    public void ANewAccountHasAllThatAFirstStartReads()
    {
        var login = LogIn();
        var kit = Setting(GeneralType.InitEquip);
        Assert.Equal((1u, 0, false, true), (login.ChapterUnlock, login.LanguageID, login.Maze, login.AdSwitch));
        // Next stays 0 here, as no point is on its way while stamina is full.
        Assert.Equal(new Strength { Now = (uint)Stamina.Int_Arg0 }, login.Strength);
        Assert.Equal(new RoleInfo { Index = login.Role, Level = 1 }, Assert.Single(login.Roles));
        Assert.Equal(Sum(kit.RewardList_Arg0), Sum(login.Items));
        Assert.Equal(kit.IntList_Arg0, login.Equip.Equips.Select(piece => (int)piece.Type));
        // A sub-record that is not set reads as null, so even those with nothing in them have to
        // be sent.
        Assert.All(new object[] { login.Talents, login.MazeChallenge, login.Subscriptions }, Assert.NotNull);
        Assert.NotEmpty(login.Skills.Skills);
    }

    [Fact]
    public void TheQueriesThatNoScreenSendsAgreeWithTheLogin()
    {
        var (coin, unheld) = (
            new Item { ItemID = ConstDefine.Coin, ItemNumber = 500 },
            new Item { ItemID = ConstDefine.Diamond }
        );
        // Makes the account differ from a new one, so that the answers below cannot agree just by
        // being empty.
        Edit(account =>
        {
            account.Items[ConstDefine.Coin] = coin.ItemNumber;
            account.Items.Remove(ConstDefine.Diamond);
            account.Heroes.Add(new OwnedHero { Id = Tables.HeroCharacters[^1].ID, Level = 4 });
            (account.LastTalent, account.LastEvolution) = (3, 1);
            account.CardsEndOn[ConstDefine.NormalCard] = account.Today.Date.AddDays(3);
        });
        var login = LogIn();
        Assert.Equal(login.Items, Ask<ResGetAllItems>(new GetAllItems()).Items);
        Assert.Equal(login.Roles, Ask<ResGetRoles>(new GetRoles()).Roles);
        Assert.Equal(login.Talents, Ask<ResGetTalents>(new GetTalents()).TalentInfo);
        Assert.Equal(login.Subscriptions, Ask<ResGetSubscription>(new GetSubscription()));
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds(), Ask<ResGetTime>(new GetTime()).Timestamp);

        // The coin is asked for twice but answered once, and the item not held is answered with
        // number 0 instead of being left out.
        var asked = new GetItems { Ids = { coin.ItemID, unheld.ItemID, coin.ItemID } };
        Assert.Equal([coin, unheld], Ask<ResGetItems>(asked).Items);
        Assert.Equal([coin], Ask<ResGetItemsByType>(new GetItemsByType { Type = (int)ItemType.Gold }).Items);
        // One bad id spoils a whole request: the list with 7 is refused although its coin is
        // valid.
        Refused(
            ErrCode.ParamError,
            new GetItems { Ids = { ConstDefine.Stamina } },
            new GetItems { Ids = { coin.ItemID, 7 } },
            new GetItemsByType { Type = 99 },
            new SkillBuy { SkillId = login.Skills.Skills[0].Black.SkillId },
            new GetBoughtSkills(),
            new UnlockSkin { Index = login.Role, SkinId = 1 },
            new SelectSkin { Index = login.Role }
        );
    }

    [Fact]
    public void TheLanguageIsKept()
    {
        Assert.Equal(2, Ask<ResSetLanguage>(new SetLanguage { LanguageID = 2 }).LanguageID);
        Refused(ErrCode.ParamError, new SetLanguage { LanguageID = -1 }, new SetLanguage { LanguageID = 9 });
        // The login after a restart still says 2, so neither refused value was stored.
        Assert.Equal(2, Restart().LanguageID);
    }

    [Fact]
    public void GoldIsPickedUpOnlyInARunAndTheRunsEndTellsOfItFirst()
    {
        var pickUp = new CoinChange { Add = true, Change = 5 };
        var gold = Saved.Items[ConstDefine.Coin];
        Refused(ErrCode.MazeNotStart, pickUp);

        Ask<ResMazeEntry>(new MazeEntry { Chapter = 1 });
        Assert.Equal(gold + 5, Ask<ResCoinChange>(pickUp).Coin);
        Ask<ResMazeExit>(new MazeExit());
        Refused(ErrCode.MazeNotStart, pickUp);

        Action<Account>[] otherRuns =
        [
            account => account.SpecialRun = new SpecialRun(SpecialChapterType.Gold, 1),
            account => account.ChallengeRun = new ChallengeId(1, 1),
        ];
        foreach (var open in otherRuns)
        {
            Edit(open);
            Assert.Equal(gold + 10, Ask<ResCoinChange>(pickUp).Coin);
            // Closes the run and takes its 5 gold back, so that the next kind of run also starts
            // from gold + 5.
            Edit(account =>
                (account.SpecialRun, account.ChallengeRun, account.Items[ConstDefine.Coin]) = (null, null, gold + 5)
            );
        }
        Refused(ErrCode.MazeNotStart, pickUp);
        // Spending needs no open run, unlike picking up.
        Assert.Equal(gold + 4, Ask<ResCoinChange>(new CoinChange { Change = 1 }).Coin);
    }

    [Fact]
    public void GoldNeitherOverflowsNorGoesNegative()
    {
        Edit(account => (account.Items[ConstDefine.Coin], account.ChallengeRun) = (10, new ChallengeId(1, 1)));
        Refused(ErrCode.ItemNotEnough, new CoinChange { Change = 11 });
        // As an unsigned number -5 is 2^64 - 5, which must be refused and not added.
        Refused(ErrCode.ParamError, new CoinChange { Add = true, Change = unchecked((ulong)-5) });
        Assert.Equal(0ul, Ask<ResCoinChange>(new CoinChange { Change = 10 }).Coin);

        // Adding 9 would wrap round to 7; the purse has to stop at the maximum instead.
        Edit(account => account.Items[ConstDefine.Coin] = ulong.MaxValue - 1);
        Assert.Equal(ulong.MaxValue, Ask<ResCoinChange>(new CoinChange { Add = true, Change = 9 }).Coin);
    }

    [Fact]
    public void StaminaReturnsPointByPointAndNotWhileItIsFull()
    {
        var (limit, period, cost) = (Stamina.Int_Arg0, Stamina.Int_Arg1, Patrol.Int_Arg2);
        // Time that passes while stamina is full must not count towards the next point. If it did,
        // the wait after the patrol below would be shorter than a whole period.
        Pass(period * 5 + 3);
        Ask<ResOfflineIncome>(new OfflineIncome { QuickByStrength = true });
        Assert.Equal((limit - cost, period), Strength());
        // One period brings one point, and the second left over is already taken off the next
        // wait.
        Pass(period + 1);
        Assert.Equal((limit - cost + 1, period - 1), Strength());
        PassDays(30);
        Assert.Equal((limit, 0), Strength());
    }

    [Fact]
    public void ThePatrolPaysWholeCyclesUpToItsCap()
    {
        // One second short of a cycle there is nothing to claim. The second request is refused for
        // naming both quick kinds at once.
        Pass(Income.BaseCycle - 1);
        Refused(
            ErrCode.ParamError,
            new OfflineIncome(),
            new OfflineIncome { QuickByAd = true, QuickByStrength = true }
        );

        // The patrol has now run BaseCycle - 1 seconds past the cap, yet it reports and pays only
        // the cap.
        Pass(Patrol.Int_Arg0);
        var full = Ask<ResGetOfflineIncome>(new GetOfflineIncome());
        Assert.Equal((Patrol.Int_Arg0, true), (full.MaxSeconds, full.Max));

        var claim = Ask<ResOfflineIncome>(new OfflineIncome());
        Gained(Sum(claim.OfflineIncome));
        Assert.Equal(GoldOf(Patrol.Int_Arg0), Sum(claim.OfflineIncome)[ConstDefine.Coin]);
        Assert.Equal(ResOfflineIncome.QuickOneofCase.None, claim.QuickCase);
        Assert.Equal(0, Ask<ResGetOfflineIncome>(new GetOfflineIncome()).MaxSeconds);
    }

    [Fact]
    public void APatrolSearchesOncePerCycleAndFindsEachThingAsOftenAsItsChance()
    {
        const int claims = 10;
        // The integer division drops a cycle that is not complete, and MaxCycle may limit the
        // searches before the time cap does.
        var searches = claims * Math.Min(Patrol.Int_Arg0 / Income.Cycle, Income.MaxCycle);
        Dictionary<int, long> found = [];
        for (var i = 0; i < claims; i++)
        {
            Pass(Patrol.Int_Arg0);
            foreach (var (item, count) in Sum(Ask<ResOfflineIncome>(new OfflineIncome()).OfflineIncome))
                found[item] = found.GetValueOrDefault(item) + count;
        }
        foreach (var find in Income.RandomItems)
        {
            // Four standard deviations either way.
            var (times, mean) = (found.GetValueOrDefault(find.ItemID) / (long)find.ItemNumber, searches * find.Rate);
            // The finds follow a binomial distribution. With 100 searches at a chance of 0.2, the
            // mean is 20 and the deviation is the root of 16, so 4 to 36 would pass.
            var spread = 4 * Math.Sqrt(searches * find.Rate * (1 - find.Rate));
            Assert.InRange(times, mean - spread, mean + spread);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuickPatrolsCountDownToZeroAndReturnNextDay(bool byAdvert)
    {
        var patrol = new OfflineIncome { QuickByAd = byAdvert, QuickByStrength = !byAdvert };
        var allowed = byAdvert ? Tables.GetAdByAdType(AdType.PatrolGoldCoin)!.AdTimes : Patrol.Int_Arg1;
        for (var left = allowed - 1; left >= 0; left--)
        {
            var answer = Ask<ResOfflineIncome>(patrol);
            // The case has the number of the field that is set in the oneof: 3 for stamina, 4 for
            // an advert.
            Assert.Equal(byAdvert ? 4 : 3, (int)answer.QuickCase);
            // QuickByStrength is null in the answer to an advert, so the expression falls through
            // to the advert's own count.
            Assert.Equal(left, answer.QuickByStrength?.QuickByStrengthTimes ?? answer.QuickByAdTimes);
            Assert.Equal(GoldOf(Patrol.Int_Arg5), Sum(answer.OfflineIncome)[ConstDefine.Coin]);
        }
        Refused(ErrCode.QuickPatrolLimit, patrol);
        PassDays(1);
        Ask<ResOfflineIncome>(patrol);
    }

    [Fact]
    public void EachLocalMidnightIsPushedOnceUnasked()
    {
        Pass(12 * 3600 - 1);
        Assert.Empty(Client.Drain());
        Pass(1);
        Assert.IsType<NewDay>(Client.Receive());
        PassDays(3);
        Assert.Equal([new NewDay(), new NewDay(), new NewDay()], Client.Drain());
    }

    [Fact]
    public void AMidnightMissedBetweenTwoConnectionsIsPushedOnce()
    {
        Host.DropConnections();
        PassDays(1);
        // The push arrives ahead of the login's answer. The second connection gets none, so the
        // day must be noted on the account once it has been told.
        Assert.Equal([nameof(NewDay), nameof(ResLogin)], Reconnect());
        Assert.Equal([nameof(ResLogin)], Reconnect());

        string[] Reconnect()
        {
            using var again = new WireClient(Host);
            again.Send(WireClient.LoginOf(Device));
            return [.. again.Drain().Select(message => message.GetType().Name)];
        }
    }

    [Fact]
    public void AClockSetBackGrantsNothingTwice()
    {
        PassDays(1);
        Ask<ResSignIn>(new SignIn());
        Ask<ResOfflineIncome>(new OfflineIncome());
        Ask<ResOfflineIncome>(new OfflineIncome { QuickByStrength = true });
        var stamina = Strength();
        Pushes.Clear();

        SetClockBack(TimeSpan.FromDays(1));
        // The first pass stands a day before the claims, the second at their very moment again.
        // Neither may pay or push anything a second time.
        for (var day = 0; day < 2; day++)
        {
            Restart();
            Refused(ErrCode.SignInToday, new SignIn());
            Refused(ErrCode.ParamError, new OfflineIncome());
            Assert.Equal(stamina, Strength());
            Assert.Empty(Pushes);
            PassDays(1 - day);
        }
    }

    /// <summary>
    /// The division comes first so that only whole cycles pay: 150 seconds at a cycle of 60 would
    /// pay 2 cycles, not 2.5.
    /// </summary>
    private static long GoldOf(int seconds) => (long)Income.BaseRewards[0].ItemNumber * (seconds / Income.BaseCycle);

    private (int Now, int Next) Strength()
    {
        var strength = Ask<ResGetStrength>(new GetStrength()).Strength;
        return ((int)strength.Now, (int)strength.Next);
    }
}

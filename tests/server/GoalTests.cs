/*
 * Plays the daily tasks, the achievement chains and the sign-in calendar through real requests,
 * taking the expected amounts from the config tables instead of fixed numbers. A test reads what
 * is due from a table, checks that a claim made too early is refused, does the deed or edits the
 * account, then claims and checks that the same claim cannot be repeated. The steps of a test
 * share one account, so their order matters. RequestFor turns a task type into a request that
 * counts for it, and StepsOf, TypeFor and Chain look up the rows and chains to compare with.
 */
using Google.Protobuf;
using protoDef;
using Veldrin.Server;

namespace Veldrin.Tests;

/// <summary>Daily tasks, achievements and the sign-in calendar.</summary>
public sealed class GoalTests : ServerTest
{
    /// <summary>
    /// Asks the server anew at each use, so a value that must outlast a change has to be kept in a
    /// local.
    /// </summary>
    private ResGetDailyTask Day => Ask<ResGetDailyTask>(new GetDailyTask());
    private ResGetAchievements Chains => Ask<ResGetAchievements>(new GetAchievements());

    [Fact]
    public void EveryTaskIsCountedPushedOnceAndCollectedAndItsActivityOpensTheChests()
    {
        MakeRich();
        var day = Day.Days;
        var chests = Tables.TaskRewards.FindAll(row => row.Day == day);
        // No task is collected yet, so even the first chest of the day is out of reach.
        Refused(ErrCode.DailyTaskActivityLimit, new DailyTaskReward { Days = day, Activity = chests[0].Activity });
        Refused(
            ErrCode.ParamError,
            new DailyTaskReward { Days = day, Activity = 1 },
            new DailyTaskComplete { TaskType = 99 }
        );

        var activity = 0;
        foreach (var task in Tables.TaskConfig.Where(row => row.Day == day))
        {
            var collect = new DailyTaskComplete { TaskType = (int)task.TaskType };
            // The login that began the test has already done the Login task, so it needs no deed.
            // For a CompleteNumber of 2 the order is refused, deed, refused, deed, and only then
            // does the collection succeed, which shows that the last deed is the one that
            // completes it.
            for (var done = 0; done < task.CompleteNumber && task.TaskType != DailyTaskType.Login; done++)
            {
                Refused(ErrCode.DailyTaskNotCompleted, collect);
                Assert.IsNotType<Error>(Exchange(RequestFor(task.TaskType)));
            }
            // The sum grows inside the assertion: tasks worth 10 and then 20 must be answered with
            // 10 and then 30.
            Assert.Equal(activity += task.Activity, Ask<ResDailyTaskComplete>(collect).Activity);
            Refused(ErrCode.DailyTaskReceived, collect);
        }
        var deeds = Day.Tasks.Select(task => task.TaskType).Except([(int)DailyTaskType.Login]);
        // Compares order and number too, so a task pushed twice or out of turn fails here.
        Assert.Equal(deeds, Pushes.OfType<DailyTaskCompleted>().Select(push => push.TaskType));

        // A deed done once more shows no more than the task asks, and every task collected counts for the long run.
        Assert.IsNotType<Error>(Exchange(RequestFor((DailyTaskType)deeds.First())));
        Assert.All(Day.Tasks, task => Assert.Equal(task.RequireTimes, task.CompleteTimes));
        Assert.Equal(Day.Tasks.Count, Saved.Lifetime.TasksCollected);

        // The gold in a chest depends on the unlocked chapter, so the row is chosen by the saved
        // account.
        var income = Tables.GetOfflineByChapter(Saved.UnlockedChapter)!;
        foreach (var chest in chests)
        {
            var open = new DailyTaskReward { Days = day, Activity = chest.Activity };
            // Besides its own rewards a chest pays gold for whole cycles of offline time: an
            // OfflineTime of 150 with a BaseCycle of 60 pays BaseRewards twice.
            var gold = new RewardItem
            {
                ItemID = ConstDefine.Coin,
                ItemNumber = income.BaseRewards[0].ItemNumber * (ulong)(chest.OfflineTime / income.BaseCycle),
            };
            var rewards = Ask<ResDailyTaskReward>(open).Rewards;
            Gained(Sum([.. chest.Rewards, gold]), rewards);
            Refused(ErrCode.DailyTaskReceived, open);
        }
        Assert.Equal(chests.Select(chest => chest.Activity), Day.RewardActivity);
    }

    [Fact]
    public void TheTaskDaysTakeTurnsAndStartAfresh()
    {
        // Distinct keeps the order of the table, and the first day is appended to see the turn
        // begin again: days 1, 2 and 3 are expected as 1, 2, 3, 1.
        List<int> days = [.. Tables.TaskConfig.Select(row => row.Day).Distinct()];
        foreach (var expected in days.Append(days[0]))
        {
            Assert.Equal((expected, 0), ((int)Day.Days, Day.Activity));
            // Gives the day some activity, without which the zero expected on the next day would
            // prove nothing.
            Ask<ResDailyTaskComplete>(new DailyTaskComplete { TaskType = (int)DailyTaskType.Login });
            PassDays(1);
        }
    }

    [Fact]
    public void AChainIsClaimedStepByStepAndEndsWithoutANextStep()
    {
        var claim = new Achieved { AchievementType = (int)AchievementsType.MainLine };
        var steps = StepsOf(AchievementsType.MainLine);
        // Has to come before MakeRich, after which every step of this chain can be claimed.
        Refused(ErrCode.AchievementNotAchieved, claim);
        MakeRich();
        foreach (var (index, step) in steps.Index())
        {
            var answer = Ask<ResAchieved>(claim);
            Gained(Sum(step.Reward), answer.Rewards);
            // The answer names the step that is now next, counted from zero: a chain of three
            // steps gives 1, 2 and then null.
            Assert.Equal(index + 1 < steps.Count ? index + 1 : null, answer.Achievement?.Index);
        }
        Refused(ErrCode.AchievementTypeError, claim, new Achieved { AchievementType = -1 });
        // A finished chain moves from the open list to the achieved ones, and claiming it again
        // gets the same error as a type that does not exist.
        Assert.Equal([claim.AchievementType], Chains.Achieved);
        Assert.DoesNotContain(Chains.Achievements, chain => chain.AchievementType == claim.AchievementType);
    }

    [Fact]
    public void ReachingAStepIsPushedOnce()
    {
        Edit(account => account.ChallengeRun = new ChallengeId(1, 1));
        // With a Require of 1000 and a Progress of 200, missing is 800. Adding 799 pushes nothing,
        // 1 more reaches the step and pushes once, and another 1 leaves the count at one. Missing
        // must be at least 1, because the amount sent is unsigned.
        var missing = StepsOf(AchievementsType.Coins)[0].Require - Chain(AchievementsType.Coins).Progress;
        foreach (var (gold, pushes) in new[] { (missing - 1, 0), (1, 1), (1, 1) })
        {
            Ask<ResCoinChange>(new CoinChange { Add = true, Change = (ulong)gold });
            Assert.Equal(
                pushes,
                Pushes.Count(new PushAchieved { AchievementType = (int)AchievementsType.Coins }.Equals)
            );
        }
    }

    /// <summary>
    /// Each row pairs a goal with a slot whose pieces count towards it; none uses the glove, which
    /// serves as the piece that must not help.
    /// </summary>
    [Theory]
    [InlineData(AchievementsType.WeaponLv, EquipLocation.Weapon)]
    [InlineData(AchievementsType.ArmorLv, EquipLocation.Shoes)]
    [InlineData(AchievementsType.JewelryLv, EquipLocation.Ornament)]
    [InlineData(AchievementsType.WeaponQuality, EquipLocation.Weapon)]
    [InlineData(AchievementsType.ArmorQuality, EquipLocation.Hat)]
    [InlineData(AchievementsType.JewelryQuality, EquipLocation.Ornament)]
    public void AnEquipmentGoalIsMetByExactlyWhatItsTextAsks(AchievementsType kind, EquipLocation slot)
    {
        var step = StepsOf(kind)[0];
        // When counted, Require is a number of pieces; otherwise it is the level to reach, or a
        // quality goal that one piece meets.
        var counted = step.RequireEx > 0 || step.RequireQualityAndCount;
        // A Require of 3 with a RequireEx of 10 and no quality asks for three pieces of level 10,
        // while a Require of 10 alone asks for one piece of level 10. Quality goals use level 1,
        // so that only the quality can meet them.
        var level =
            step.RequireQuality > 0 ? 1
            : counted ? step.RequireEx
            : step.Require;
        var claim = new Achieved { AchievementType = (int)kind };
        for (var left = counted ? step.Require : 1; left > 0; left--)
        {
            // Every round adds a glove and a piece one quality or one level short, and the claim
            // must still fail before the matching piece comes. Levels stop at 1, so a level goal
            // has to ask for more than 1 for its near miss to fall short.
            Edit(account => account.AddPiece(Tables.EquipType.First(row => row.Location == EquipLocation.Glove).Type));
            Edit(account =>
                account.AddPiece(
                    TypeFor(slot),
                    step.RequireQuality > 0 ? step.RequireQuality - 1 : 0,
                    Math.Max(level - 1, 1)
                )
            );
            Refused(ErrCode.AchievementNotAchieved, claim);
            Edit(account => account.AddPiece(TypeFor(slot), step.RequireQuality, level));
        }
        // A quality goal met by a single piece reports the quality itself as its progress, not a
        // number of pieces.
        if (step.RequireQuality > 0 && !counted)
            Assert.Equal((int)step.RequireQuality, Chain(kind).Progress);
        Ask<ResAchieved>(claim);
    }

    [Fact]
    public void TheCalendarPaysEachDayOnceWaitsForAMissedDayAndStartsOver()
    {
        // The first day is appended once more to see the calendar begin again after its last.
        foreach (var day in Tables.SignInConfig.Append(Tables.SignInConfig[0]))
        {
            Assert.Equal(new() { Days = day.Day }, Ask<ResGetSignIn>(new GetSignIn()));
            // Leaves days unsigned: the day shown before must still be the one that is paid, not a
            // later one.
            PassDays(2);
            var answer = Ask<ResSignIn>(new SignIn());
            Gained(Sum(day.RewardList), answer.Rewards);
            Assert.Equal((true, day.Day), (answer.Signed, answer.Days));
            // A day without a reward list pays a piece of equipment, which must also be in the bag
            // at a new login.
            if (day.RewardList.Count == 0)
            {
                Assert.Equal(
                    (day.Equip.Type, day.Equip.Quality),
                    ((int)answer.Equip.Type, (EquipQualityType)answer.Equip.Quality)
                );
                Assert.Contains(answer.Equip, LogIn().Equip.Bag);
            }
            Refused(ErrCode.SignInToday, new SignIn());
            PassDays(1);
        }
    }

    /// <summary>
    /// Keeps the order of the table, which callers take as the order of the steps, with the first
    /// at index 0.
    /// </summary>
    private static List<AchievementsDefine> StepsOf(AchievementsType kind) =>
        Tables.Achievements.FindAll(row => row.Achievement == kind);

    private static int TypeFor(EquipLocation slot) => Tables.EquipType.First(row => row.Location == slot).Type;

    private static ShopBuy Buy(ShopItemType goods) =>
        new()
        {
            ItemIndex = (uint)
                Tables.Shop.First(row => row.ItemType == goods && row.ShopType == ShopType.ItemExchange).ShopIndex,
        };

    /// <summary>
    /// Works only while the chain is open: a finished one leaves this list, and Single would throw.
    /// </summary>
    private AchievementInfo Chain(AchievementsType kind) =>
        Chains.Achievements.Single(chain => chain.AchievementType == (int)kind);

    /// <summary>
    /// Builds a new request for each deed, as a task may need several. The equipment deeds make new
    /// pieces each time, so none depends on a piece already used up or raised. Types without an arm
    /// of their own fall to the quick offline income.
    /// </summary>
    private IMessage RequestFor(DailyTaskType deed) =>
        deed switch
        {
            DailyTaskType.MainLineChallenges => new MazeEntry { Chapter = 1 },
            DailyTaskType.CoinMaze => new MazeSpecialEntry { SpecialType = 0, Stage = 1 },
            DailyTaskType.DiamondMaze => new MazeSpecialEntry { SpecialType = 1, Stage = 1 },
            DailyTaskType.HeroMaze => new MazeHeroEntry { RoleId = (uint)Saved.Today.HeroOffers[0], Stage = 1 },
            DailyTaskType.HeroLvUp => new UpgradeRole { Index = (uint)Saved.CurrentHero },
            DailyTaskType.EquipLvUp => new EquipLevelUp { Uuid = NewPiece() },
            DailyTaskType.Talents => new TalentUpgrade(),
            DailyTaskType.Synthesis => new EquipSynthesis { EquipsUuid = { NewPiece(), NewPiece(), NewPiece() } },
            DailyTaskType.CoinBuy => Buy(ShopItemType.Offline),
            DailyTaskType.DiamondBuy => Buy(ShopItemType.Item),
            DailyTaskType.StrengthBuy => Buy(ShopItemType.Strength),
            DailyTaskType.EquipBox => Buy(ShopItemType.EquipBox),
            _ => new OfflineIncome { QuickByStrength = true },
        };

    private uint NewPiece()
    {
        // The id must be read right after the edit, since it is that of the last piece made.
        Edit(account => account.AddPiece(TypeFor(EquipLocation.Hat)));
        return Saved.LastPieceUuid;
    }
}

/*
 * Walks runs through the main chapters request by request and checks what they pay, unlock and
 * leave behind. Play enters a chapter and asks for one stage after another, and it leaves the run
 * open, so the test itself must send the MazeExit that pays out. YieldOf adds up what the stages
 * showed, which is then compared with what the exit really gave. RowsOf supplies the table rows
 * against which the stages are checked.
 */
using Google.Protobuf;
using protoDef;

namespace Veldrin.Tests;

/// <summary>Runs through the main chapters, and what their first clears bring.</summary>
public sealed class ChapterTests : ServerTest
{
    [Fact]
    public void AClearPaysWhatItsStagesShowedAndUnlocksTheNextChapter()
    {
        Refused(ErrCode.MazeChapterNotCleared, new MazeClearReward { Chapter = 1 });
        var stages = Play(1);
        Assert.Equal(Enumerable.Range(1, stages.Count), stages.Select(stage => stage.CheckPoint));
        foreach (var (stage, row) in stages.Zip(RowsOf(1)))
        {
            // An item that did not drop counts as 0, which passes only where the row's Min allows
            // it.
            Assert.All(
                row.DropRewards,
                drop => Assert.InRange(Sum(stage.Rewards).GetValueOrDefault(drop.ItemID), drop.Min, drop.Max)
            );
            // A prize must appear exactly where the row has a turntable, and must be one of its
            // entries. Without a prize the first comparison is with null and fails, so ItemNumber
            // is not read.
            Assert.Equal(
                row.TurnTable.Count > 0,
                row.TurnTable.Any(prize =>
                    prize.ItemID == stage.Turntable?.ItemID && prize.ItemNumber == stage.Turntable.ItemNumber
                )
            );
        }
        Refused(ErrCode.MazeChapterError, new MazeNextCheckPoint());

        var exit = Ask<ResMazeExit>(new MazeExit { Clear = true });
        Gained(YieldOf(stages), exit.Rewards);
        Assert.Equal((1u, (uint)stages.Count, 2u), (exit.MaxChapter, exit.MaxStage, exit.ChapterUnlock));
        // Without this, the comparison below could pass with two empty lists.
        Assert.NotEmpty(exit.Equips);
        Assert.Equal(
            stages.Where(stage => stage.Equip is not null).Select(stage => stage.Equip.Type),
            exit.Equips.Select(piece => piece.Type)
        );
        // The bag holds the run's pieces and no others, so the equipment of a new account does not
        // lie in it.
        Assert.Equal(exit.Equips, Ask<ResGetEquips>(new GetEquips()).Bag);
        Refused(
            ErrCode.MazeNotStart,
            new MazeExit(),
            new MazeNextCheckPoint(),
            new MazeReEntry(),
            new MazeReEntryClear()
        );

        var reward = Ask<ResMazeClearReward>(new MazeClearReward { Chapter = 1 });
        Gained(Sum(Tables.GetChapterInfoByChapter(1)!.FirstRewardItems), reward.Reward);
        Refused(ErrCode.MazeClearRewarded, new MazeClearReward { Chapter = 1 });
        Assert.Equal([1u], Ask<ResGetMazeClearReward>(new GetMazeClearReward()).RewardedChapter);
        Assert.Equal([1u], LogIn().RewardedChapter);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADeathOrAQuitKeepsTheStagesPassedAndTheBestRecord(bool quit)
    {
        var stages = Play(1, upToStage: 3);
        // The run has reached stage 3 but not the last one. The refusal must leave it open, as the
        // next exit still pays.
        Refused(ErrCode.MazeChapterError, new MazeExit { Clear = true });
        var exit = Ask<ResMazeExit>(new MazeExit { Exit = quit });
        // Stage 3 was entered but not passed, so only the first two stages pay.
        Gained(YieldOf(stages[..2]), exit.Rewards);

        // A worse run pays nothing for its unfinished stage and must not lower the record, which
        // stays at stage 3.
        Play(1, upToStage: 1);
        exit = Ask<ResMazeExit>(new MazeExit { Exit = quit });
        Gained([], exit.Rewards);
        Assert.Equal((1u, 3u, 1u), (exit.MaxChapter, exit.MaxStage, exit.ChapterUnlock));
    }

    [Fact]
    public void AnUnfinishedRunIsResumedAsItWasUntilItIsReplacedOrAbandoned()
    {
        var stages = Play(1, upToStage: 3);
        // A cache this large is refused, and must neither move the run on nor replace the cache
        // kept from stage 2.
        Refused(ErrCode.ParamError, new MazeNextCheckPoint { Cache = ByteString.CopyFrom(new byte[65_000]) });
        Assert.True(Restart().Maze);
        var resumed = Ask<ResMazeReEntry>(new MazeReEntry());
        Assert.Equal(
            (1, stages[^1], "after 2"),
            (resumed.Entry.Chapter, resumed.CheckPoint, resumed.Cache.ToStringUtf8())
        );

        // Entering again replaces the old run. No cache has been sent in the new one, so an old
        // cache showing up here would belong to the wrong run.
        Play(1, upToStage: 1);
        Assert.Empty(Ask<ResMazeReEntry>(new MazeReEntry()).Cache);
        Ask<ResMazeReEntryClear>(new MazeReEntryClear());
        Assert.False(LogIn().Maze);
    }

    [Fact]
    public void EntryNeedsAnOpenUnlockedChapterAndItsStamina()
    {
        var cost = Tables.GetChapterInfoByChapter(2)!.StaminaCost;
        Refused(ErrCode.MazeChapterLocked, new MazeEntry { Chapter = 2 });
        Refused(ErrCode.MazeChapterError, new MazeEntry { Chapter = 0 }, new MazeEntry { Chapter = -1 });
        MakeRich();
        Refused(
            ErrCode.MazeChapterLocked,
            new MazeEntry { Chapter = Tables.ChapterInfo.First(row => row.Open == 0).Chapter }
        );

        // Exactly the cost is enough and leaves 0, so the second entry fails for stamina alone.
        Edit(account => account.Stamina = cost);
        Assert.Equal(0u, Ask<ResMazeEntry>(new MazeEntry { Chapter = 2 }).Strength.Now);
        Refused(ErrCode.StrengthNotEnough, new MazeEntry { Chapter = 2 });
        // Chapter 1 can be entered with no stamina at all, even while the run in chapter 2 is
        // open.
        Ask<ResMazeEntry>(new MazeEntry { Chapter = 1 });
    }

    [Fact]
    public void AFullBagStillFitsAFrameAndLetsARunEnd()
    {
        MakeRich();
        Edit(account =>
        {
            // Ids this high take five bytes each as varints, which makes the bag as long on the
            // wire as its ids can make it. The 3000 in reserve keep the ids of the new pieces from
            // overflowing.
            account.LastPieceUuid = uint.MaxValue - 3000;
            while (account.Equipment.Count < 2000)
                account.AddPiece(Tables.EquipType[^1].Type, EquipQualityType.Rare);
        });
        Refused(
            ErrCode.ParamError,
            new ShopBuy { ItemIndex = (uint)Tables.Shop.First(row => row.ItemType == ShopItemType.EquipBox).ShopIndex }
        );
        Play(1);
        Assert.Empty(Ask<ResMazeExit>(new MazeExit { Clear = true }).Equips);

        // Chunk may leave one or two pieces over at the end, and a group that is not of three
        // would have the whole request refused.
        var groups = LogIn().Equip.Bag.Select(piece => piece.Uuid).Chunk(3).Where(group => group.Length == 3);
        Ask<ResEquipSynthesisAll>(
            new EquipSynthesisAll
            {
                Synthesis = { groups.Select(group => new EquipSynthesis { EquipsUuid = { group } }) },
            }
        );
    }

    [Theory]
    [InlineData(2, ConstDefine.NormalCard)]
    [InlineData(5, ConstDefine.HighCard)]
    public void AWeeklyCardComesWithAFirstClearAndRunsForItsDays(int chapter, int index)
    {
        var (card, days) = (Tables.GetSubscriptionShopByIndex(index)!, Tables.GetShopByShopIndex(index)!.SubDays);
        Refused(ErrCode.ParamError, new SubsDailyReward());
        ClearChapters(chapter - 1);
        var yield = YieldOf(Play(chapter));
        Ask<ResMazeExit>(new MazeExit { Clear = true });
        Gained(Sum(yield.Concat(Sum(card.BuyRewards)).Select(item => (item.Key, item.Value))));

        var patrol = Setting(GeneralType.QuickPatrol);
        // The clear has unlocked the next chapter, and patrol income follows the furthest chapter
        // unlocked.
        var income = Tables.GetOfflineByChapter(chapter + 1)!;
        var plain = income.BaseRewards[0].ItemNumber * (ulong)(patrol.Int_Arg5 / income.BaseCycle);
        var quick = Ask<ResOfflineIncome>(new OfflineIncome { QuickByStrength = true });
        // The card's bonus is applied to the finished sum and the fraction cut off: 105 gold with
        // a bonus of 0.5 would give 157. Decimal keeps the product exact until then.
        Assert.Equal((long)(plain * (1 + (decimal)card.OfflineRewardsAdd)), Sum(quick.OfflineIncome)[ConstDefine.Coin]);
        Assert.Equal(patrol.Int_Arg1 + card.OfflineTimesAdd - 1, quick.QuickByStrength.QuickByStrengthTimes);

        for (var left = days; left > 0; left--, PassDays(1))
        {
            var held = Assert.Single(LogIn().Subscriptions.SubsInfo);
            // A day that has begun counts as a whole one, so 6.5 days left would read as 7.
            Assert.Equal((index, left), ((int)held.SubIndex, (int)MathF.Ceiling(held.SecondsLeft / 86400f)));
            var daily = Ask<ResSubsDailyReward>(new SubsDailyReward());
            Gained(Sum(card.CycleRewards), daily.Rewards);
            Refused(ErrCode.ShopSubDailyRewarded, new SubsDailyReward());
        }
        // The card has run out by now, but stamina that filled up to its higher limit is not cut
        // back.
        Assert.Equal(Setting(GeneralType.Strength).Int_Arg0 + card.MaxStrengthAdd, (int)LogIn().Strength.Now);

        // A second clear of the same chapter must not bring the card again.
        Play(chapter);
        Ask<ResMazeExit>(new MazeExit { Clear = true });
        Assert.Empty(LogIn().Subscriptions.SubsInfo);
    }

    private static List<StageInfoDefine> RowsOf(int chapter) => Tables.StageInfo.FindAll(row => row.Chapter == chapter);

    /// <summary>
    /// A stage without a turntable adds an empty Item, whose number is 0, so the sum of the yield
    /// is unchanged.
    /// </summary>
    private static Dictionary<int, long> YieldOf(List<ResMazeNextCheckPoint> stages) =>
        Sum(stages.SelectMany(stage => stage.Rewards.Append(stage.Turntable ?? new Item())));

    /// <summary>
    /// Entering already gives stage 1, so reaching stage 3 takes two more requests, sent with the
    /// caches "after 1" and "after 2". Without upToStage it goes on to the chapter's last row.
    /// </summary>
    private List<ResMazeNextCheckPoint> Play(int chapter, int? upToStage = null)
    {
        List<ResMazeNextCheckPoint> stages = [Ask<ResMazeEntry>(new MazeEntry { Chapter = chapter }).CheckPoint];
        while (stages.Count < (upToStage ?? RowsOf(chapter).Count))
            stages.Add(
                Ask<ResMazeNextCheckPoint>(
                    new MazeNextCheckPoint { Cache = ByteString.CopyFromUtf8($"after {stages.Count}") }
                )
            );
        return stages;
    }
}

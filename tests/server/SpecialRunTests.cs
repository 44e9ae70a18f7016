/*
 * Checks the side modes: gold, diamond, skill and hero runs with their daily entries, and the
 * challenges with their difficulties. A run is opened by an entry request and then reported by a
 * pass or exit request; the tests try reports out of turn, for the wrong run and after its end,
 * and expect refusals. Expected rewards come from the tables. The small helpers at the end build
 * the requests and look up the lobby's state, which is itself a request and so must not come
 * between an action and its Gained.
 */
using Google.Protobuf;
using protoDef;

namespace Veldrin.Tests;

/// <summary>The daily special chapters, hero stages and challenges.</summary>
public sealed class SpecialRunTests : ServerTest
{
    /// <summary>
    /// Each read sends a request and replaces the recorded item changes.
    /// </summary>
    private ResMazeGetSpecial Specials => Ask<ResMazeGetSpecial>(new MazeGetSpecial());

    [Theory]
    [InlineData(SpecialChapterType.Gold)]
    [InlineData(SpecialChapterType.Diamond)]
    [InlineData(SpecialChapterType.Hero)]
    [InlineData(SpecialChapterType.Skill)]
    public void AnEntryNeedsItsChapterAndStaminaAndCountsAtOnce(SpecialChapterType type)
    {
        var row = Tables.GetSpecialChapterInfoByChapterName(type)!;
        var offer = Specials.HeroInfo[0];
        // Heroes have an entry message of their own, which must name a hero and stage currently
        // offered.
        IMessage entry =
            type == SpecialChapterType.Hero
                ? new MazeHeroEntry { RoleId = offer.RoleId, Stage = offer.Stage }
                : Entry(type, 1);
        ClearChapters(row.UnlockRequirement - 1);
        Refused(ErrCode.MazeChapterLocked, entry);
        ClearChapters(row.UnlockRequirement);
        // One point short of the price, to pin the exact boundary.
        Edit(account => account.Stamina = row.EnergyCost - 1);
        Refused(ErrCode.StrengthNotEnough, entry);

        // Just enough for the day's entries, and the clock stands still, so none grows back. At a
        // cost of 5 and a limit of 3, the pairs of entries left and stamina are (2, 10), (1, 5)
        // and (0, 0). No result is reported in between: entering alone uses up an entry.
        Edit(account => account.Stamina = row.EnergyCost * row.DailyLimit);
        for (var left = row.DailyLimit - 1; left >= 0; left--)
        {
            Assert.IsNotType<Error>(Exchange(entry));
            Assert.Equal((left, left * row.EnergyCost), ((int)InfoOf(type).Times, Saved.Stamina));
        }
        // The lobby gives the hero entries in two places, which must agree.
        Assert.Equal(InfoOf(SpecialChapterType.Hero).Times, Specials.HeroTimes);
        // Stamina is also at zero here, so this shows that the daily limit is reported ahead of
        // it.
        Refused(ErrCode.MazeSpecialLimit, entry);
        PassDays(1);
        Assert.Equal(row.DailyLimit, (int)InfoOf(type).Times);
    }

    [Fact]
    public void GoldFloorsFollowOneEntryAndTheLobbyIsNeverOfferedTheSpareFloor()
    {
        const SpecialChapterType gold = SpecialChapterType.Gold;
        MakeRich();
        // A new player may enter only at floor 1, neither below nor beyond it.
        Refused(ErrCode.MazeChapterError, Entry(gold, 0), Entry(gold, 2));
        // Hero runs can't be opened through this message, and 9 is no known type.
        Refused(ErrCode.ParamError, Entry(SpecialChapterType.Hero, 1), Entry((SpecialChapterType)9, 1));
        Ask<ResMazeSpecialEntry>(Entry(gold, 1));
        foreach (var floor in Tables.StageGoldInfo)
        {
            // Only the next floor counts. A refused report doesn't end the run, since the right
            // one succeeds straight after. The table must list its floors in ascending order from
            // 1.
            Refused(ErrCode.MazeChapterError, Result(gold, floor.Stage - 1), Result(gold, floor.Stage + 1));
            var pass = Ask<ResMazeSpecialPass>(Result(gold, floor.Stage));
            Gained(Sum(floor.DropRewards), pass.Reward);
        }
        // Though all floors were passed, the lobby stops one short of the table's length: with 10
        // rows it shows 9.
        Assert.Equal(Tables.StageGoldInfo.Count - 1, (int)InfoOf(gold).Stage);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADiamondFloorIsDecidedByClearAndReportedOnce(bool clear)
    {
        const SpecialChapterType diamond = SpecialChapterType.Diamond;
        MakeRich();
        Ask<ResMazeSpecialEntry>(Entry(diamond, 1));
        // An open diamond run doesn't let a gold result through.
        Refused(ErrCode.MazeNotStart, Result(SpecialChapterType.Gold, 1));
        // Result sets Exit for diamond in both cases, so only Clear can decide between reward and
        // none.
        var pass = Ask<ResMazeSpecialPass>(Result(diamond, 1, clear));
        Gained(clear ? Sum(Tables.StageDiamondInfo[0].DropRewards) : [], pass.Reward);
        // The single report closed the run, won or lost, so neither the same floor nor the next is
        // accepted without a new entry.
        Refused(ErrCode.MazeNotStart, Result(diamond, 1), Result(diamond, 2));
        Assert.Equal(clear ? 2u : 1u, InfoOf(diamond).Stage);
    }

    [Fact]
    public void EachSkillStoneStagePaysAtOnce()
    {
        MakeRich();
        // The server picks the pool at random and names it in its answer; the stages are then
        // looked up by that number.
        var pool = Ask<ResMazeSpecialEntry>(Entry(SpecialChapterType.Skill, 1)).RandMap;
        var stages = Tables.StageRandomPool.FindAll(row => row.Chapter == pool);
        Assert.NotEmpty(stages);
        foreach (var (position, stage) in stages.Index())
        {
            // The amounts are random, so the answer's own reward is taken as expected: Gained
            // checks that it was really paid, and the ranges check that the table allows it. A
            // missing drop counts as 0 and passes only if its minimum permits.
            var reward = Sum(Ask<ResMazeSpecialPass>(Result(SpecialChapterType.Skill, position + 1)).Reward);
            Gained(reward);
            Assert.All(
                stage.DropRewards,
                drop => Assert.InRange(reward.GetValueOrDefault(drop.ItemID), drop.Min, drop.Max)
            );
        }
        // Passing the last stage ends the run by itself, although no report asked to exit.
        Refused(ErrCode.MazeNotStart, Result(SpecialChapterType.Skill, stages.Count + 1));
        Assert.Equal(1u, InfoOf(SpecialChapterType.Skill).Stage);
    }

    [Fact]
    public void AHeroStagePaysShardsByQualityAndThenGrowsHarder()
    {
        MakeRich();
        var (id, stage) = (Specials.HeroInfo[^1].RoleId, Specials.HeroInfo[^1].Stage);
        var hero = Tables.GetHeroCharactersByID((int)id)!;
        // Flattens the drops of this difficulty; the hero's quality later selects the one that
        // tells the number of shards.
        var drops = Tables
            .StageHeroPartInfo.Where(row => row.Difficulty == stage)
            .SelectMany(row => row.DropRewardsCount);
        Refused(
            ErrCode.MazeHeroPickError,
            new MazeHeroEntry { RoleId = 999, Stage = stage },
            new MazeHeroEntry { RoleId = id, Stage = stage + 1 }
        );
        // The failed try comes first because it leaves the stage as it was, so the second can
        // enter the same one. A win first would raise the stage and make the next entry invalid.
        foreach (var clear in new[] { false, true })
        {
            var exit = new MazeHeroExit
            {
                RoleId = id,
                Stage = stage,
                Clear = clear,
            };
            Ask<ResMazeHeroEntry>(new MazeHeroEntry { RoleId = id, Stage = stage });
            // Naming another hero is refused but keeps the run open, as the proper exit right
            // after still works.
            Refused(ErrCode.MazeHeroPickError, new MazeHeroExit(exit) { RoleId = 999 });
            var reward = Ask<ResMazeHeroExit>(exit).Reward;
            // A failed try expects 0 shards, which Sum drops, leaving an empty dictionary: nothing
            // paid and nothing shown.
            Gained(Sum((hero.Shard, clear ? drops.First(drop => drop.Quality == hero.QualityType).Count : 0)), reward);
            Refused(ErrCode.MazeNotStart, exit);
        }
        Assert.Equal(stage + 1, Specials.HeroInfo[^1].Stage);
    }

    [Fact]
    public void ChallengeDifficultiesOpenInTurnAndEachPaysOnce()
    {
        var row = Tables.SpecialChallenge.First(row => row.Difficulty == 1);
        var chapter = row.ChapterRequire;
        var claim = new MazeChallengeReward { Chapter = chapter, Difficulty = 1 };
        Refused(ErrCode.MazeChapterLocked, new MazeChallengeEntry { Chapter = chapter, Difficulty = 1 });
        ClearChapters(chapter);
        // The chapter is cleared by now, so what still bars difficulty 2 is that difficulty 1 has
        // not been passed.
        Refused(ErrCode.MazeChapterLocked, new MazeChallengeEntry { Chapter = chapter, Difficulty = 2 });
        // Difficulty is left out and so arrives as 0, which is refused as an error and not as
        // locked.
        Refused(ErrCode.MazeChapterError, new MazeChallengeEntry { Chapter = chapter });
        Refused(
            ErrCode.MazeNotStart,
            new MazeChallengeExit
            {
                Chapter = chapter,
                Difficulty = 1,
                Clear = true,
            }
        );
        // A lost attempt ends normally but records no pass, so the claim after it is still
        // refused.
        Assert.Empty(Play(1, clear: false).Passed);
        Refused(ErrCode.MazeChapterNotCleared, claim);

        Play(1);
        Play(2);
        // The list keeps one entry per chapter with the highest difficulty passed, so replaying 1
        // after 2 must not lower it.
        Assert.Equal([new MazeChallengeInfo { Chapter = chapter, Difficulty = 2 }], Play(1).Passed);
        // Difficulty 1 can still be claimed while the record stands at 2.
        var reward = Ask<ResMazeChallengeReward>(claim);
        Gained(Sum(row.Rewards), reward.Reward);
        Refused(ErrCode.MazeClearRewarded, claim);
        Assert.Equal([new MazeChallengeInfo { Chapter = chapter, Difficulty = 1 }], reward.Rewarded);
        Assert.Equal(
            new() { Passed = { reward.Passed }, Rewarded = { reward.Rewarded } },
            Ask<ResMazeGetChallenge>(new MazeGetChallenge())
        );

        // Enters and exits in one go, since an exit without an open run is refused.
        ResMazeChallengeExit Play(int difficulty, bool clear = true)
        {
            Ask<ResMazeChallengeEntry>(new MazeChallengeEntry { Chapter = chapter, Difficulty = difficulty });
            return Ask<ResMazeChallengeExit>(
                new MazeChallengeExit
                {
                    Chapter = chapter,
                    Difficulty = difficulty,
                    Clear = clear,
                }
            );
        }
    }

    private static MazeSpecialEntry Entry(SpecialChapterType type, int stage) =>
        new() { SpecialType = (uint)type, Stage = (uint)stage };

    /// <summary>
    /// Gold and skill runs go on after a cleared stage, so Exit is set only for a loss or for
    /// diamond, which has one floor per entry.
    /// </summary>
    private static MazeSpecialPass Result(SpecialChapterType type, int stage, bool clear = true) =>
        new()
        {
            SpecialType = (uint)type,
            Stage = (uint)stage,
            Clear = clear,
            Exit = type == SpecialChapterType.Diamond || !clear,
        };

    /// <summary>
    /// Single also fails the test if the lobby leaves a type out or lists it twice.
    /// </summary>
    private MazeSpecialInfo InfoOf(SpecialChapterType type) =>
        Specials.SpecialsInfo.Single(info => info.SpecialType == (uint)type);
}

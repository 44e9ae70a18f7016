/*
 * Checks which skill cards are in the pool as a run goes on. Deal prepares the tables, the player
 * and the hall's default skills and generates every series; the tests then take cards through
 * OnGetSkillCardFromPool and look at currentSkillsInPool or at what GetRandomCardFromPool offers.
 * These managers are singletons, so each test deals afresh inside its own game.
 */
using static VeldrinConfig.SkillSeries;

namespace Veldrin.Tests;

/// <summary>Dealing skill cards.</summary>
public sealed class SkillCardTests
{
    [Fact]
    public void AChapterDealsItsCertainSeriesAndFillsUpFromThePossible() =>
        FreshGame.Run(static game =>
        {
            var cards = Deal(game);
            // The table row is edited in place, so the generation that follows reads these values.
            var row = ConfigHelper.tableConfig.GetSkillSeriesInChapterByChapter(1)!;
            (row.CertainSeries, row.PossibleSeries, row.TotalCount) = ([Series3, Series1, Series10], [Series5], 3);

            cards.GenerateSkillSeriesBaseOnChapter(1);

            // Series10 is certain but not dealt, and the possible Series5 fills the third place.
            Assert.Equal([Series1, Series3, Series5], cards.allSkillInChapterDict.Keys);
            Assert.Equal(9, cards.currentSkillsInPool.Count);
            Assert.Equal(3, cards.GetRandomCardFromPool(3)!.Distinct().Count());
            // Asking for more cards than the pool holds yields all nine instead of failing.
            Assert.Equal(9, cards.GetRandomCardFromPool(20)!.Distinct().Count());
        });

    [Fact]
    public void AFinalCardJoinsThePoolOnceTheRestOfItsSeriesIsTaken() =>
        FreshGame.Run(static game =>
        {
            var cards = Deal(game);
            var series = cards.allSkillDict[Series2];
            // The final card is not in the pool yet, so taking it must change nothing; the owned
            // count of 3 below confirms it.
            cards.OnGetSkillCardFromPool(series[3]);
            // Taking series[0] twice succeeds both times but counts once towards the series.
            foreach (var card in new[] { series[0], series[0], series[1] })
                Assert.True(cards.OnGetSkillCardFromPool(card.skillDefine.SkillID));
            Assert.DoesNotContain(series[3], cards.currentSkillsInPool);

            cards.OnGetSkillCardFromPool(series[2]);

            Assert.Equal(3, cards.GetSeriesOwnedCount(Series2));
            Assert.Same(series[3], cards.GetRandomCardFromPool(3, needFinalSkill: true)![0]);
            Assert.DoesNotContain(series[3], cards.GetRandomCardFromPool(99, banFinalSkill: true)!);
            Assert.False(cards.OnGetSkillCardFromPool(skillID: 1));
        });

    [Fact]
    public void WhiteCardsLeaveThePoolAtTheirLimit() =>
        FreshGame.Run(static game =>
        {
            var cards = Deal(game);
            for (var taken = 0; taken < cards.WhiteSkillMaxNum; taken++)
                cards.OnGetSkillCardFromPool(
                    cards.currentSkillsInPool.First(card => card.skillGrade == SkillGrade.White)
                );

            Assert.All(cards.currentSkillsInPool, card => Assert.Equal(SkillGrade.Black, card.skillGrade));
            // Draws and takes single cards until the pool offers none, which ends the pattern
            // match.
            while (cards.GetRandomCardFromPool(1) is [var card])
                cards.OnGetSkillCardFromPool(card);
            Assert.Null(cards.GetRandomCardFromPool(3));
        });

    [Fact]
    public void ASeriesWithoutAFinalCardUnlocksNothing() =>
        FreshGame.Run(static game =>
        {
            var cards = Deal(game);
            SkillHallController.Instance.HallModel.currentSkillPool[3] = null;
            // Deal has already generated the series from the full pool, so they must be generated
            // again for the empty slot to count.
            cards.GenerateSkillSeriesForSpecialChapter();
            var before = cards.currentSkillsInPool.Count;

            cards.allSkillDict[Series1][..2].ForEach(cards.OnGetSkillCardFromPool);

            // Exactly the two taken cards are gone; an unlocked card would have made the
            // difference smaller.
            Assert.Equal(before - 2, cards.currentSkillsInPool.Count);
        });

    /// <summary>A run with every card of the default arrangement.</summary>
    private static SkillCardManager Deal(FreshGame game)
    {
        // The order matters: the tables load from the opened catalogue, the hall is set up after
        // the player data exists, and its pool is filled before the series are generated from it.
        game.OpenCatalogue();
        ConfigHelper.Init();
        NetWorkRespond.Instance.CachePlayerData = new PlayerData();
        SkillHallController.Instance.Init();
        ConfigHelper
            .tableConfig.Skill.Where(row => row is { Level: 1, DefaultSkillSeries: not None })
            .ToArray()
            .CopyTo(SkillHallController.Instance.HallModel.currentSkillPool, 0);
        SkillCardManager.Instance.Init();
        SkillCardManager.Instance.GenerateSkillSeriesForSpecialChapter();
        return SkillCardManager.Instance;
    }
}

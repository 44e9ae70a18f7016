/*
 * Builds small tables and a player in memory, hands both to UIChapterChallengeModel and checks the
 * cells it produces. The first test covers the state of each challenge, the second how table rows
 * are grouped into cells.
 */
using protoDef;
using static UIChapterChallengeModel.ItemState;
using State = UIChapterChallengeModel.ItemState;

namespace Veldrin.Tests;

/// <summary>Which challenges are open, passed and rewarded.</summary>
public sealed class ChallengeModelTests : EngineTest
{
    /// <summary>
    /// The challenges of chapter 2 open once chapter 3 is unlocked. Passing difficulty 2 also
    /// counts for difficulty 1, and the second opens only after the first is passed. Difficulty 7
    /// matches no row and counts as no progress.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, Locked, Locked)]
    [InlineData(3, 0, 0, NeedChallenge, Locked)]
    [InlineData(3, 2, 0, NeedGetReward, NeedGetReward)]
    [InlineData(3, 1, 1, HasGetReward, NeedChallenge)]
    [InlineData(3, 7, 7, NeedChallenge, Locked)]
    public void ChallengesOpenInTurnAndUnknownOnesAreSkipped(
        uint unlocked,
        int passed,
        int rewarded,
        State hard,
        State nightmare
    )
    {
        var tables = new TableConfig();
        tables.ChapterInfo.Add(new() { Chapter = 2 });
        tables.SpecialChallenge.AddRange([
            new() { ChapterRequire = 2, Difficulty = 1 },
            new() { ChapterRequire = 2, Difficulty = 2 },
        ]);
        // Comes after the rows are added, so that the indexes cover them.
        tables.BuildIndexes();
        // Chapter 9 has no challenge in the tables, so its entry must be passed over without an
        // error.
        var player = new PlayerData
        {
            UnlockedChapter = unlocked,
            PassedChallengeChapterInfo = [Entry(chapter: 9, 1), Entry(chapter: 2, passed)],
            RewardedChallengeChapterInfo = [Entry(chapter: 2, rewarded)],
        };

        var cell = Assert.Single(new UIChapterChallengeModel(tables, player).cellViewDataList);

        Assert.Equal([hard, nightmare], cell.itemDataList.Select(item => item.itemState));
    }

    /// <summary>
    /// In { 2, 2, 3 } the lone last row gets no cell of its own and goes into chapter 2's.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 3, 3 }, new[] { 2, 3 })]
    [InlineData(new[] { 2, 2, 3 }, new[] { 2 })]
    [InlineData(new[] { 2, 2, 3, 3, 4 }, new[] { 2, 3 })]
    public void EachChapterIsOneCellAndTheLastRowJoinsTheCellBeforeIt(int[] rows, int[] cells)
    {
        var tables = new TableConfig();
        tables.ChapterInfo.AddRange(rows.Distinct().Select(chapter => new ChapterInfoDefine { Chapter = chapter }));
        tables.SpecialChallenge.AddRange(
            rows.Select((chapter, index) => new SpecialChallengeDefine { ChapterRequire = chapter, Difficulty = index })
        );
        tables.BuildIndexes();

        var model = new UIChapterChallengeModel(tables, new PlayerData { UnlockedChapter = 1 });

        Assert.Equal(cells, model.cellViewDataList.Select(cell => cell.chapter));
        // Flattened, the cells give back the table in its order, so no row is lost or doubled.
        Assert.Equal(
            tables.SpecialChallenge,
            model.cellViewDataList.SelectMany(cell => cell.itemDataList.Select(item => item.challengeDefine))
        );
    }

    private static MazeChallengeInfo Entry(int chapter, int difficulty) =>
        new() { Chapter = chapter, Difficulty = difficulty };
}

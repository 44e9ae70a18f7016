/*
 * Builds the list of chapters and their challenges from the table, and gives each challenge a
 * state from the player record. The constructor groups the rows once, and UpdateCellViewDataList
 * then works on the same objects each time it is called. It applies passed entries, then rewarded
 * ones, and opens challenges last, because whether one opens depends on the one before it.
 */
using protoDef;

/// <summary>How far the player has come in each chapter's challenges. A state only ever rises.</summary>
public sealed class UIChapterChallengeModel : BaseModel
{
    private readonly PlayerData _playerData;

    public UIChapterChallengeModel(TableConfig tables, PlayerData player)
    {
        _playerData = player;
        cellViewDataList = [.. Chapters(tables).Select(rows => new CellViewData(rows.chapter, rows.challenges))];
        UpdateCellViewDataList();
    }

    /// <summary>How far the player has come with one challenge.</summary>
    public enum ItemState
    {
        /// <summary>
        /// The order of these values carries meaning, as Raise and the unlocking compare them.
        /// Locked comes first and so is the state of a new item.
        /// </summary>
        Locked,
        NeedChallenge,
        NeedGetReward,
        HasGetReward,
    }

    public List<CellViewData> cellViewDataList { get; }

    public void UpdateCellViewDataList()
    {
        foreach (var passed in Known(_playerData.PassedChallengeChapterInfo))
        {
            // A pass counts for the lower difficulties of the same chapter too: an entry for
            // difficulty 2 also raises difficulty 1.
            foreach (var item in passed.cellViewData.itemDataList.Where(item => item.difficulty <= passed.difficulty))
                item.Raise(ItemState.NeedGetReward);
        }
        foreach (var rewarded in Known(_playerData.RewardedChallengeChapterInfo))
            rewarded.Raise(ItemState.HasGetReward);

        foreach (var cell in cellViewDataList)
        {
            // The first challenge depends on the chapter itself. Chapter 3 needs an
            // UnlockedChapter of at least 4.
            var open = cell.unlock = _playerData.UnlockedChapter >= cell.needUnlockChapter;
            foreach (var item in cell.itemDataList)
            {
                if (open)
                    item.Raise(ItemState.NeedChallenge);
                // From here on, open says whether this challenge has been passed, which is what
                // the next one in the list requires. The list must therefore stay in rising
                // difficulty.
                open = item.itemState >= ItemState.NeedGetReward;
            }
        }
    }

    // The table lists each chapter's rows together, in rising order. Its last row always joins the chapter being read.
    private static List<(ChapterInfoDefine chapter, List<SpecialChallengeDefine> challenges)> Chapters(
        TableConfig tables
    )
    {
        List<(ChapterInfoDefine chapter, List<SpecialChallengeDefine> challenges)> chapters = [];
        var (rows, lastChapter) = (tables.SpecialChallenge, 0);
        foreach (var (index, row) in rows.Index())
        {
            // The first row always starts a chapter. Rows for chapters 1, 1, 2, 2 give two
            // chapters of two challenges: the third row starts chapter 2 and the fourth joins it.
            if (chapters.Count == 0 || index < rows.Count - 1 && row.ChapterRequire > lastChapter)
            {
                chapters.Add((tables.GetChapterInfoByChapter(row.ChapterRequire)!, []));
                lastChapter = row.ChapterRequire;
            }
            chapters[^1].challenges.Add(row);
        }
        return chapters;
    }

    /// <summary>
    /// Matches the record's entries to the model's own items by chapter and difficulty. It runs
    /// lazily, so entries are looked up, and unknown ones logged and skipped, while the caller
    /// loops.
    /// </summary>
    private IEnumerable<CellViewData.ItemData> Known(IEnumerable<MazeChallengeInfo> entries)
    {
        foreach (var entry in entries)
        {
            var cell = cellViewDataList.Find(cell => cell.chapter == entry.Chapter);
            if (cell?.itemDataList.Find(item => item.difficulty == entry.Difficulty) is { } known)
                yield return known;
            else
                MyLog.LogWarning($"There is no challenge {entry}.");
        }
    }

    /// <summary>The challenges of one chapter.</summary>
    public sealed class CellViewData
    {
        /// <summary>
        /// The items receive this cell while it is still being built, so their constructor may only
        /// store it.
        /// </summary>
        public CellViewData(ChapterInfoDefine chapterRow, IEnumerable<SpecialChallengeDefine> rows) =>
            (chapterInfoDefine, itemDataList) = (chapterRow, [.. rows.Select(row => new ItemData(row, this))]);

        public ChapterInfoDefine chapterInfoDefine { get; }
        public List<ItemData> itemDataList { get; }
        public bool unlock { get; set; }
        public int chapter => chapterInfoDefine.Chapter;
        public int needUnlockChapter => chapter + 1;

        /// <summary>One challenge.</summary>
        public sealed class ItemData(SpecialChallengeDefine row, CellViewData cell)
        {
            public SpecialChallengeDefine challengeDefine => row;
            public CellViewData cellViewData => cell;
            public int difficulty => row.Difficulty;
            public ItemState itemState { get; private set; }

            public void Raise(ItemState state) => itemState = state > itemState ? state : itemState;
        }
    }
}

/*
 * Holds the latest state of the special chapters and passes requests and answers between the
 * windows and the network. An answer is first brought to one entry for each kind, then stored,
 * then used for the red dot and the open window, so readers can pair or index the entries without
 * checking for gaps. The entry requests take their floor from that stored state, and their answers
 * start the stage.
 */
using protoDef;

/// <summary>The four special chapters: what is left of them today, and the way in.</summary>
public sealed class UISpecialChapterSelectController : BaseController<UISpecialChapterSelectController>
{
    private const string DotPath = "DailyMaze";

    public UISpecialChapterSelect? view;

    /// <summary>The last answer, with exactly one entry for each kind, in their order.</summary>
    public ResMazeGetSpecial specialInfo
    {
        // Until an answer comes, this is built on first use from an empty message, so every kind
        // reads as untouched. It reads the table, which must be loaded by then.
        get => field ??= Normalised(new());
        private set;
    }

    /// <summary>
    /// The comparison is strict: a requirement of 5 opens at chapter 6, not at 5.
    /// </summary>
    public static bool IsUnlocked(SpecialChapterInfoDefine row) =>
        PlayerData.Current.UnlockedChapter > row.UnlockRequirement;

    public void Init() => EventCenter.AddListener(EventMsgType.FirstInUIMainScene, ReqMazeGetSpecial);

    /// <summary>Opens the window on what is known, and asks for what has changed. Open it no other way.</summary>
    public void ShowView()
    {
        UIManager.Instance.ShowUIForms<UISpecialChapterSelect>();
        ReqMazeGetSpecial();
    }

    public void ReqMazeGetSpecial() => NetWorkRequest.ReqMazeGetSpecial();

    public void ResMazeGetSpecial(ResMazeGetSpecial answer)
    {
        specialInfo = Normalised(answer);
        // The dot lights if at least one unlocked kind has entries left. Gold is left out, so
        // entries left there alone do not light it.
        var entriesWait = ConfigHelper
            .tableConfig.SpecialChapterInfo.Zip(specialInfo.SpecialsInfo, (row, entry) => (row, entry))
            .Any(mode =>
                mode.entry.Times != 0 && IsUnlocked(mode.row) && mode.row.ChapterName != SpecialChapterType.Gold
            );
        RedDotController.Instance.Light(DotPath, entriesWait);
        view?.Refresh();
    }

    /// <summary>
    /// The kind's number serves as an index into the list, which holds only while the enum's values
    /// run from zero without gaps.
    /// </summary>
    public void ReqMazeSpecialEntry(SpecialChapterType kind) =>
        NetWorkRequest.ReqMazeSpecialEntry((int)kind, (int)specialInfo.SpecialsInfo[(int)kind].Stage);

    public void ResMazeSpecialEntry(ResMazeSpecialEntry answer) =>
        StageManager.Instance.LoadGamePlay(StageInfo.ToStageInfo(answer));

    public void ResMazeHeroEntry(ResMazeHeroEntry answer) =>
        StageManager.Instance.LoadGamePlay(StageInfo.ToStageInfo(answer));

    /// <summary>
    /// Works on a clone, so the hero fields carry over and the answer's own list stays readable
    /// while the copy's is refilled. If a kind comes twice, the last entry wins; if it is missing,
    /// Untouched stands in.
    /// </summary>
    private static ResMazeGetSpecial Normalised(ResMazeGetSpecial answer)
    {
        var copy = answer.Clone();
        copy.SpecialsInfo.Clear();
        foreach (var kind in Enum.GetValues<SpecialChapterType>())
            copy.SpecialsInfo.Add(
                answer.SpecialsInfo.LastOrDefault(entry => entry.SpecialType == (uint)kind) ?? Untouched(kind)
            );
        return copy;
    }

    /// <summary>
    /// Floor 1 with the full daily limit. The table must have a row for each kind, or this throws.
    /// </summary>
    private static MazeSpecialInfo Untouched(SpecialChapterType kind) =>
        new()
        {
            SpecialType = (uint)kind,
            Stage = 1,
            Times = (uint)ConfigHelper.tableConfig.GetSpecialChapterInfoByChapterName(kind)!.DailyLimit,
        };
}

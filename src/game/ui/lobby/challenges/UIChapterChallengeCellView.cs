/// <summary>A chapter's name, or what opens it, above its two challenges.</summary>
public sealed class UIChapterChallengeCellView : ListCell
{
    /// <summary>From the start of the requirement to the middle of the lock.</summary>
    private const float LockGap = 50;

    [Authored]
    public UIChapterChallengeCellViewChildItem[] items = [];

    [Authored]
    public Label title = null!,
        unlockNeed = null!;

    [Authored]
    public Transform lockIcon = null!;

    public void SetData(UIChapterChallengeModel.CellViewData data)
    {
        title.Text = Localization.GetConfigString(data.chapterInfoDefine.LocalChapterName);
        unlockNeed.Text = Localization.Format("Dungeon/Unlock", data.chapter);
        foreach (var (index, item) in items.Index())
            item.SetData(data, index);
        (title.Node.Active, unlockNeed.Node.Active) = (data.unlock, !data.unlock);
        lockIcon.AnchoredPosition = lockIcon.AnchoredPosition with { X = -unlockNeed.PreferredWidth / 2 - LockGap };
    }
}

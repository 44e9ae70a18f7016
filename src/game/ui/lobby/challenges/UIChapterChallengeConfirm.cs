/*
 * Previews one challenge and starts it on request. The window must be opened with a challenge as
 * its data, because Refresh casts it and reads it at once. Refresh also stores the challenge that
 * the play button later hands to the controller's Enter. Enter closes the chapter list, and the
 * button's handler then closes this window.
 */
using Challenge = UIChapterChallengeModel.CellViewData.ItemData;

/// <summary>Shows a challenge's prizes before it is entered. Its data is the challenge.</summary>
public sealed class UIChapterChallengeConfirm() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public MyButton closeBtn = null!,
        playBtn = null!;

    [Authored]
    public Label chapterName = null!;

    [Authored]
    public LoopListView3 lootListRoot = null!;

    private Challenge chapterItemData = null!;

    public override void Refresh()
    {
        chapterItemData = (Challenge)data!;
        chapterName.Text = Localization.GetConfigString(
            chapterItemData.cellViewData.chapterInfoDefine.LocalChapterName
        );
        lootListRoot.ShowRewards(chapterItemData.challengeDefine.Rewards.ConvertAll(ItemData.Of));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
        UIUtils.ButtonAddListener(playBtn, OnPlayBtnClicked);
    }

    private void OnPlayBtnClicked()
    {
        UIChapterChallengeController.Instance.Enter(chapterItemData);
        CloseUIBase();
    }
}

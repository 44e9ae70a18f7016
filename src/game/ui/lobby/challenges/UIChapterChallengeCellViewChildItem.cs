/*
 * Draws one challenge of a chapter's cell and sends its two actions. SetData picks the challenge
 * by its position in the chapter and turns its state into a lock, a claim button or a claimed
 * mark. A tap on the chapter goes to the controller's Enter, and a tap on the claim button sends
 * the reward request; both handlers check the state again first.
 */
using static UIChapterChallengeModel;

/// <summary>One challenge: a tap plays it, and once it is passed a button claims its prize.</summary>
public sealed class UIChapterChallengeCellViewChildItem : Component
{
    [Authored]
    public Rig chapterSpine = null!;

    [Authored]
    public Node lockIcon = null!,
        hasGetRewardIcon = null!;

    [Authored]
    public MyButton getRewardBtn = null!,
        chapterBtn = null!;

    [Authored]
    public Image difficultyImg = null!;

    [Authored]
    public Label difficultyText = null!,
        emblemCount = null!,
        diamondCount = null!;

    private CellViewData.ItemData itemData = null!;

    private static UIChapterChallengeController Controller => UIChapterChallengeController.Instance;

    public void SetData(CellViewData cell, int index)
    {
        // The index is the item's place in the cell, so the chapter needs at least as many
        // challenges as the cell has items.
        itemData = cell.itemDataList[index];
        difficultyImg.Sprite = AtlasManager.Instance.LoadSpriteByAtlas(
            index == 0 ? Controller.difficulty1 : Controller.difficulty2
        );
        difficultyText.Text = Localization.Get(
            index == 0 ? "UIChapterChallenge/Hard" : "UIChapterChallenge/Nightmares"
        );
        SpineAnimationTool.ChangeSpineByPath(chapterSpine, cell.chapterInfoDefine.SpinePath);
        // At most one of these three shows. In NeedChallenge all are hidden.
        lockIcon.Active = itemData.itemState == ItemState.Locked;
        getRewardBtn.Node.Active = itemData.itemState == ItemState.NeedGetReward;
        hasGetRewardIcon.Active = itemData.itemState == ItemState.HasGetReward;
        // The emblem's ID selects the emblem label and any other item the diamond label, so 20
        // emblems read x20.
        foreach (var reward in itemData.challengeDefine.Rewards)
            (reward.ItemID == ConstDefine.EmblemID ? emblemCount : diamondCount).Text = $"x{reward.ItemNumber}";
    }

    protected override void OnCreate()
    {
        UIUtils.ButtonAddListener(chapterBtn, OnChapterClicked);
        UIUtils.ButtonAddListener(getRewardBtn, OnGetRewardBtnClicked);
    }

    private void OnChapterClicked()
    {
        // Only the locked state stops the tap, so a challenge already passed can be requested
        // again.
        if (itemData.itemState != ItemState.Locked)
            Controller.Enter(itemData);
    }

    private void OnGetRewardBtnClicked()
    {
        if (itemData.itemState == ItemState.NeedGetReward)
            NetWorkRequest.ReqMazeChallengeReward(itemData.cellViewData.chapter, itemData.difficulty);
    }
}

/// <summary>Cleared chapters, played again at two higher difficulties for emblems and diamonds.</summary>
public sealed class UIChapterChallengeController : BaseController<UIChapterChallengeController>
{
    private const string Atlas = "Assets/AssetBundle/Atlas/Atlas_UI/UI_Battle/UI_Battle.png";

    /// <summary>
    /// Used for the first challenge of a chapter; difficulty2 serves those after it.
    /// </summary>
    public readonly AtlasStructure difficulty1 = new() { AtlasPath = Atlas, SpriteName = "img_battle_level1" };
    public readonly AtlasStructure difficulty2 = new() { AtlasPath = Atlas, SpriteName = "img_battle_level2" };

    public UIChapterChallenge? view;
    /// <summary>
    /// Null until Init has run, so Init must come before the window or UpdateDataAndView.
    /// </summary>
    public UIChapterChallengeModel model = null!;

    public void Init()
    {
        model = new(ConfigHelper.tableConfig, PlayerData.Current);
        EventCenter.AddListener(EventMsgType.DungeonExit, OnDungeonExit);
    }

    public void Enter(UIChapterChallengeModel.CellViewData.ItemData challenge)
    {
        // The list closes as soon as the request is sent, without waiting for the answer.
        NetWorkRequest.ReqMazeChallengeEntry(challenge.cellViewData.chapter, challenge.difficulty);
        UIManager.Instance.CloseUIForms<UIChapterChallenge>();
    }

    public void UpdateDataAndView()
    {
        // The states are raised first because the view reads them while it redraws. A missing or
        // closed view is skipped.
        model.UpdateCellViewDataList();
        if (view is { closed: false })
            view.Refresh();
    }

    private static void OnDungeonExit()
    {
        // With no stageInfo the comparison is false, so the list comes back only after a chapter
        // challenge.
        if (StageManager.Instance.stageInfo?.chapterType == ChapterType.ChapterChallenge)
            UIManager.Instance.ShowUIForms<UIChapterChallenge>();
    }
}

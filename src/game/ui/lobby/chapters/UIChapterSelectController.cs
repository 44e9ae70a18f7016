using protoDef;

/// <summary>Starts runs of the main chapters, and knows which first-clear rewards were taken.</summary>
public sealed class UIChapterSelectController : BaseController<UIChapterSelectController>
{
    public UIChapterSelect? view;
    public int chapterJustUnlocked;

    /// <summary>The card whose lock is breaking.</summary>
    public UIChapterItem? itemNeedToStopAnimation;
    public ResGetMazeClearReward resGetMazeClearReward = new();

    /// <summary>What a chapter after the first is shown to cost.</summary>
    public int staminaCost { get; private set; }

    public void Init() =>
        staminaCost = ConfigHelper.tableConfig.GetGeneralByGeneral_Type(GeneralType.Strength)!.Int_Arg2;

    public bool IsRewarded(int chapter) => resGetMazeClearReward.RewardedChapter.Contains((uint)chapter);

    public void OnMazeEntryRespond(ResMazeEntry answer) =>
        StageManager.Instance.LoadGamePlay(StageInfo.ToStageInfo(answer));

    public void OnResGetMazeClearReward(ResGetMazeClearReward answer)
    {
        resGetMazeClearReward = answer;
        view?.UpdateFirstFinishRewardBtnState();
    }

    public void OnResMazeClearReward() => NetWorkRequest.GetMazeClearReward();

    public void OnChapterClear(int chapter) => chapterJustUnlocked = chapter;
}

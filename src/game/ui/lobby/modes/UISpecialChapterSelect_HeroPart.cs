/// <summary>Today's heroes, of whom the player picks one to play for that hero's shards.</summary>
public sealed class UISpecialChapterSelect_HeroPart() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public UISpecialChapterSelect_HeroPartItem[] items = [];

    [Authored]
    public MyButton closeBtn = null!,
        challengeBtn = null!;

    private UISpecialChapterSelect_HeroPartItem? curSelectHeroPartItem;

    public override void Refresh()
    {
        // Off until a hero is picked. OnChallengeClicked relies on this, as it takes the selection
        // without a null check.
        challengeBtn.Interactable = false;
        foreach (var item in items)
            item.HideSelf();
        var shown = 0;
        foreach (var offer in UISpecialChapterSelectController.Instance.specialInfo.HeroInfo)
        {
            // The slot moves on only when Init succeeds, so the next offer reuses a slot that
            // failed and no gap appears: of offers A, an unknown B and C, A takes slot 0 and C
            // slot 1. Offers beyond the last slot are only logged.
            if (shown < items.Length && items[shown].Init(offer, this))
                shown++;
            else
                MyLog.LogWarning($"The hero offer {offer} cannot be shown.");
        }
    }

    public void OnItemBeClicked(UISpecialChapterSelect_HeroPartItem chosen)
    {
        // Every item is toggled, so the earlier choice loses its mark and just one stays checked.
        foreach (var item in items)
            item.Toggle(item == chosen);
        curSelectHeroPartItem = chosen;
        challengeBtn.Interactable = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
        UIUtils.ButtonAddListener(challengeBtn, OnChallengeClicked);
    }

    private void OnChallengeClicked()
    {
        var chosen = curSelectHeroPartItem!;
        NetWorkRequest.ReqMazeHeroEntry(chosen.HeroID, chosen.stage);
        StageManager.Instance.heroID = chosen.HeroID;
        CloseUIBase();
        // The chapter list was left open beneath this window, so it has to be closed here too.
        UIManager.Instance.CloseUIForms<UISpecialChapterSelect>();
    }
}

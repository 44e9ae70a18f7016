/// <summary>One chapter's card: its picture with the hero on it, and how far the player has come.</summary>
public sealed class UIChapterItem : ListCell
{
    [Authored]
    public Label chapterText = null!,
        chapterName = null!,
        maxStageIndexText = null!;

    [Authored]
    public ProgressBar progress = null!;

    /// <summary>What the list scales.</summary>
    [Authored]
    public Transform root = null!;

    [Authored]
    public Rig chapterImageSpine = null!,
        heroSpine = null!;

    [Authored]
    public Node clearedMark = null!,
        lockIcon = null!;

    [Authored]
    public Animator unlockAnimator = null!;

    /// <summary>
    /// Null until the first Init, while the listeners are already in place from OnCreate.
    /// </summary>
    private ChapterInfoDefine? chapterInfo;
    private int curLvl;

    public void Init(int index)
    {
        // The list counts from 0 and chapters count from 1.
        var (chapter, player) = (index + 1, PlayerData.Current);
        chapterInfo = ConfigHelper.tableConfig.GetChapterInfoByChapter(chapter)!;
        // Chapters before the furthest one count as complete, and later ones as not begun. With
        // MaxChapter 3 and MaxStage 7, chapter 2 shows its full stage count, chapter 3 shows 7 and
        // chapter 4 shows 0.
        curLvl =
            chapter < player.MaxChapter ? chapterInfo.MaxStageIndex
            : chapter == player.MaxChapter ? (int)player.MaxStage
            : 0;
        // The cast keeps the fraction: 7 of 20 stages gives 0.35.
        progress.Value = (float)curLvl / chapterInfo.MaxStageIndex;
        // Must follow the lines that set chapterInfo and curLvl, since the texts are made from
        // both.
        UpdateLocalization();
        SpineAnimationTool.ChangeSpineByPath(chapterImageSpine, chapterInfo.SpinePath);
        // The chapter equal to UnlockedChapter gets neither mark. With a value of 3, chapter 2 is
        // cleared, 3 is plain and 4 is locked.
        clearedMark.Active = chapter < player.UnlockedChapter;
        lockIcon.Active = chapter > player.UnlockedChapter;
        RefreshSpine();
    }

    public void SetScale(float scale) => root.LocalScale = new(scale);

    public void SetMatGrey(bool grey) => chapterImageSpine.Grey = grey;

    public void PlayUnlockAnimation()
    {
        (lockIcon.Active, unlockAnimator.Node.Active) = (false, true);
        // Remembered so that the page can end the animation when it is disabled.
        UIChapterSelectController.Instance.itemNeedToStopAnimation = this;
    }

    public void FinishUnlockAnimationImmediately() => lockIcon.Active = unlockAnimator.Node.Active = false;

    protected override void OnCreate()
    {
        // Both subscriptions are undone in OnDestroy. Otherwise their sources would go on calling
        // a destroyed card.
        EventCenter.AddListener(EventMsgType.HeroCharacterChanged, RefreshSpine);
        Phrases.LanguageChanged += UpdateLocalization;
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventMsgType.HeroCharacterChanged, RefreshSpine);
        Phrases.LanguageChanged -= UpdateLocalization;
    }

    private void UpdateLocalization()
    {
        // The language can change before the card has been given a chapter.
        if (chapterInfo is null)
            return;
        chapterText.Text = Localization.Format("GameScene/ChapterIndex", chapterInfo.Chapter);
        chapterName.Text = Localization.GetConfigString(chapterInfo.LocalChapterName);
        maxStageIndexText.Text = Localization.Format("GameScene/ChapterMax", curLvl, chapterInfo.MaxStageIndex);
    }

    private void RefreshSpine()
    {
        // A hero ID that is not in the table leaves the figure as it was.
        if (ConfigHelper.tableConfig.GetHeroCharactersByID(PlayerData.Current.CurrentHeroID) is { } hero)
            HeroFigure.Show(heroSpine, hero.SpinePath);
    }
}

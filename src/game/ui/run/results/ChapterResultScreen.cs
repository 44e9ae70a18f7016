/// <summary>The result of a chapter, which also says how far the hero got.</summary>
public abstract class ChapterResultScreen : RewardScreen
{
    [Authored]
    public Label chapterText = null!,
        playerProcess = null!;

    [Authored]
    public Label titleText = null!;

    private int defaultProgress;

    // Skill-stone runs number their stages by another table, so there may be no such row.
    private static int Progress =>
        ConfigHelper.tableConfig.StageInfo.Find(row => row.Chapter == Run.chapter && row.Stage == Run.stage)?.Progress
        ?? 0;

    public override void Refresh()
    {
        base.Refresh();
        if (Run.stage != 0)
            defaultProgress = Progress;
        playerProcess.Text = Localization.Format("GameScene/DefeatPlayer", defaultProgress);
        var isTrial = Run.chapterType == ChapterType.SkillStone;
        playerProcess.Node.Active = !isTrial;
        chapterText.Text = isTrial
            ? Localization.Get("Modes/Skill")
            : Localization.Format("GameScene/ChapterIndex", Run.chapter);
        canBackToUIScene = true;
    }
}

/// <summary>A chapter that was lost or left, and every skill-stone run.</summary>
public sealed class UIGameOver : ChapterResultScreen
{
    public override void Refresh()
    {
        base.Refresh();
        titleText.Phrase = "GameScene/ChallengeDone";
    }
}

/// <summary>A cleared chapter. The way out leads past the skills of the chapter that it has opened.</summary>
public sealed class UIGameOver_Win : ChapterResultScreen
{
    public override void Refresh()
    {
        base.Refresh();
        titleText.Phrase = "GameScene/Congratulations";
        reachedStageText.Phrase = "GameScene/LastStage";
    }

    protected override void Leave()
    {
        var unlocks = UnlockNewSkillController.Instance;
        if (unlocks.needShowView)
            UIManager.Instance.ShowUIForms<UIUnlockNewSkill>();
        else
            base.Leave();
        unlocks.needShowView = false;
    }
}

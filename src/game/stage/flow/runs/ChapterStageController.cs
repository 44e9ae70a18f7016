/// <summary>A run through a chapter's stages, with its series of cards and its tutorials.</summary>
public abstract class ChapterStageController : StageController
{
    private const int TutorialStages = 4;
    private const int FirstIntroducedChapter = 2;
    private const int LastIntroducedChapter = 5;

    public override bool showSkillSeries => true;
    protected override bool OffersAdvertRevival => true;

    protected override void OpenRoom()
    {
        if (stageInfo.chapter == StageManager.FirstChapter)
        {
            // Past the tutorials the first chapter's rooms open at once, its boss's room too.
            if (stageInfo.stage > TutorialStages)
            {
                roomIsReady = true;
                return;
            }
            // Enemies wait until the tutorial is closed.
            roomIsReady |= !hasEnemy;
            UIManager.Instance.ShowUIForms<UITutorial>(stageInfo.stage - 1);
            return;
        }
        base.OpenRoom();
        if (stageInfo is { chapter: >= FirstIntroducedChapter and <= LastIntroducedChapter, stage: 1 })
            UIManager.Instance.ShowUIForms<UIChapterTutorialView>(stageInfo.chapter - FirstIntroducedChapter);
    }
}

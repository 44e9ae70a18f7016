/// <summary>The result of a challenge, whose rewards are claimed in the lobby.</summary>
public sealed class UIGameOver_ChapterChallenge : ResultScreen
{
    [Authored]
    public Label titleText = null!,
        chapterText = null!;

    public override void Refresh()
    {
        base.Refresh();
        titleText.Phrase = StageController.Current.success ? "GameScene/Congratulations" : "GameScene/ChallengeDone";
        chapterText.Text = $"{Run.challenge?.ChapterRequire ?? Run.chapter}";
    }
}

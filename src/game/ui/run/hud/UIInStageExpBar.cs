/// <summary>The hero's level in the run. Gains play in turn, and stop at each new level for its choice of cards.</summary>
public sealed class UIInStageExpBar : TempSingleton<UIInStageExpBar>
{
    private const float FillSeconds = 0.2f;
    private const float RestSeconds = 0.1f;
    private const int CardsPerLevel = 3;

    [Authored]
    public Image expBarImg = null!;

    [Authored]
    public Label levelText = null!;

    /// <summary>
    /// The head is the gain now playing and stays queued until it completes; those behind it wait,
    /// paused.
    /// </summary>
    private readonly Queue<Sequence> taskQueue = [];

    /// <summary>The level whose completion asked for the latest choice.</summary>
    public int tempLevel { get; private set; }

    /// <summary>
    /// Null when nothing is queued, which makes pausing and continuing harmless then.
    /// </summary>
    private Sequence? curSequence => taskQueue.TryPeek(out var playing) ? playing : null;

    /// <param name="ratio">How far into <paramref name="endLevel"/> the hero now is.</param>
    public void UpdateExpBar(float ratio, int startLevel, int endLevel)
    {
        // One sequence covers the whole gain. From level 3 to 5 with a ratio of 0.4, the bar fills
        // for 3, stops for a choice, fills for 4, stops again, then shows 5 and fills to 0.4. With
        // equal levels just the last part remains.
        var gain = new Sequence(this);
        for (var level = startLevel; level < endLevel; level++)
            AppendLevel(gain, level);
        gain.AppendCallback(() => ShowLevel(endLevel)).Append(FillTo(ratio)).OnComplete(PlayNext);
        // Checked before the gain is queued; afterwards the count would include the gain itself,
        // and it would pause even with nothing ahead of it.
        if (taskQueue.Count > 0)
            gain.Pause();
        taskQueue.Enqueue(gain);
    }

    public void SetExpBar(int level, float ratio)
    {
        ShowLevel(level);
        expBarImg.Fill = ratio;
    }

    public void PauseLevelUp() => curSequence?.Pause();

    public void ContinueLevelUp() => curSequence?.Play();

    private void AppendLevel(Sequence gain, int level) =>
        gain.AppendCallback(() => ShowLevel(level))
            .Append(FillTo(1))
            .AppendCallback(() => OnLevelCompleted(level))
            .AppendInterval(RestSeconds);

    private void ShowLevel(int level) => levelText.Text = $"{level}";

    private Tween FillTo(float end) =>
        Tweens.To(expBarImg, () => expBarImg.Fill, fill => expBarImg.Fill = fill, end, FillSeconds);

    private void PlayNext()
    {
        // The finished gain has to leave first, since ContinueLevelUp plays whatever is at the
        // head.
        taskQueue.Dequeue();
        ContinueLevelUp();
    }

    private void OnLevelCompleted(int level)
    {
        // Holds the gain in the middle of its sequence while cards are chosen. Nothing here
        // resumes it: ContinueLevelUp must be called once the choice is over.
        PauseLevelUp();
        // Set before the choice is requested, so the level is already right when the cards are
        // shown.
        tempLevel = level;
        UISkillCardSelectController.Instance.ShowSkillCard(
            new CardShowInfo { showType = UISkillCardSelectController.ShowType.LevelUp, cardCount = CardsPerLevel }
        );
        // The next fill starts from the bar's current value, so it has to be emptied between
        // levels.
        expBarImg.Fill = 0;
        AudioManager.Instance.PlayShortSound("LevelUp");
        var hero = PlayerChar.Current;
        if (hero.CurrentProperty.HPRecoverPerLevelUp != 0)
            hero.charProperty.Heal(hero.CurrentProperty.HPRecoverPerLevelUp, true);
    }
}

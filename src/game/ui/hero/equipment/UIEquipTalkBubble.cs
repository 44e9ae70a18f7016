/// <summary>A speech bubble that types out one of the hero's sayings.</summary>
public sealed class UIEquipTalkBubble : Component
{
    private const float TypingSeconds = 0.1f;
    private const float ShownSeconds = 4;
    private const float ShortestSilence = 4;
    private const float LongestSilence = 5;

    /// <summary>A phrase with one saying on each line.</summary>
    [Authored, Phrase]
    public string sayings = "";

    [Authored]
    public Label talkText = null!;

    [Authored]
    public Node root = null!;

    public void ShowTalk(bool show)
    {
        this.KillTweens();
        root.Active = show;
        if (!show)
            return;
        var lines = Localization.Get(sayings).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var saying = lines[Rand.Range(0, lines.Length)];
        talkText.Text = "";
        Tweens.Count(this, 0, saying.Length, TypingSeconds, typed => talkText.Text = saying[..(int)typed]);
    }

    /// <summary>Says something every few seconds, until the page is hidden.</summary>
    public void StartTalking()
    {
        StopAllRoutines();
        StartRoutine(Talk());
    }

    protected override void OnEnable() => ShowTalk(false);

    private IEnumerator<Wait> Talk()
    {
        while (true)
        {
            yield return Wait.Seconds(Rand.Range(ShortestSilence, LongestSilence));
            ShowTalk(true);
            yield return Wait.Seconds(ShownSeconds);
            ShowTalk(false);
        }
    }
}

/// <summary>A speech bubble that types out one of the hero's sayings.</summary>
public sealed class UIEquipTalkBubble : Component
{
    private const float TypingSeconds = 0.1f;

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

    protected override void OnCreate() => root.Active = false;
}

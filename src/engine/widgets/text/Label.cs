namespace Veldrin.Engine;

/// <summary>
/// Text that wraps and shrinks to stay inside its rectangle. A side of length zero sets no limit, which is how a label
/// stands in the world: there its font size is in tiles.
/// </summary>
public sealed partial class Label : Widget
{
    private string text = "";
    private string? phraseLanguage;

    /// <summary>May hold &lt;color=#RRGGBB&gt; and &lt;b&gt; tags. Setting it ends the hold of <see cref="Phrase"/>.</summary>
    [Authored]
    public string Text
    {
        get
        {
            FollowLanguage();
            return text;
        }
        set
        {
            Phrase = null;
            text = value ?? "";
            if (IsRunning)
                FitRectangle();
        }
    }

    /// <summary>The key of a phrase to show, in whichever language is the current one.</summary>
    [Authored, Phrase]
    public string? Phrase
    {
        get;
        set => (field, phraseLanguage) = (value, null);
    }

    [Authored]
    public float FontSize { get; set; } = 28;

    /// <summary>Text that must shrink below this size is still shown whole, but <see cref="Overflows"/>.</summary>
    [Authored]
    public float MinFontSize { get; set; } = 16;

    [Authored]
    public bool Bold { get; set; }

    [Authored]
    public bool Wrap { get; set; } = true;

    /// <summary>Off for text that the player typed.</summary>
    [Authored]
    public bool ReadsTags { get; set; } = true;

    [Authored]
    public Align Align { get; set; } = Align.Centre;

    [Authored]
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>Keeps the rectangle as wide as the text.</summary>
    [Authored]
    public bool FitWidth { get; set; }

    /// <summary>Keeps the rectangle as high as the wrapped text.</summary>
    [Authored]
    public bool FitHeight { get; set; }

    [Authored]
    public float OutlineWidth { get; set; }

    [Authored]
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>With y up: a shadow below the text has a negative y.</summary>
    [Authored]
    public Vector2 ShadowOffset { get; set; }

    [Authored]
    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.5f);

    protected override void OnEnable() => FitRectangle();

    protected override void OnDestroy() => block.DropRuns();

    private void FollowLanguage()
    {
        if (string.IsNullOrEmpty(Phrase) || phraseLanguage == Phrases.Language)
            return;
        phraseLanguage = Phrases.Language;
        text = Phrases.Get(Phrase) ?? "";
    }
}

/*
 * Keeps the typed line in its label and shows a blinking caret while it holds the keyboard's
 * focus, which a tap gives it. Append and DeleteLast edit through the Text setter, so the
 * placeholder follows each change.
 */
using System.Text;

namespace Veldrin.Engine;

/// <summary>One line that the player types, after a tap on it. The caret stays at the end.</summary>
public sealed class TextInput : Control, IClickable
{
    private const double BlinkSeconds = 1;
    private const float CaretWidth = 2;

    private Image? caret;

    [Authored]
    public Label Label { get; set; } = null!;

    /// <summary>Shown while the text is empty.</summary>
    [Authored]
    public Node? Placeholder { get; set; }

    [Authored]
    public int MaxLength { get; set; } = 32;

    public string Text
    {
        get => Label.Text;
        set
        {
            Label.Text = value;
            Placeholder?.Active = value.Length == 0;
        }
    }

    public void OnPointerClick(PointerEvent pointer) => Keyboard.Focus = this;

    internal void Append(string typed)
    {
        foreach (var rune in typed.EnumerateRunes())
        {
            // Counts UTF-16 units: at 31 of 32 an emoji that needs two is dropped whole, but a
            // letter after it still fits.
            if (!Rune.IsControl(rune) && Text.Length + rune.Utf16SequenceLength <= MaxLength)
                Text += rune;
        }
    }

    internal void DeleteLast()
    {
        // Takes off a whole rune, so no surrogate pair is split. Empty text gives length 0 and
        // stays empty.
        Rune.DecodeLastFromUtf16(Text, out _, out var length);
        Text = Text[..^length];
    }

    protected override void OnCreate()
    {
        (Label.ReadsTags, Label.Wrap) = (false, false);
        // Setting the label's own text again brings the placeholder into step with it.
        Text = Label.Text;
    }

    protected internal override void LateUpdate()
    {
        if (Keyboard.Focus != this)
        {
            caret?.Enabled = false;
            return;
        }

        caret ??= new Node("Caret", Label.Node).Add(new Image { Color = Label.Color });
        caret.Enabled = Time.Real % BlinkSeconds < BlinkSeconds / 2;
        caret.Transform.Size = new Vector2(CaretWidth, Label.FittedSize);
        caret.Transform.LocalPosition = new Vector2(Label.Extent.Max.X + CaretWidth, Label.Transform.Rect.Centre.Y);
    }
}

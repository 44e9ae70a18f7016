/*
 * Turns tagged text into the list of letters that TextBlock breaks into lines. Parse eats the text
 * from the front, and Apply changes the open colours or the bold depth for each tag that it knows.
 * The letters that follow take the innermost colour and a glyph of the current boldness.
 */
using System.Text;

namespace Veldrin.Engine;

/// <summary>A character as it is drawn. Without a colour of its own it takes the label's.</summary>
internal readonly record struct Letter(int Character, Glyph Glyph, Color? Color);

/// <summary>Reads text with &lt;color=#RRGGBB&gt; and &lt;b&gt; tags. Anything else in angle brackets is plain text.</summary>
internal static class RichText
{
    private const string ColorTag = "color=";

    public static void Parse(ReadOnlySpan<char> text, bool bold, bool readTags, List<Letter> letters)
    {
        using var colors = ScratchList<Color>.Rent();
        var boldDepth = bold ? 1 : 0;
        while (!text.IsEmpty)
        {
            // A failed tag costs only its "<", so in "a < b <b>c" the first bracket is drawn and
            // the later tag still works.
            if (
                readTags
                && text[0] == '<'
                && text.IndexOf('>') is var end and > 0
                && Apply(text[1..end], colors.Items, ref boldDepth)
            )
            {
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            // A control character borrows the blank's glyph but keeps its own code, since
            // TextBlock breaks lines at '\n'. Dropping '\r' makes "\r\n" a single break.
            var glyph = Fonts.Find(Rune.IsControl(rune) ? ' ' : rune.Value, boldDepth > 0);
            if (rune.Value != '\r')
                letters.Add(new Letter(rune.Value, glyph, colors.Items is [.., var color] ? color : null));
        }
    }

    /// <summary>
    /// False leaves the tag to be shown as text, as with a colour that cannot be parsed or a
    /// "/color" with none open.
    /// </summary>
    private static bool Apply(ReadOnlySpan<char> tag, List<Color> colors, ref int boldDepth)
    {
        if (tag is "b" or "/b")
            boldDepth += tag is "b" ? 1 : -1;
        else if (tag is "/color" && colors.Count > 0)
            colors.RemoveAt(colors.Count - 1);
        else if (tag.StartsWith(ColorTag) && Color.TryParse(tag[ColorTag.Length..], out var color))
            colors.Add(color);
        else
            return false;
        return true;
    }
}

/*
 * Gives labels boxes of known size and reads back what they measured: fitted size, extent, line
 * count and the lines themselves. Most results are read straight after building, without a frame
 * in between. Line breaking is tested in whole characters, with boxes a multiple of the font size
 * wide. Closing punctuation may not start a line, and a lone last character gets company: nine
 * characters in a box of four break as 4, 3 and 2, not 4, 4 and 1.
 */
namespace Veldrin.Tests;

/// <summary>Wrapping and fitting text.</summary>
public sealed class LabelTests : WidgetTest
{
    [Theory]
    [InlineData("Play", 200, 40, false, false)]
    [InlineData("Claim all rewards", 160, 34, true, false)]
    [InlineData("Incomprehensibilities", 200, 200, true, false)]
    [InlineData("画出一条路线，英雄就会沿着它冲刺。", 200, 60, true, false)]
    [InlineData("Draw a path and the hero dashes along it, striking all", 100, 30, true, true)]
    public void TextShrinksIntoItsBoxAndTellsWhenThatIsTooSmall(
        string text,
        int width,
        int height,
        bool shrinks,
        bool overflows
    )
    {
        var label = Box(Screen, width, height).Add(new Label { Text = text });

        Assert.Equal((shrinks, overflows), (label.FittedSize < label.FontSize, label.Overflows));
        Assert.InRange(label.Extent.Width, 1, width + 0.5f);
        // The 15 percent of slack covers the overflowing row as well, so Extent stays close to the
        // box even when the text does not fit.
        Assert.InRange(label.Extent.Height, 1, height * 1.15f);
        Assert.False(label.LacksGlyphs);
    }

    /// <summary>
    /// The box holds three characters. In 一二三。五六 the full stop may not open the second line, so 三
    /// moves down with it and a third line is needed. The empty line between two breaks counts as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 2)]
    [InlineData("一二三。五六", 3)]
    [InlineData("a\n\nb", 3)]
    [InlineData("one two", 2)]
    public void LinesBreakAtBlanksAndIdeographsButNotBeforePunctuation(string text, int lines) =>
        Assert.Equal(lines, Box(Screen, 3 * 28, 0).Add(new Label { Text = text, FontSize = 28 }).LineCount);

    // Widths are in characters of a Chinese font, each one em wide.
    [Theory]
    [InlineData("一二三四五六七物。", 4, "一二三四|五六|七物。")]
    [InlineData("一二三四五六七八物！”", 4, "一二三四|五六七|八物！”")]
    [InlineData("一二三四。五六", 4, "一二三|四。五六")]
    [InlineData("一二三（四五", 4, "一二三|（四五")]
    [InlineData("一二三四五六七八物", 4, "一二三四|五六七|八物")]
    [InlineData("一二三四\n物。", 4, "一二三四|物。")]
    [InlineData("一二三四物。", 5, "一二三|四物。")]
    [InlineData("一二物。", 2, "一二|物。")]
    [InlineData("一二三四五六七八", 4, "一二三四|五六七八")]
    public void NoLineStartsWithClosingPunctuationAndTheLastLineKeepsCompany(string text, int width, string lines) =>
        Assert.Equal(lines.Split('|'), Box(Screen, width * 28, 0).Add(new Label { Text = text, FontSize = 28 }).Lines);

    [Fact]
    public void TagsTakeNoRoomAndThePreferredWidthHoldsOneLineAtOnce()
    {
        // The box starts with no width, so what is read next comes from FitWidth alone, without a
        // frame.
        var label = Box(Screen, 0, 40).Add(new Label { Text = "Attack +5", FitWidth = true });
        var plain = label.Transform.Width;

        label.Text = "Attack <color=#00FD00>+5</color>";
        Assert.Equal((plain, 1, label.FontSize), (label.Transform.Width, label.LineCount, label.FittedSize));
        // <5> is not a tag that the label knows, so it is shown as text and takes room.
        label.Text = "Attack <5> +5";
        Assert.True(label.Transform.Width > plain);
    }

    [Fact]
    public void APhraseSurvivesCopyingAndFollowsTheLanguageUntilCodeSetsTheText()
    {
        // The copy is tested rather than the label it came from, so Phrase must be carried over by
        // Instantiate.
        var label = Node.Instantiate(Box(Screen, 200, 40).Add(new Label { Phrase = "Unit/W" }), Screen);
        var english = label.Text;
        // The language is static and outlives this test; left in Chinese after a failure, it would
        // change the text that later tests see.
        try
        {
            Phrases.Language = Phrases.ChineseSimplified;
            Assert.NotEqual(english, label.Text);
            label.Text = "12";
        }
        finally
        {
            Phrases.Language = Phrases.English;
        }
        Assert.Equal("12", label.Text);
    }
}

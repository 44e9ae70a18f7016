namespace Veldrin.Engine;

/// <summary>A text broken into lines. Every length is in ems, so one block serves any font size.</summary>
internal sealed class TextBlock
{
    /// <summary>The font size of the blobs, which are scaled when drawn.</summary>
    public const float Em = 64;

    public const float LineHeight = 1.2f;

    // From a line's top; it centres capitals and Chinese characters in the line.
    private const float Baseline = 0.96f;
    private const int FirstIdeograph = 0x2E80;
    private const string NeverFirst = "，。、！？：；）」』】》〉〕〗〙〛］｝”’…·～%,.!?:;)]}";
    private const string NeverLast = "（「『【《〈〔〖〘〚［｛“‘([{";

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private readonly List<(SKTextBlob Blob, Color? Color)> runs = [];

    /// <summary>Of the widest line, which exceeds the limit only where one word does.</summary>
    public float Width { get; private set; }

    public float Height => lines.Count * LineHeight;
    public int LineCount => lines.Count;
    public bool HasUnknownGlyphs => letters.Exists(letter => letter.Glyph.Id == 0);

    public void Read(string text, bool bold, bool readTags)
    {
        letters.Clear();
        RichText.Parse(text, bold, readTags, letters);
    }

    public void Break(float limit)
    {
        DropRuns();
        lines.Clear();
        Width = 0;
        for (var start = 0; start < letters.Count; )
        {
            var line = TakeLine(start, limit, out start);
            lines.Add(line);
        }
        KeepLastLetterCompany(limit);
        foreach (var line in lines)
            Width = MathF.Max(Width, line.Width);
    }

    /// <summary>The text of each line, without its tags.</summary>
    public IEnumerable<string> LineTexts() =>
        lines.Select(line =>
            string.Concat(letters[line.Start..line.End].Select(letter => char.ConvertFromUtf32(letter.Character)))
        );

    /// <summary>The glyphs by font and colour, y down from the block's top left. They are kept until the next break.</summary>
    public List<(SKTextBlob Blob, Color? Color)> Runs(Align align)
    {
        if (runs.Count > 0)
            return runs;
        for (var i = 0; i < lines.Count; i++)
            Shape(lines[i], new Vector2((Width - lines[i].Width) * align.FromLeft(), i * LineHeight + Baseline));
        return runs;
    }

    public void DropRuns()
    {
        foreach (var run in runs)
            run.Blob.Dispose();
        runs.Clear();
    }

    private static bool IsIn(string characters, int character) =>
        character <= char.MaxValue && characters.Contains((char)character);

    private static bool MayBreakBetween(int before, int after) =>
        (before is ' ' or '-' or >= FirstIdeograph || after >= FirstIdeograph)
        && !(before == '-' && after is >= '0' and <= '9')
        && !IsIn(NeverFirst, after)
        && !IsIn(NeverLast, before);

    // A last line of one character and its stop reads as a mistake: where the line above can spare a piece that
    // still fits beside it, that piece moves down. A line that a newline ends keeps its letters.
    private void KeepLastLetterCompany(float limit)
    {
        if (lines.Count < 2 || Spoken(lines[^1]) > 1)
            return;
        var (above, last) = (lines[^2], lines[^1]);
        for (var i = above.End; i < last.Start; i++)
        {
            if (letters[i].Character == '\n')
                return;
        }

        for (var cut = above.End - 1; cut > above.Start; cut--)
        {
            if (letters[cut].Character == ' ' || !MayBreakBetween(letters[cut - 1].Character, letters[cut].Character))
                continue;
            var end = cut;
            while (end > above.Start && letters[end - 1].Character == ' ')
                end--;
            var moved = Advance(cut, last.End);
            if (moved > limit)
                return;
            if (end == above.Start)
                continue;
            lines[^2] = above with { End = end, Width = Advance(above.Start, end) };
            lines[^1] = new Line(cut, last.End, moved);
            return;
        }
    }

    // Letters other than blanks and the punctuation that clings to the letter before it.
    private int Spoken(Line line)
    {
        var count = 0;
        for (var i = line.Start; i < line.End; i++)
        {
            if (letters[i].Character != ' ' && !IsIn(NeverFirst, letters[i].Character))
                count++;
        }
        return count;
    }

    private float Advance(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += letters[i].Glyph.Advance;
        return width;
    }

    private Line TakeLine(int start, float limit, out int next)
    {
        // Blanks count only once a letter follows them, so a line never ends in one.
        var line = new Line(start, start, 0);
        var (lastBreak, afterBreak) = (line, start);
        var pen = 0f;
        for (next = start; next < letters.Count; next++)
        {
            var character = letters[next].Character;
            if (character == '\n')
            {
                next++;
                return line;
            }

            pen += letters[next].Glyph.Advance;
            if (character == ' ')
                continue;
            if (line.End > start && MayBreakBetween(letters[next - 1].Character, character))
                (lastBreak, afterBreak) = (line, next);
            if (pen > limit && afterBreak > start)
            {
                next = afterBreak;
                return lastBreak;
            }
            line = new Line(start, next + 1, pen);
        }
        return line;
    }

    private void Shape(Line line, Vector2 pen)
    {
        using var builder = new SKTextBlobBuilder();
        for (var start = line.Start; start < line.End; )
        {
            var (font, color) = (letters[start].Glyph.Font, letters[start].Color);
            var end = start;
            while (end < line.End && letters[end].Glyph.Font == font && letters[end].Color == color)
                end++;

            font.Size = Em;
            var run = builder.AllocateHorizontalRun(font, end - start, pen.Y * Em);
            for (var i = 0; start < end; i++, start++)
            {
                run.Glyphs[i] = letters[start].Glyph.Id;
                run.Positions[i] = pen.X * Em;
                pen.X += letters[start].Glyph.Advance;
            }
            if (builder.Build() is { } blob)
                runs.Add((blob, color));
        }
    }

    /// <summary>One line of the wrapped text.</summary>
    private readonly record struct Line(int Start, int End, float Width);
}

namespace Veldrin.Engine;

public sealed partial class Label
{
    private const int ShrinkSteps = 9;

    // In ems. A box need not hold the air above the first line and below the last.
    private const float SpareLeading = 0.15f;

    // In ems. Keeps a box of exactly the preferred width from wrapping its last word through rounding.
    private const float Tolerance = 0.01f;

    private readonly TextBlock block = new();
    private Wording wording;
    private (Vector2 Box, float FontSize, bool Wrap, Align Align)? fittedTo;
    private (float Limit, float Height)? wrapped;
    private float unwrappedWidth;
    private float fittedSize;

    /// <summary>The width of the text at its full size without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            Read();
            return unwrappedWidth * FontSize;
        }
    }

    /// <summary>The height of the text at its full size, wrapped at the rectangle's width.</summary>
    public float PreferredHeight
    {
        get
        {
            Read();
            var limit = LineLimit(FontSize);
            if (wrapped?.Limit != limit)
            {
                block.Break(limit);
                (wrapped, fittedTo) = ((limit, block.Height), null);
            }
            return wrapped.Value.Height * FontSize;
        }
    }

    /// <summary>The font size after shrinking.</summary>
    public float FittedSize
    {
        get
        {
            Fit();
            return fittedSize;
        }
    }

    public int LineCount
    {
        get
        {
            Fit();
            return block.LineCount;
        }
    }

    /// <summary>The lines as they are drawn, without tags.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            Fit();
            return [.. block.LineTexts()];
        }
    }

    /// <summary>Whether the text fits its rectangle only at a size too small to read.</summary>
    public bool Overflows => FittedSize < MathF.Min(MinFontSize, FontSize);

    /// <summary>Whether some character is in none of the system's fonts.</summary>
    public bool LacksGlyphs
    {
        get
        {
            Read();
            return block.HasUnknownGlyphs;
        }
    }

    /// <summary>The box around the lines as they are drawn, in local space.</summary>
    public override Rect Extent
    {
        get
        {
            Fit();
            var rect = Transform.Rect;
            var size = new Vector2(block.Width, block.Height) * fittedSize;
            var share = new Vector2(Align.FromLeft(), 1 - VerticalAlign.FromTop());
            return new Rect(rect.Min + (rect.Size - size) * share, size);
        }
    }

    internal void FitRectangle()
    {
        if (FitWidth)
            Transform.Width = PreferredWidth;
        if (FitHeight)
            Transform.Height = PreferredHeight;
    }

    private void Read()
    {
        var now = new Wording(Text, Bold, ReadsTags);
        if (now == wording)
            return;
        (wording, fittedTo, wrapped) = (now, null, null);
        block.Read(now.Text, Bold, ReadsTags);
        block.Break(float.PositiveInfinity);
        unwrappedWidth = block.Width;
    }

    private void Fit()
    {
        Read();
        var frame = (Transform.Size, FontSize, Wrap, Align);
        if (fittedTo == frame)
            return;
        fittedTo = frame;
        fittedSize = FontSize;
        if (FitsAt(FontSize))
            return;

        var (fits, tooLarge) = (0f, FontSize);
        for (var i = 0; i < ShrinkSteps; i++)
        {
            var size = (fits + tooLarge) / 2;
            (fits, tooLarge) = FitsAt(size) ? (size, tooLarge) : (fits, size);
        }
        fittedSize = fits;
        block.Break(LineLimit(fits));
    }

    private bool FitsAt(float size)
    {
        block.Break(LineLimit(size));
        var room = Transform.Size / size;
        return (room.X <= 0 || block.Width <= room.X + Tolerance)
            && (room.Y <= 0 || block.Height - SpareLeading <= room.Y);
    }

    private float LineLimit(float size) =>
        Wrap && Transform.Width > 0 ? Transform.Width / size + Tolerance : float.PositiveInfinity;

    /// <summary>A text, and the settings that decide its glyphs.</summary>
    private readonly record struct Wording(string Text, bool Bold, bool ReadsTags);
}

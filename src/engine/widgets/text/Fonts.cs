/*
 * Turns a character and a boldness into a glyph, its font and its advance in ems, and caches the
 * result. Find tries the main family first, then asks the system for a typeface that has the
 * character. FontOf hands out one shared SKFont per face, whose Size is changed by whoever uses
 * it, so a user sets Size first.
 */
namespace Veldrin.Engine;

/// <summary>Finds, among the system's fonts, the glyph that draws a character.</summary>
internal static class Fonts
{
    private const string Family = "Lato";

    // Advances are measured once at this size and scaled, which linear metrics make exact.
    private const float MeasuringSize = 128;

    private static readonly string[] ChineseLanguages = ["zh-Hans", "zh-Hant"];
    private static readonly SKTypeface Regular = Load(SKFontStyleWeight.Bold);
    private static readonly SKTypeface Heavy = Load(SKFontStyleWeight.Black);
    private static readonly Dictionary<(int Character, bool Bold), Glyph> Glyphs = [];
    private static readonly Dictionary<(string Family, int Weight, bool Bold), SKFont> Faces = [];

    public static Glyph Find(int character, bool bold)
    {
        if (Glyphs.TryGetValue((character, bold), out var known))
            return known;

        var font = FontOf(bold ? Heavy : Regular, bold);
        // With no fallback the main font stays, and its id 0 marks the glyph as unknown.
        if (!font.ContainsGlyph(character) && Fallback(character) is { } fallback)
            font = FontOf(fallback, bold);

        // Needed on each pass because TextBlock.Shape leaves the shared font at 64, which would
        // halve the advance. At 128, a glyph 64 wide gives 0.5 em.
        font.Size = MeasuringSize;
        var id = font.GetGlyph(character);
        return Glyphs[(character, bold)] = new Glyph(font, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static SKTypeface Load(SKFontStyleWeight weight) =>
        SKTypeface.FromFamilyName(Family, weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright)
        ?? SKTypeface.Default;

    private static SKTypeface? Fallback(int character) =>
        SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ChineseLanguages, character);

    private static SKFont FontOf(SKTypeface typeface, bool bold)
    {
        // Keyed by value, so equal typefaces share one SKFont and TextBlock.Shape can join their
        // letters into one run. Boldness counts because it decides Embolden.
        var key = (typeface.FamilyName, typeface.FontWeight, bold);
        if (Faces.TryGetValue(key, out var font))
            return font;

        return Faces[key] = new SKFont(typeface)
        {
            LinearMetrics = true,
            Subpixel = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Embolden = bold && !typeface.IsBold,
        };
    }
}

/// <summary>One character's shape in a font, with its advance in ems. Id 0 is the font's "unknown" box.</summary>
internal readonly record struct Glyph(SKFont Font, ushort Id, float Advance);

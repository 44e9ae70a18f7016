using SkiaSharp;

namespace Veldrin.Content;

/// <summary>How a cutout is painted; all but <see cref="Paper"/> are chosen by the element's class.</summary>
internal enum Finish
{
    /// <summary>Outlined in ink and shaded.</summary>
    Paper,

    /// <summary>Printed on the paper before it: clipped to it and shaded with it.</summary>
    Mark,

    /// <summary>Just its colour.</summary>
    Flat,

    /// <summary>Fades out from its centre.</summary>
    Glow,
}

/// <summary>One filled shape of a figure, in the figure's coordinates. With a skin, it shows in that skin only.</summary>
internal sealed record Cutout(SKPath Path, SKColor Colour, Finish Finish, string? Skin)
{
    /// <summary>The colour at the lower edge, when it differs from the upper one.</summary>
    public SKColor? LowerColour { get; init; }

    public Cutout Dyed(IReadOnlyDictionary<SKColor, SKColor> dye)
    {
        return this with { Colour = Dye(Colour), LowerColour = LowerColour is { } lower ? Dye(lower) : null };

        SKColor Dye(SKColor colour) =>
            dye.TryGetValue(colour.WithAlpha(byte.MaxValue), out var dyed) ? dyed.WithAlpha(colour.Alpha) : colour;
    }
}

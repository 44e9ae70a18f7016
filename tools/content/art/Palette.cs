/*
 * Resolves colour names to opaque colours for artwork. A name is split at its dashes: the first
 * part picks a base tone, and an optional second part blends it towards ink or white. An unknown
 * tone, an unknown suffix or a third part gives null, so the caller decides how to report it.
 */
using SkiaSharp;

namespace Veldrin.Content;

/// <summary>The game's named colours, each with one shade and one highlight.</summary>
public static class Palette
{
    private const float ShadeShare = 0.3f;
    private const float LightShare = 0.4f;

    public static readonly SKColor Ink = new(0xFF1B1830);

    private static readonly Dictionary<string, SKColor> Tones = new()
    {
        ["ink"] = Ink,
        ["night"] = new(0xFF2B2750),
        ["dusk"] = new(0xFF4A4480),
        ["paper"] = new(0xFFF6EBD3),
        ["ember"] = new(0xFFFF7A3D),
        ["gold"] = new(0xFFFFC94A),
        ["jade"] = new(0xFF3FD0A4),
        ["frost"] = new(0xFF6EC6FF),
        ["blood"] = new(0xFFE5405E),
        ["violet"] = new(0xFFA66BFF),
    };

    /// <summary>Looks up "jade", "jade-shade" or "jade-light".</summary>
    public static SKColor? Find(string name) =>
        name.Split('-') switch
        {
            [var tone, ..] when !Tones.ContainsKey(tone) => null,
            [var tone] => Tones[tone],
            [var tone, "shade"] => Mix(Tones[tone], Ink, ShadeShare),
            [var tone, "light"] => Mix(Tones[tone], SKColors.White, LightShare),
            _ => null,
        };

    /// <summary>
    /// Blends each channel by itself and returns an opaque colour. For "jade-shade", red goes from
    /// 63 towards ink's 27 by 0.3: 63 - 10.8 = 52.2, rounded to 52.
    /// </summary>
    private static SKColor Mix(SKColor from, SKColor to, float share)
    {
        byte Channel(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, share));
        return new(Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue));
    }
}

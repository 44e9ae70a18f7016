using System.Text.RegularExpressions;

namespace Veldrin.Content;

/// <summary>A note to play; its times are seconds.</summary>
public readonly record struct Note(float At, float Seconds, float Hertz, float Strength);

/// <summary>The time and harmony of a recipe, by which the note patterns of its parts are read.</summary>
public sealed partial class Score(Yaml recipe)
{
    private const int BeatsPerBar = 4;
    private const int Octave = 12;
    private const float GhostStrength = 0.45f;
    private const string Scale = "C D EF G A B";

    // Without a tempo a beat is a second, so that the steps of a short effect are written in seconds.
    private readonly float beat = 60 / (recipe.Find("tempo")?.Float ?? 60);
    private readonly int? bars = recipe.Find("bars")?.Int;
    private readonly string[] chords = Words(recipe.Find("chords")?.Text ?? "C");

    /// <summary>The length of a piece that loops.</summary>
    public float? Seconds => bars * BeatsPerBar * beat;

    /// <summary>In a piece that loops, a pattern repeats over the part's bars; otherwise it plays once.</summary>
    public IEnumerable<Note> Notes(Yaml part)
    {
        var pattern = Words(part["notes"].Text);
        var step = part["step"].Float;
        var span = part.Find("bars")?.Vector ?? new Vector2(1, bars ?? 0);
        var firstBeat = (span.X - 1) * BeatsPerBar + (part.Find("at")?.Float ?? 0);
        var steps = bars is null ? pattern.Length : (int)MathF.Round((span.Y - span.X + 1) * BeatsPerBar / step);
        if (steps % pattern.Length != 0)
            throw part.Error($"{pattern.Length} notes do not fill {steps} steps evenly");

        for (var i = 0; i < steps; i++)
        {
            var word = pattern[i % pattern.Length];
            if (word is "." or "-")
                continue;
            var start = firstBeat + i * step;
            var length = 1 + pattern.Skip(i % pattern.Length + 1).TakeWhile(next => next == "-").Count();
            foreach (var pitch in word.Split('+'))
            {
                var key = KeyOf(pitch, chords[(int)(start / BeatsPerBar) % chords.Length], part);
                var hertz = key is null ? 1 : 440 * MathF.Pow(2, (key.Value - 69f) / Octave);
                yield return new Note(start * beat, length * step * beat, hertz, pitch == "o" ? GhostStrength : 1);
            }
        }
    }

    /// <summary>A key number, middle C being 60; null for the unpitched "x" and its soft form "o".</summary>
    private static int? KeyOf(string pitch, string chord, Yaml part)
    {
        if (pitch is "x" or "o")
            return null;
        if (NoteName().Match(pitch) is { Success: true } note)
            return Semitone(note.Groups[1].Value) + Octave * (int.Parse(note.Groups[2].Value) + 1);
        if (!int.TryParse(pitch, out var degree) || degree < 1)
            throw part.Error($"'{pitch}' is no note");

        var isMinor = chord.EndsWith('m');
        int[] degrees = isMinor ? [0, 2, 3, 5, 7, 9, 10] : [0, 2, 4, 5, 7, 9, 11];
        var octave = (part.Find("octave")?.Int ?? 3) + 1 + (degree - 1) / degrees.Length;
        return Semitone(chord) + degrees[(degree - 1) % degrees.Length] + Octave * octave;
    }

    private static int Semitone(string name) =>
        Scale.IndexOf(name[0])
        + (
            name.Contains('#') ? 1
            : name.Contains('b') ? -1
            : 0
        );

    private static string[] Words(string text) => text.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);

    [GeneratedRegex(@"^([A-G][#b]?)(\d)$")]
    private static partial Regex NoteName();
}

/*
 * Renders one recipe map to a finished track. Loose layers are mixed first, then each part's
 * notes, timed and pitched by one shared score, are rendered on the instrument it names and added
 * to the same track. Reverb comes before wrapping so that its tail folds onto the loop's start,
 * and levelling comes last because the earlier steps change the peaks.
 */
namespace Veldrin.Content;

/// <summary>One sound or piece of music: layers that sound once, and parts that play notes on instruments.</summary>
public static class Recipe
{
    private const float DefaultLoudness = -20;

    public static Track Render(Yaml recipe, IReadOnlyDictionary<string, Layer[]> instruments)
    {
        recipe.Only("layers", "parts", "tempo", "chords", "bars", "loop", "reverb", "loudness");
        var score = new Score(recipe);
        var track = new Track();

        foreach (var layer in Layer.ReadAll(recipe.Find("layers")))
            track.Mix(layer.Render(hertz: 1, held: 0), layer.At, gain: 1);
        foreach (var part in recipe.Find("parts")?.Items ?? [])
            Play(part, score, instruments, track);

        track.AddReverb(recipe.Find("reverb")?.Float ?? 0);
        // Bars outrank "loop": 4 bars at tempo 120 make 4 * 4 * 0.5 = 8 seconds.
        if ((score.Seconds ?? recipe.Find("loop")?.Float) is { } period)
            track.Wrap(period);
        else
            track.TrimSilence();
        if (!track.Level(recipe.Find("loudness")?.Float ?? DefaultLoudness))
            throw recipe.Error("this sound is silent");
        return track;
    }

    private static void Play(Yaml part, Score score, IReadOnlyDictionary<string, Layer[]> instruments, Track track)
    {
        part.Only("play", "notes", "step", "at", "bars", "octave", "gain");
        if (!instruments.TryGetValue(part["play"].Text, out var layers))
            throw part.Error($"there is no instrument '{part["play"].Text}'");

        var gain = part.Find("gain")?.Float ?? 1;
        // Notes of equal pitch and length share one rendering of each layer, since start and
        // strength matter only in the mix.
        foreach (var same in score.Notes(part).GroupBy(note => (note.Hertz, note.Seconds)))
        {
            foreach (var layer in layers)
            {
                var samples = layer.Render(same.Key.Hertz, same.Key.Seconds);
                foreach (var note in same)
                    track.Mix(samples, note.At + layer.At, gain * note.Strength);
            }
        }
    }
}

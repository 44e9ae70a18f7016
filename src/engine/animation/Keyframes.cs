using System.Globalization;

namespace Veldrin.Engine;

/// <summary>Up to four numbers over time, written as keys "time=value", each optionally followed by the ease that leads to it.</summary>
internal sealed class Keyframes
{
    private readonly List<Key> keys = [];

    /// <exception cref="FormatException">The words are no keys in order of time.</exception>
    public Keyframes(ReadOnlySpan<string> words, Func<string, Vector4> parseValue, Ease usualEase = Ease.Linear)
    {
        foreach (var word in words)
        {
            if (word.Split('=') is [var time, var value])
                Add(new Key(Number(time), parseValue(value), usualEase));
            else if (keys.Count > 0 && char.IsLetter(word[0]) && Enum.TryParse(word, ignoreCase: true, out Ease ease))
                keys[^1] = keys[^1] with { Ease = ease };
            else
                throw new FormatException($"'{word}' is neither a key such as 0.5=1 nor an ease after a key.");
        }
        if (keys.Count == 0)
            throw new FormatException("At least one key such as 0=1 is needed.");
    }

    public float Length => keys[^1].Time;

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The first and the last value hold beyond the ends.</summary>
    public Vector4 At(float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return Vector4.Lerp(from.Value, to.Value, to.Ease.At(Maths.InverseLerp(from.Time, to.Time, time)));
        }
        return keys[^1].Value;
    }

    private void Add(Key key)
    {
        if (keys.Count > 0 && key.Time < Length)
            throw new FormatException($"The key at {key.Time} comes after the one at {Length}.");
        keys.Add(key);
    }

    /// <summary>A value at a time, and the ease that leads to it.</summary>
    private readonly record struct Key(float Time, Vector4 Value, Ease Ease);
}

/// <summary>Turns a parser that throws into one that reports.</summary>
internal static class Parsing
{
    public static bool Try<T>(string? text, out T result)
        where T : IParsable<T>
    {
        try
        {
            result = T.Parse(text ?? "", null);
            return true;
        }
        catch (FormatException)
        {
            result = default!;
            return false;
        }
    }
}

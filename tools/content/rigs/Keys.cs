/*
 * Parses the short text of a moving value into a function that ClipBaker samples over a clip. The
 * first word picks a form: wave, tremble, every, linear or, by default, plain keys with smooth
 * easing. Numbers and key times are parsed while the function is built, so bad text fails before
 * any sampling, and the function then only computes.
 */
using System.Globalization;

namespace Veldrin.Content;

/// <summary>Reads the one-line notation of a moving value as a function of the clip's progress, 0 to 1.</summary>
internal sealed class Keys(Yaml source, float clipLength)
{
    private const float TremblesPerSecond = 10;

    public Func<float, float> Read() => Read(source.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// A form with the wrong number of words falls through to plain keys, where its first word is
    /// refused as no number. "every" reads its remaining words as a form of their own, so "every 2
    /// wave 5" works.
    /// </summary>
    private Func<float, float> Read(string[] words) =>
        words switch
        {
            ["wave", var size] => Wave(Number(size), 0),
            ["wave", var size, var lag] => Wave(Number(size), Number(lag)),
            ["tremble", var size, var from, var to] => Tremble(Number(size), Number(from), Number(to)),
            ["every", var seconds, .. var rest] => Repeat(Read(rest), Number(seconds)),
            ["linear", .. var rest] => Through(rest, share => share),
            _ => Through(words, share => share * share * (3 - 2 * share)),
        };

    /// <summary>
    /// One full cycle over the clip, so it ends on the value it began with, whatever the lag. The
    /// lag is a share of the clip: 0.25 delays the wave by a quarter.
    /// </summary>
    private static Func<float, float> Wave(float size, float lag) =>
        progress => size * MathF.Sin(MathF.Tau * (progress - lag));

    /// <summary>
    /// Progress is a share, so the clip's length is multiplied in to keep the rate per second the
    /// same in short and long clips.
    /// </summary>
    private Func<float, float> Tremble(float size, float from, float to) =>
        progress =>
            progress > from && progress < to
                ? size * MathF.Sin(MathF.Tau * TremblesPerSecond * clipLength * (progress - from))
                : 0;

    // A whole number of times, so that the clip still loops.
    private Func<float, float> Repeat(Func<float, float> once, float seconds)
    {
        // A 4-second clip with "every 1.5" gives 2.67, rounded to 3 rounds of 1.33 seconds each.
        // At least one round is played, even when the period is far longer than the clip.
        var times = Math.Max(1, MathF.Round(clipLength / seconds));
        // At progress 1 the remainder would be 0, the start of a round, so the end is asked for
        // explicitly.
        return progress => once(progress < 1 ? progress * times % 1 : 1);
    }

    private Func<float, float> Through(string[] words, Func<float, float> ease)
    {
        if (words.Length == 0)
            throw source.Error("expected keys such as '0 20@.4 0'");
        var values = Array.ConvertAll(words, word => Number(word.Split('@')[0]));
        var times = Times(words);
        return progress =>
        {
            // Finds the first key after this moment. Index 0 means before the first key and -1
            // means at or past the last, and the outer value is held. Otherwise the two times
            // differ, so the division below is never by 0, even where keys share a time to make a
            // jump.
            var next = Array.FindIndex(times, time => time > progress);
            if (next <= 0)
                return next == 0 ? values[0] : values[^1];
            var share = (progress - times[next - 1]) / (times[next] - times[next - 1]);
            return float.Lerp(values[next - 1], values[next], ease(share));
        };
    }

    /// <summary>Keys without a time are spread evenly between their neighbours, or the ends of the clip.</summary>
    private float[] Times(string[] words)
    {
        var given = Array.ConvertAll(words, word => word.Split('@') is [_, var time] ? Number(time) : (float?)null);
        given[0] ??= 0;
        given[^1] ??= 1;
        var times = new float[given.Length];
        for (var i = 0; i < times.Length; i++)
        {
            var next = Array.FindIndex(given, i, time => time is not null);
            // Steps an even part of the way to the next given time. For "0 5 9 0", the second key
            // lies a third of the way from 0 to 1, and the third half of the way from there, at
            // 0.67.
            times[i] = given[i] ?? float.Lerp(times[i - 1], given[next]!.Value, 1f / (next - i + 1));
            // Equal times pass, which lets a value jump; a time that goes back or beyond the end
            // does not.
            if (times[i] > 1 || (i > 0 && times[i] < times[i - 1]))
                throw source.Error("key times must rise from 0 to 1");
        }
        return times;
    }

    private float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw source.Error($"'{word}' is no number");
}

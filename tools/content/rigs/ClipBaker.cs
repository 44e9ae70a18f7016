/*
 * Bakes a layered motion into a clip of evenly sampled curves, one for each bone and channel that
 * moves. Bake goes through the layers from bottom to top; for each named value, Keys gives a
 * function of progress and Effects says which channels it touches and how it combines with what
 * lies below. The curves are changed in place as layers are added, so the order of layers matters
 * and compacting must come last.
 */
namespace Veldrin.Content;

/// <summary>Adds up the layers of a motion and samples them, so that the game has only to interpolate.</summary>
internal sealed class ClipBaker(Figure figure, float unitsPerPixel)
{
    private const float SamplesPerSecond = 40;

    public RigClip Bake(string name, Yaml motion, IReadOnlyList<MotionLayer> layers)
    {
        // A missing length counts as 0 and is refused with zero and negative ones; the sampling
        // below relies on a length above 0.
        var length = Topmost(layers, "length")?.Float ?? 0;
        if (length <= 0)
            throw motion.Error($"the clip '{name}' needs a length");

        Dictionary<(int, RigChannel), RigCurve> curves = [];
        foreach (var layer in layers)
        {
            foreach (var (bone, channels) in MovedBones(layer))
            {
                foreach (var (channel, keys) in channels.Entries)
                    Layer(curves, bone, channel, keys, length);
            }
        }
        return new(name, length, [.. curves.Values.Select(Compact)], Events(Topmost(layers, "events"), length));
    }

    /// <summary>
    /// Later layers lie on top, so the last one that has the key wins outright; events of lower
    /// layers are not merged in.
    /// </summary>
    private static Yaml? Topmost(IEnumerable<MotionLayer> layers, string key) =>
        layers.Select(layer => layer.Source.Find(key)).LastOrDefault(value => value is not null);

    private IEnumerable<(int Bone, Yaml Channels)> MovedBones(MotionLayer layer)
    {
        foreach (var (name, channels) in layer.Source.Entries)
        {
            if (name is "use" or "length" or "events")
                continue;
            // A shared layer may name bones that this figure lacks, and they are skipped; in a
            // layer of the motion's own, such a name is an error.
            if (figure.IndexOf(name) is >= 0 and var bone)
                yield return (bone, channels);
            else if (!layer.IsShared)
                throw channels.Error($"the figure has no bone '{name}'");
        }
    }

    private void Layer(Dictionary<(int, RigChannel), RigCurve> curves, int bone, string name, Yaml keys, float length)
    {
        var value = new Keys(keys, length).Read();
        foreach (var (channel, combine) in Effects(name, keys))
        {
            // The first layer to touch a channel starts from its rest values; later ones build on
            // the samples left by those before.
            if (!curves.TryGetValue((bone, channel), out var curve))
                curves[(bone, channel)] = curve = AtRest(bone, channel, length);
            var samples = curve.Samples;
            // Progress runs from 0 to exactly 1. A positive length gives at least two samples, so
            // the divisor is never 0.
            for (var i = 0; i < samples.Length; i++)
                samples[i] = combine(samples[i], value(i / (samples.Length - 1f)));
        }
    }

    /// <summary>The channels that a name moves, each with how its value combines with the layers below.</summary>
    private (RigChannel Channel, Func<float, float, float> Combine)[] Effects(string name, Yaml keys) =>
        name switch
        {
            "x" => [(RigChannel.X, Slide)],
            "y" => [(RigChannel.Y, Slide)],
            "turn" => [(RigChannel.Turn, (below, degrees) => below + degrees)],
            "width" => [(RigChannel.ScaleX, Multiply)],
            "height" => [(RigChannel.ScaleY, Multiply)],
            "scale" => [(RigChannel.ScaleX, Multiply), (RigChannel.ScaleY, Multiply)],
            "swell" => [(RigChannel.ScaleX, Swell), (RigChannel.ScaleY, Swell)],
            "squash" => [(RigChannel.ScaleX, Swell), (RigChannel.ScaleY, (below, share) => below / (1 + share))],
            "alpha" => [(RigChannel.Alpha, (_, alpha) => alpha)],
            _ => throw keys.Error($"'{name}' is not one of x, y, turn, width, height, scale, swell, squash, alpha"),
        };

    private float Slide(float below, float pixels) => below + pixels * unitsPerPixel;

    private static float Multiply(float below, float factor) => below * factor;

    /// <summary>
    /// With a share of 0.25, 1 becomes 1.25. Squash widens this way and divides the height by the
    /// same 1.25, to 0.8, which keeps the area.
    /// </summary>
    private static float Swell(float below, float share) => below * (1 + share);

    private static RigCurve AtRest(int bone, RigChannel channel, float length)
    {
        // Rounded up, plus one for the end: 0.51 seconds gives 21 steps and 22 samples, so they
        // are never more than a fortieth of a second apart.
        var samples = new float[(int)MathF.Ceiling(length * SamplesPerSecond) + 1];
        // Scales are multiplied, so they rest at 1, while offsets and turns are added to 0. Alpha
        // also starts at 0, but its effect replaces the value below, so that start never shows.
        Array.Fill(samples, channel is RigChannel.ScaleX or RigChannel.ScaleY ? 1 : 0);
        return new(bone, channel, samples);
    }

    /// <summary>
    /// A curve that never changes shrinks to one sample. This must wait until all layers are in,
    /// because Layer divides by the number of samples less one.
    /// </summary>
    private static RigCurve Compact(RigCurve curve) =>
        curve.Samples.Distinct().Count() == 1 ? curve with { Samples = [curve.Samples[0]] } : curve;

    private static RigEvent[] Events(Yaml? events, float length)
    {
        List<RigEvent> all = [];
        foreach (var (name, times) in events?.Entries ?? new Dictionary<string, Yaml>())
        {
            foreach (var time in times.IsList ? times.Items : [times])
            {
                if (time.Float is < 0 or > 1)
                    throw time.Error("an event's time is a share of the clip, from 0 to 1");
                // Turns the share into seconds: 0.5 in a clip of 2 seconds is 1.
                all.Add(new(name, time.Float * length));
            }
        }
        // The sort is stable, so events at the same time keep the order in which they were
        // written.
        return [.. all.OrderBy(each => each.Time)];
    }
}

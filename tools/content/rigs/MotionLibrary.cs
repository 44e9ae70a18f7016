namespace Veldrin.Content;

/// <summary>The motions that clips are layered from, and the body plans that name whole sets of clips.</summary>
internal sealed class MotionLibrary
{
    private const int DeepestUse = 16;

    private readonly Dictionary<string, Yaml> motions = [];
    private readonly Dictionary<string, Yaml> plans = [];

    public MotionLibrary(IEnumerable<Yaml> files)
    {
        foreach (var file in files)
        {
            file.Only("motions", "plans");
            AddAll(motions, file.Find("motions"));
            AddAll(plans, file.Find("plans"));
        }
    }

    /// <summary>The clips of the plan with that name, each of them a motion.</summary>
    public IReadOnlyDictionary<string, Yaml> Plan(Yaml name) => Find(plans, name, "plan").Entries;

    /// <summary>Flattens a motion (a name, a list of motions, or a map that may use others), lowest layer first.</summary>
    public IEnumerable<MotionLayer> Layers(Yaml motion, bool isShared, int depth = 0)
    {
        if (depth > DeepestUse)
            throw motion.Error("this motion uses itself");
        if (motion.IsScalar)
            return Layers(Find(motions, motion, "motion"), isShared: true, depth + 1);
        if (motion.IsList)
            return motion.Items.SelectMany(item => Layers(item, isShared, depth));
        var below = motion.Find("use") is { } used ? Layers(used, isShared, depth) : [];
        return below.Append(new(motion, isShared));
    }

    private static Yaml Find(Dictionary<string, Yaml> known, Yaml name, string kind) =>
        known.GetValueOrDefault(name.Text) ?? throw name.Error($"there is no {kind} '{name.Text}'");

    private static void AddAll(Dictionary<string, Yaml> known, Yaml? section)
    {
        foreach (var (name, value) in section?.Entries ?? new Dictionary<string, Yaml>())
        {
            if (!known.TryAdd(name, value))
                throw value.Error($"'{name}' is already defined at {known[name].Where}");
        }
    }
}

/// <summary>One map of bones to their keys. A shared layer may name bones that a figure lacks.</summary>
internal sealed record MotionLayer(Yaml Source, bool IsShared);

/*
 * Lists the build's rig work as named jobs and runs each through the build's cache. One job makes
 * the atlas of heads, one that of weapons, and each rig has its own; they share one RigSources, so
 * shared files are parsed at most once. A job's inputs have to cover all that its work reads,
 * since the cache is told of nothing else.
 */
namespace Veldrin.Content;

/// <summary>
/// Compiles each NAME.yaml of content/rigs, with the NAME.svg beside it, to a rig. The atlases of the figures' heads
/// and of their weapons are made from the same drawings.
/// </summary>
public sealed class RigStep : ContentStep
{
    private const string HeadAtlas = "heads";
    private const string WeaponAtlas = "weapons";

    public override void Run(ContentBuild build)
    {
        var sources = new RigSources(build);
        // The work is held as lambdas, so no rig is opened while the list is built. Heads need the
        // files of all rigs, and Distinct drops the shared ones that each rig repeats.
        List<(string Name, IEnumerable<SourceFile> Inputs, Action<ContentOutput> Work)> jobs =
        [
            (HeadAtlas, sources.Rigs.SelectMany(sources.InputsOf).Distinct(), output => AddHeads(sources, output)),
            (WeaponAtlas, sources.Shared, output => AddWeapons(sources, output)),
        ];
        foreach (var file in sources.Rigs)
            jobs.Add((BundleOf(file), sources.InputsOf(file), output => AddRig(sources, file, output)));
        build.Each(jobs, job => build.Cached(job.Name, job.Inputs, job.Work));
    }

    private static void AddRig(RigSources sources, SourceFile file, ContentOutput output)
    {
        var rig = sources.Open(file).Compile();
        output.Add<RigData>(AssetPaths.Rig(rig.Name), BundleOf(file), Binary.Write(rig.Write), file.Where);
        // Names carry the rig's name in front, so two rigs can both have a clip or a bone called
        // the same.
        foreach (var clip in rig.Clips)
            output.Declare(Symbol.Clip, $"{rig.Name}/{clip.Name}", file.Where);
        foreach (var joint in rig.Joints)
            output.Declare(Symbol.Bone, $"{rig.Name}/{joint.Name}", file.Where);
    }

    /// <summary>
    /// A rig without a portrait answers null, which OfType drops.
    /// </summary>
    private static void AddHeads(RigSources sources, ContentOutput output) =>
        ArtStep.AddAtlas(
            output,
            HeadAtlas,
            [.. sources.Rigs.Select(file => sources.Open(file).Portrait()).OfType<Artwork>()]
        );

    private static void AddWeapons(RigSources sources, ContentOutput output)
    {
        // Without a shared drawing of this name, the job adds no atlas. With one, each of its
        // definitions becomes a sprite and may use definitions from the other shared drawings.
        if (sources.SharedDrawing(WeaponAtlas) is { } sheet)
            ArtStep.AddAtlas(
                output,
                WeaponAtlas,
                [.. sheet.Definitions.Select(each => RigCompiler.Prop(each, sources.Definitions))]
            );
    }

    /// <summary>
    /// Serves both as the job's name and as the bundle its asset goes into, so it has to differ
    /// from the two atlas names.
    /// </summary>
    private static string BundleOf(SourceFile file) => $"rig-{file.Name}";
}

/*
 * Builds one cached bundle of WAV clips for each sound file, with a clip for each top-level entry.
 * The instruments file yields no bundle itself. It is listed as an input of the others' builds
 * instead, because their parts play its layers by name.
 */
namespace Veldrin.Content;

/// <summary>Synthesises every recipe of content/sounds to a WAV asset.</summary>
public sealed class SoundStep : ContentStep
{
    private const string InstrumentsFile = "instruments";

    public override void Run(ContentBuild build)
    {
        var sources = build.Sources("sounds");
        var shared = sources.FindAll(file => file.Id == InstrumentsFile);
        build.Each(
            sources.Except(shared),
            file => build.Cached(BundleOf(file), [file, .. shared], output => Compile(file, shared, output))
        );
    }

    private static void Compile(SourceFile file, List<SourceFile> shared, ContentOutput output)
    {
        // Instrument names must be unique, as ToDictionary throws on a repeated key; with no
        // instruments file the map is empty.
        var instruments = shared
            .SelectMany(source => source.ReadYaml().Entries)
            .ToDictionary(entry => entry.Key, entry => Layer.ReadAll(entry.Value));
        foreach (var (name, recipe) in file.ReadYaml().Entries)
            output.Add<AudioClip>(
                AssetPaths.Sound(name),
                BundleOf(file),
                Recipe.Render(recipe, instruments).ToWav(),
                recipe.Where
            );
    }

    private static string BundleOf(SourceFile file) => $"sounds-{file.Id.Replace('/', '-')}";
}

/*
 * Sorts the rig files into descriptions of single rigs and shared sources, and opens a compiler
 * for a rig on request. The constructor only lists files; shared motions and drawings are parsed
 * on first use and then kept for later rigs. InputsOf names the files that Open depends on, so a
 * new source that Open reads has to be added there too.
 */
namespace Veldrin.Content;

/// <summary>The files of content/rigs. Those in its folder "shared" serve all rigs, and are read only when needed.</summary>
internal sealed class RigSources
{
    private const string SharedFolder = "shared";

    private readonly List<SourceFile> drawings;
    private readonly Lazy<MotionLibrary> library;
    private readonly Lazy<Dictionary<string, SvgFile>> sharedDrawings;

    public RigSources(ContentBuild build)
    {
        // A lookup answers an empty sequence for a missing key, so having no shared or no single
        // descriptions needs no check.
        var descriptions = build.Sources("rigs").ToLookup(IsShared);
        drawings = build.Sources("rigs", "*.svg");
        Rigs = [.. descriptions[false]];
        Shared = [.. descriptions[true], .. drawings.Where(IsShared)];
        // Lazy runs its function once, even if several threads ask for the value together.
        library = new(() => new(descriptions[true].Select(file => file.ReadYaml())));
        sharedDrawings = new(() => drawings.Where(IsShared).ToDictionary(file => file.Name, Read));
    }

    public List<SourceFile> Rigs { get; }
    public List<SourceFile> Shared { get; }

    /// <summary>The drawings whose definitions any figure may use.</summary>
    public IEnumerable<SvgFile> Definitions => sharedDrawings.Value.Values;

    public SvgFile? SharedDrawing(string name) => sharedDrawings.Value.GetValueOrDefault(name);

    /// <summary>
    /// A missing drawing is simply left out here; Open is what reports it.
    /// </summary>
    public IEnumerable<SourceFile> InputsOf(SourceFile rig) =>
        [rig, .. drawings.Where(file => file.Id == rig.Id), .. Shared];

    public RigCompiler Open(SourceFile rig)
    {
        // Description and drawing are paired by Id, not by Name alone.
        var drawing =
            drawings.Find(file => file.Id == rig.Id)
            ?? throw new ContentException(rig.Where, $"there is no {rig.Name}.svg beside it");
        return new(rig.Name, rig.ReadYaml(), Read(drawing), Definitions, library.Value);
    }

    private static bool IsShared(SourceFile file) => file.Folder == SharedFolder;

    private static SvgFile Read(SourceFile file) => new(file.FullPath, file.ReadText());
}

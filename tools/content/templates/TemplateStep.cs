/*
 * Compiles the Yaml files of templates, windows and scenes into Node assets, and writes a JSON
 * table from window names to asset paths. Run first reads all folders, parts included, into texts
 * and textsById, and only then compiles, so a file can build on any other whatever the order.
 * Compile expands a file with TemplateExpander, names the root and passes the tree to
 * TemplateWriter. Parts are declared but get no asset of their own.
 */
using System.Reflection;
using System.Text.Json;

namespace Veldrin.Content;

/// <summary>Compiles content/templates, windows and scenes, and lists the windows in the window table.</summary>
/// <param name="assemblies">Where the components that templates name are declared.</param>
public sealed class TemplateStep(IEnumerable<Assembly> assemblies) : ContentStep
{
    /// <summary>The kind of symbol that says which components a template's root has.</summary>
    internal const string RootComponent = "component";

    private readonly TypeCatalogue types = new(assemblies);
    /// <summary>
    /// Holds only files that were read and are maps, so any file that Read returns can be looked up
    /// here.
    /// </summary>
    private readonly Dictionary<SourceFile, Yaml> texts = [];
    /// <summary>
    /// If two files share an id, the first one read keeps it; parts are read first, then templates,
    /// windows and scenes.
    /// </summary>
    private readonly Dictionary<string, Yaml> textsById = [];

    public TemplateStep()
        : this([typeof(Node).Assembly, Assembly.Load("Veldrin.Game")]) { }

    public override void Run(ContentBuild build)
    {
        foreach (var part in Read(build, "parts"))
            build.Declare(Symbol.Part, part.Id, part.Where);
        var templates = Read(build, "templates");
        var windows = Read(build, "windows");
        var scenes = Read(build, "scenes");

        build.Each(templates, file => Compile(build, file, AssetPaths.Template(file.Id), $"prefabs-{TopFolder(file)}"));
        build.Each(windows, file => Compile(build, file, AssetPaths.Window(file.Name), $"windows-{TopFolder(file)}"));
        build.Each(scenes, file => Compile(build, file, AssetPaths.Scene(file.Name), $"scene-{file.Name}"));

        // ToDictionary throws on a repeated key, so of windows with the same name only the first
        // is listed.
        var table = windows
            .DistinctBy(file => file.Name)
            .ToDictionary(file => file.Name, file => PathOf(file, AssetPaths.Window(file.Name)));
        build.Add<string>(
            ConstDefine.UIConfig,
            "config",
            JsonSerializer.SerializeToUtf8Bytes(table),
            new(build.ContentFolder)
        );
    }

    /// <summary>
    /// A file in "shop/items" goes by "shop", and one directly in the folder by "common".
    /// </summary>
    private static string TopFolder(SourceFile file) => file.Folder == "" ? "common" : file.Folder.Split('/')[0];

    private List<SourceFile> Read(ContentBuild build, string folder)
    {
        var files = build.Sources(folder);
        foreach (var file in files)
        {
            build.Try(() =>
            {
                var text = file.ReadYaml();
                // The throw comes before the assignment, so a file that is not a map never enters
                // texts.
                texts[file] = text.IsMap ? text : throw text.Error("expected a map");
                textsById.TryAdd(file.Id, text);
            });
        }
        // Leaves out the files that failed, as Compile and PathOf index texts without a check.
        return files.FindAll(texts.ContainsKey);
    }

    /// <summary>
    /// "builtin" goes before "asset", and both before the usual path. The window table uses this
    /// too, so it agrees with where Compile puts the asset.
    /// </summary>
    private string PathOf(SourceFile file, string usual) =>
        (texts[file].Find("builtin") ?? texts[file].Find("asset"))?.Text ?? usual;

    private void Compile(ContentBuild build, SourceFile file, string usualPath, string bundle)
    {
        var path = PathOf(file, usualPath);
        // The expander is made anew for each file, since its nesting count belongs to one run.
        var root = new TemplateExpander(FindPart).Expand(texts[file]);
        // A root is called after its own file, whatever the part that it extends calls itself.
        root.Settings["name"] =
            texts[file].Find("name") ?? new Yaml(Path.GetFileNameWithoutExtension(path), file.Where);
        if (path.EndsWith(Scenes.Extension, StringComparison.Ordinal) && root.Components.Count > 0)
            throw new ContentException(file.Where, "a scene has only children; put its components on one of them");

        using var stream = new MemoryStream();
        var writer = new TemplateWriter(new BinaryWriter(stream), types, build);
        // Write must come first: the root's components and the writer's Links are known only once
        // the tree has been written.
        writer.Write(root);
        writer.DeclareRootComponents(path);
        if (texts[file].Find("builtin") is null)
            build.Add<Node>(path, bundle, stream.ToArray(), file.Where, writer.Links);
        else
            build.AddBuiltIn<Node>(path, stream.ToArray(), file.Where, writer.Links);

        Yaml? FindPart(string id)
        {
            // The id is mentioned before the lookup, so the build hears of it even when no text
            // has it.
            build.Mention(id);
            return textsById.GetValueOrDefault(id);
        }
    }
}

namespace Veldrin.Content;

/// <summary>Compiles each NAME.yaml of content/rigs, with the NAME.svg beside it, to a rig.</summary>
public sealed class RigStep : ContentStep
{
    private const string SharedFolder = "shared";

    public override void Run(ContentBuild build)
    {
        var descriptions = build.Sources("rigs").ToLookup(file => file.Folder == SharedFolder);
        var drawings = build.Sources("rigs", "*.svg");
        var features = drawings.Find(file => file.Id == $"{SharedFolder}/features");
        List<SourceFile> shared = [.. descriptions[true], .. drawings.Where(file => file.Folder == SharedFolder)];
        var library = new Lazy<MotionLibrary>(() => new(descriptions[true].Select(file => file.ReadYaml())));

        build.Each(
            descriptions[false],
            file =>
            {
                var drawing =
                    drawings.Find(each => each.Id == file.Id)
                    ?? throw new ContentException(file.Where, $"there is no {file.Name}.svg beside it");
                build.Cached(
                    BundleOf(file),
                    [file, drawing, .. shared],
                    output =>
                    {
                        var compiler = new RigCompiler(
                            file.ReadYaml(),
                            Read(drawing),
                            features is null ? null : Read(features),
                            library.Value
                        );
                        Publish(compiler.Compile(file.Name), file, output);
                    }
                );
            }
        );
    }

    private static SvgFile Read(SourceFile file) => new(file.FullPath, file.ReadText());

    private static void Publish(RigData rig, SourceFile file, ContentOutput output)
    {
        output.Add<RigData>(AssetPaths.Rig(rig.Name), BundleOf(file), Binary.Write(rig.Write), file.Where);
        foreach (var clip in rig.Clips)
            output.Declare(Symbol.Clip, $"{rig.Name}/{clip.Name}", file.Where);
        foreach (var joint in rig.Joints)
            output.Declare(Symbol.Bone, $"{rig.Name}/{joint.Name}", file.Where);
    }

    private static string BundleOf(SourceFile file) => $"rig-{file.Name}";
}

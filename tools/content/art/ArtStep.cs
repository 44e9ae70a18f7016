namespace Veldrin.Content;

/// <summary>Compiles each folder of content/art to an atlas, and each of its symbols to a sprite.</summary>
public sealed class ArtStep : ContentStep
{
    public override void Run(ContentBuild build)
    {
        var atlases = build.Sources("art", "*.svg").Where(file => file.Folder != "").GroupBy(file => file.Folder);
        build.Each(
            atlases,
            files =>
                build.Cached(
                    BundleOf(files.Key),
                    [.. files, .. SpriteSheet.Shared(build)],
                    output => Compile(build, files, output)
                )
        );
    }

    /// <summary>Adds an atlas, and each of its pictures as a sprite.</summary>
    internal static void AddAtlas(ContentOutput output, string name, List<Artwork> pictures, string? path = null)
    {
        if (pictures.Count == 0)
            return;
        path ??= AssetPaths.Atlas(name);

        // Tables name an atlas by its folder, also one that the code asks for by another path.
        var atlas = Binary.Write(SpriteSheet.Bake(pictures).Write);
        foreach (var alias in new[] { path, AssetPaths.Atlas(name) }.Distinct())
            output.Add<Atlas>(alias, BundleOf(name), atlas, pictures[0].Where);
        var reference = Binary.Write(writer => writer.Write(path));
        foreach (var picture in pictures)
            output.Add<Sprite>(AssetPaths.Sprite($"{name}/{picture.Name}"), BundleOf(name), reference, picture.Where);
    }

    private static void Compile(ContentBuild build, IGrouping<string, SourceFile> files, ContentOutput output)
    {
        List<SvgSheet> sheets = [.. files.Select(file => SpriteSheet.Read(build, file))];
        var path = sheets.Find(sheet => sheet.AssetPath is not null)?.AssetPath;
        AddAtlas(output, files.Key, [.. sheets.SelectMany(sheet => sheet.Symbols())], path);
    }

    private static string BundleOf(string atlas) => $"atlas-{atlas.Replace('/', '-')}";
}

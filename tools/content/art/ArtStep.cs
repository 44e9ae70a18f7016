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

    private static void Compile(ContentBuild build, IGrouping<string, SourceFile> files, ContentOutput output)
    {
        var (name, bundle) = (files.Key, BundleOf(files.Key));
        List<SvgSheet> sheets = [.. files.Select(file => SpriteSheet.Read(build, file))];
        List<SvgSymbol> symbols = [.. sheets.SelectMany(sheet => sheet.Symbols())];
        var path = sheets.Find(sheet => sheet.AssetPath is not null)?.AssetPath ?? AssetPaths.Atlas(name);

        output.Add<Atlas>(path, bundle, Binary.Write(SpriteSheet.Bake(symbols).Write), files.First().Where);
        var reference = Binary.Write(writer => writer.Write(path));
        foreach (var symbol in symbols)
            output.Add<Sprite>(AssetPaths.Sprite($"{name}/{symbol.Name}"), bundle, reference, symbol.Where);
    }

    private static string BundleOf(string atlas) => $"atlas-{atlas.Replace('/', '-')}";
}

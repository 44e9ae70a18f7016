namespace Veldrin.Content;

/// <summary>A file under content/. <paramref name="Id"/> is its path below the listed folder, without extension.</summary>
public sealed record SourceFile(string FullPath, string Id)
{
    public string Name => Path.GetFileNameWithoutExtension(FullPath);

    /// <summary>The folder part of <see cref="Id"/>; empty at the top.</summary>
    public string Folder => Id[..Math.Max(0, Id.LastIndexOf('/'))];

    public Location Where => new(FullPath);

    public string ReadText() => File.ReadAllText(FullPath);

    public Yaml ReadYaml() => Yaml.Parse(ReadText(), FullPath);
}

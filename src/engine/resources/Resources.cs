namespace Veldrin.Engine;

/// <summary>The assets shipped beside the program. Built-in ones are named by a bare path such as "Prefab/UICanvas".</summary>
public static class Resources
{
    public const string FolderName = "Bundles";

    public static AssetLibrary Library { get; } = new(Path.Combine(AppContext.BaseDirectory, FolderName));

    /// <summary>Loads an asset, which then stays loaded; null when there is none of this type.</summary>
    public static T? Load<T>(string path)
        where T : class => Library.Load<T>(path);
}

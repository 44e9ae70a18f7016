using System.Collections.Concurrent;

namespace Veldrin.Engine;

/// <summary>The assets shipped beside the program. Built-in ones are named by a bare path such as "Prefab/UICanvas".</summary>
public static class Resources
{
    public const string FolderName = "Bundles";

    private static readonly ConcurrentDictionary<string, AssetLibrary> libraries = [];

    /// <summary>The bundles of the host's streaming folder or, before there is a host, of the program's own.</summary>
    public static AssetLibrary Library =>
        libraries.GetOrAdd(
            World.Current?.Host.StreamingFolder ?? AppContext.BaseDirectory,
            static folder => new AssetLibrary(Path.Combine(folder, FolderName))
        );

    /// <summary>Loads an asset, which then stays loaded; null when there is none of this type.</summary>
    public static T? Load<T>(string path)
        where T : class => Library.Load<T>(path);
}

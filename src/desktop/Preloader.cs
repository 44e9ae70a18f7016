using System.Diagnostics;

namespace Veldrin.Desktop;

/// <summary>
/// Reads the windows, the effects and the stage's scene a little each frame from the start, so that they and their
/// pictures are there when first wanted. The game would get the same objects without it, only later.
/// </summary>
internal sealed class Preloader
{
    private static readonly TimeSpan ShareOfFrame = TimeSpan.FromMilliseconds(4);
    private static readonly string[] Folders =
    [
        "Assets/AssetBundle/Prefabs/UI/",
        "Assets/AssetBundle/Prefabs/Effects/",
        "Assets/AssetBundle/Prefabs/Loot/",
        $"{Scenes.Folder}/Game",
        $"{Scenes.Folder}/Combat",
    ];

    private readonly Queue<string> waiting = new(
        Folders.SelectMany(folder =>
            Resources.Library.Paths.Where(path => path.StartsWith(folder, StringComparison.Ordinal))
        )
    );

    public void Advance()
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < ShareOfFrame && waiting.TryDequeue(out var path))
            Resources.Load<Node>(path);
    }
}

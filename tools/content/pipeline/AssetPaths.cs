using System.Text.RegularExpressions;

namespace Veldrin.Content;

/// <summary>Turns the short references of content files into asset paths. A full path passes through unchanged.</summary>
public static partial class AssetPaths
{
    public const string Root = "Assets/AssetBundle";

    public static string Atlas(string name) => Expand(name, $"{Root}/Atlas/{name}.png");

    /// <param name="name">"ATLAS/NAME".</param>
    public static string Sprite(string name) => Expand(name, $"{Root}/Sprite/{name}.png");

    public static string Rig(string name) => Expand(name, $"{Root}/Rigs/{name}.rig");

    public static string Sound(string name) => Expand(name, $"{Root}/Audio/{name}.wav");

    public static string Template(string name) => Expand(name, $"{Root}/Prefabs/{name}.prefab");

    public static string Window(string name) => Template($"UI/{name}");

    public static string Scene(string name) => Expand(name, $"{Scenes.Folder}/{name}{Scenes.Extension}");

    public static string Map(string name) => ScriptableLevel.PathPrefix + name;

    /// <summary>The path that a short reference has when it stands for an asset of this type.</summary>
    public static string Of(Type type, string name) =>
        type.Name switch
        {
            _ when type.IsAssignableTo(typeof(Entity)) => Template(name),
            "Sprite" => Sprite(name),
            "Atlas" => Atlas(name),
            "RigData" => Rig(name),
            "AudioClip" => Sound(name),
            nameof(ScriptableLevel) => Map(name),
            _ => name,
        };

    /// <summary>The short reference of a path. A window's is its name alone.</summary>
    public static string Shorten(string path) => Affixes.Replace(path, "");

    [GeneratedRegex($@"^{Root}/(Prefabs/UI(?=/UI)|\w+)/|^{Scenes.Folder}/|\.\w+$")]
    private static partial Regex Affixes { get; }

    private static string Expand(string name, string path) =>
        name.StartsWith("Assets/", StringComparison.Ordinal) ? name : path;
}

using System.Collections.Concurrent;

namespace Veldrin.Content;

/// <summary>A compiled asset. <paramref name="Links"/> are the paths of the assets that it loads along with itself.</summary>
public sealed record Asset(
    string Path,
    string Kind,
    string Bundle,
    bool IsBuiltIn,
    byte[] Bytes,
    string[] Links,
    Location Where
);

/// <summary>A name that content offers or relies on: an asset's path, a phrase's key, a table's row, a rig's clip.</summary>
public sealed record Symbol(string Kind, string Name, Location Where)
{
    public const string Asset = "asset";
    public const string Phrase = "phrase";
    public const string Part = "part";

    /// <summary>The name under which a row of the sound table plays its clip.</summary>
    public const string Sound = "sound";

    /// <summary>Named "TABLE/KEY", or "ENUM.MEMBER" where that is the key.</summary>
    public const string Row = "row";

    /// <summary>Named "RIG/CLIP".</summary>
    public const string Clip = "clip";

    /// <summary>Named "RIG/BONE".</summary>
    public const string Bone = "bone";
}

/// <summary>Collects what steps produce. Safe to use from several threads.</summary>
public class ContentOutput
{
    public ConcurrentQueue<Asset> Assets { get; init; } = [];
    public ConcurrentQueue<Symbol> Declared { get; init; } = [];
    public ConcurrentQueue<Symbol> Needed { get; init; } = [];
    public ConcurrentQueue<string> Mentioned { get; init; } = [];

    /// <summary>Adds a catalogued asset that loads as <typeparamref name="T"/> (use byte[] or string for plain data).</summary>
    /// <param name="bundle">The bundle's name without extension, such as "atlas-items".</param>
    public void Add<T>(string path, string bundle, byte[] bytes, Location where, params IEnumerable<string> links) =>
        Assets.Enqueue(new Asset(path, typeof(T).Name, bundle, IsBuiltIn: false, bytes, [.. links], where));

    /// <summary>Adds an asset that the catalogue does not list, loaded through <see cref="Resources"/>.</summary>
    public void AddBuiltIn<T>(string path, byte[] bytes, Location where, params IEnumerable<string> links) =>
        Assets.Enqueue(new Asset(path, typeof(T).Name, "builtin", IsBuiltIn: true, bytes, [.. links], where));

    /// <summary>States that a name exists. Assets declare themselves.</summary>
    public void Declare(string kind, string name, Location where = default) =>
        Declared.Enqueue(new Symbol(kind, name, where));

    /// <summary>States that some step must declare this name.</summary>
    public void Need(string kind, string name, Location where) => Needed.Enqueue(new Symbol(kind, name, where));

    /// <summary>Notes a text that may be the name of something, which then counts as used.</summary>
    public void Mention(string text) => Mentioned.Enqueue(text);

    /// <summary>Needs the asset at this path, and answers the path.</summary>
    public string NeedAsset(string path, Location where)
    {
        Need(Symbol.Asset, path, where);
        return path;
    }

    protected void Include(ContentOutput other)
    {
        foreach (var asset in other.Assets)
            Assets.Enqueue(asset);
        foreach (var symbol in other.Declared)
            Declared.Enqueue(symbol);
        foreach (var symbol in other.Needed)
            Needed.Enqueue(symbol);
        foreach (var text in other.Mentioned)
            Mentioned.Enqueue(text);
    }
}

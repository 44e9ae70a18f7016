namespace Veldrin.Engine;

/// <summary>An open bundle file. Each asset is decoded when first asked for, and shared from then on.</summary>
public sealed class Bundle
{
    private readonly AssetLibrary library;
    private readonly Dictionary<string, BundleEntry> entriesByName = [];
    private readonly Dictionary<(string Path, Type Type), object?> decoded = [];
    private readonly Dictionary<string, Bundle> linked = [];

    internal Bundle(AssetLibrary library, string file, List<BundleEntry> entries)
    {
        this.library = library;
        File = file;
        foreach (var entry in entries)
            entriesByName[entry.Path] = entry;
        foreach (var entry in entries)
            entriesByName.TryAdd(Path.GetFileName(entry.Path), entry);
        foreach (var entry in entries)
            entriesByName.TryAdd(Path.GetFileNameWithoutExtension(entry.Path), entry);
    }

    public string File { get; }

    public bool IsOpen => Holders > 0;

    internal int Holders { get; set; }

    /// <summary>
    /// The asset with this path or file name (the extension is optional). Null when there is none of this type, or,
    /// after a logged error, when it is damaged. A template loads as its root node or as a component of that.
    /// </summary>
    public T? Load<T>(string name)
        where T : class => (T?)Load(name, typeof(T));

    public object? Load(string name, Type type)
    {
        if (type.IsAssignableTo(typeof(Component)))
            return Load<Node>(name)?.Components.FirstOrDefault(type.IsInstanceOfType);
        lock (library.Gate)
        {
            if (!IsOpen || !entriesByName.TryGetValue(name, out var entry) || !AssetDecoders.CanRead(entry, type))
                return null;
            if (!decoded.TryGetValue((entry.Path, type), out var asset))
                decoded[(entry.Path, type)] = asset = Decode(entry, type);
            return asset;
        }
    }

    /// <summary>Gives back one hold; the last one drops the decoded assets and the bundles they linked to.</summary>
    public void Close()
    {
        lock (library.Gate)
        {
            if (!IsOpen || --Holders > 0)
                return;
            library.Forget(this);
            decoded.Clear();
            foreach (var other in linked.Values)
                other.Close();
            linked.Clear();
        }
    }

    internal object? Link(string path, Type type) =>
        entriesByName.TryGetValue(path, out var own) && own.Path == path
            ? Load(path, type)
            : library.Load(path, type, linked);

    internal void Publish(string path, object asset) => decoded[(path, asset.GetType())] = asset;

    private object? Decode(BundleEntry entry, Type type)
    {
        try
        {
            if (!entry.IsIntact)
                throw new InvalidDataException("its checksum does not match");
            return AssetDecoders.Decode(type, new AssetSource(entry.Path, entry.Bytes, this));
        }
        catch (Exception error)
        {
            Log.Error($"Cannot read {entry.Path} from {File}: {error.Message}");
            return null;
        }
    }
}

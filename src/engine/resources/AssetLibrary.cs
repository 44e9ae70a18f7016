namespace Veldrin.Engine;

/// <summary>
/// A folder of bundles. Each file is open at most once, however many hold it, so an asset is the same object whether
/// it was asked for directly or reached through another asset's link.
/// </summary>
public sealed class AssetLibrary(string folder)
{
    /// <summary>The bundle with one empty entry per asset, whose kind names the bundle holding that asset.</summary>
    public const string IndexFile = "index" + BundleFormat.Extension;

    private readonly Dictionary<string, Bundle> open = [];
    private readonly Dictionary<string, Bundle> held = [];
    private Dictionary<string, string>? index;

    /// <summary>A folder whose bundles take the place of those of the same name.</summary>
    public string? OverrideFolder { get; set; }

    /// <summary>The path of every asset, built-in or not.</summary>
    public IEnumerable<string> Paths => Index.Keys;

    internal Lock Gate { get; } = new();

    /// <summary>The file names of the bundles that are open now, in no order.</summary>
    public IReadOnlyList<string> OpenFiles
    {
        get
        {
            lock (Gate)
                return [.. open.Keys.Select(Path.GetFileName).OfType<string>()];
        }
    }

    private Dictionary<string, string> Index => index ??= ReadIndex();

    /// <summary>Loads an asset by its path and keeps its bundle open for good; null when there is none.</summary>
    public T? Load<T>(string path)
        where T : class => (T?)Load(path, typeof(T), held);

    /// <summary>Opens a bundle file, or holds it once more; null, after a logged error, when it cannot be read.</summary>
    public Bundle? Open(string file) => Open(file, () => StoredBytes.OfFile(file));

    /// <summary>As <see cref="Open(string)"/>, for a file whose bytes come from elsewhere.</summary>
    public Bundle? Open(string file, Func<byte[]> read) => Open(file, () => new StoredBytes(read()));

    /// <summary>Reads every bundle, to find damage before anything depends on it.</summary>
    /// <param name="unlisted">Bundles that are opened by name, and so are not in the index.</param>
    /// <returns>The first file that is missing or damaged; null when all are whole.</returns>
    public string? FindDamagedFile(params string[] unlisted)
    {
        lock (Gate)
            return Index
                .Values.Union(unlisted)
                .Prepend(IndexFile)
                .Select(Locate)
                .FirstOrDefault(file => !IsWhole(file));

        static bool IsWhole(string file) =>
            ReadEntries(file, () => StoredBytes.OfFile(file))?.TrueForAll(entry => entry.IsIntact) == true;
    }

    internal object? Load(string path, Type type, Dictionary<string, Bundle> holds)
    {
        lock (Gate)
        {
            if (!Index.TryGetValue(path, out var name))
                return null;
            if (!holds.TryGetValue(name, out var bundle))
            {
                if ((bundle = Open(Locate(name))) is null)
                    return null;
                holds[name] = bundle;
            }
            return bundle.Load(path, type);
        }
    }

    internal void Forget(Bundle bundle) => open.Remove(bundle.File);

    private static List<BundleEntry>? ReadEntries(string file, Func<StoredBytes> read)
    {
        try
        {
            return BundleFormat.Read(read());
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot open {file}: {error.Message}");
            return null;
        }
    }

    private Bundle? Open(string file, Func<StoredBytes> read)
    {
        lock (Gate)
        {
            var key = Path.GetFullPath(file);
            if (!open.TryGetValue(key, out var bundle))
            {
                if (ReadEntries(file, read) is not { } entries)
                    return null;
                open[key] = bundle = new Bundle(this, key, entries);
            }
            bundle.Holders++;
            return bundle;
        }
    }

    private string Locate(string name) =>
        OverrideFolder is not null && File.Exists(Path.Combine(OverrideFolder, name))
            ? Path.Combine(OverrideFolder, name)
            : Path.Combine(folder, name);

    private Dictionary<string, string> ReadIndex()
    {
        var file = Locate(IndexFile);
        var entries = ReadEntries(file, () => StoredBytes.OfFile(file)) ?? [];
        return entries.ToDictionary(entry => entry.Path, entry => entry.Kind);
    }
}

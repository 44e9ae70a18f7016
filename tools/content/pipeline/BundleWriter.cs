/*
 * Groups assets by file name, packs each group, then adds the catalogue and an index from asset
 * path to bundle file. The catalogue records lengths and checksums, so the bundles must be packed
 * first.
 */
namespace Veldrin.Content;

/// <summary>Packs the compiled assets into bundle files, touching only those that changed.</summary>
internal static class BundleWriter
{
    public static void Write(string folder, IReadOnlyCollection<Asset> assets)
    {
        // Parallel steps queue assets in varying order; sorting keeps the bytes the same from
        // build to build.
        var sorted = assets.OrderBy(asset => asset.Path, StringComparer.Ordinal).ToList();
        var files = sorted.GroupBy(FileOf).ToDictionary(bundle => bundle.Key, Pack);
        files[arko.ManifestRequest.BundleName] = CatalogueWriter.Pack(sorted, files);
        files[AssetLibrary.IndexFile] = BundleFormat.Write([
            .. sorted.Select(asset => new BundleEntry(asset.Path, FileOf(asset), [])),
        ]);

        Directory.CreateDirectory(folder);
        // Deletes every file directly in the folder that this build did not make, so nothing else
        // may be kept there.
        foreach (var stale in Directory.GetFiles(folder).Where(file => !files.ContainsKey(Path.GetFileName(file))))
            File.Delete(stale);
        foreach (var (name, bytes) in files)
            WriteIfChanged(Path.Combine(folder, name), bytes);
    }

    /// <summary>
    /// "Atlas/Items" becomes "atlas-items" plus the extension.
    /// </summary>
    public static string FileOf(Asset asset) =>
        asset.Bundle.Replace('/', '-').ToLowerInvariant() + BundleFormat.Extension;

    private static byte[] Pack(IEnumerable<Asset> assets) =>
        BundleFormat.Write([.. assets.Select(asset => new BundleEntry(asset.Path, asset.Kind, asset.Bytes))]);

    private static void WriteIfChanged(string file, byte[] bytes)
    {
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
            File.WriteAllBytes(file, bytes);
    }
}

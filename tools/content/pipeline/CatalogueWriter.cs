/*
 * Encodes a Manifest that refers to folders and bundles by their position in lists built here. The
 * packed files must be keyed by BundleWriter.FileOf, since each bundle's length and checksum are
 * looked up by that name.
 */
using arko;

namespace Veldrin.Content;

/// <summary>Makes the catalogue through which the game finds every asset that is not built in.</summary>
internal static class CatalogueWriter
{
    /// <param name="files">The packed bundles by file name.</param>
    public static byte[] Pack(IEnumerable<Asset> compiled, IReadOnlyDictionary<string, byte[]> files)
    {
        var assets = compiled.Where(asset => !asset.IsBuiltIn).ToList();
        var bundles = assets.GroupBy(BundleWriter.FileOf).ToList();
        // The ids are positions in bundles, the same that Select passes to Describe, so both must
        // go through that list in one order.
        var bundleIds = bundles.SelectMany((bundle, id) => bundle.Select(asset => (asset.Path, id))).ToDictionary();
        var folders = assets.Select(FolderOf).Distinct().ToList();

        var manifest = new Manifest(
            activeVariants: [],
            dirs: [.. folders],
            searchDirs: [],
            [
                .. assets.Select(a => new AssetRef(
                    Path.GetFileName(a.Path),
                    bundleIds[a.Path],
                    folders.IndexOf(FolderOf(a))
                )),
            ],
            [.. bundles.Select(Describe)]
        );
        return BundleFormat.Write([new BundleEntry(Assets.ManifestAsset, nameof(Manifest), manifest.Encode())]);

        BundleRef Describe(IGrouping<string, Asset> bundle, int id)
        {
            // A link outside the catalogue, such as to a built-in asset, falls back to the
            // bundle's own id, which Except then drops along with repeats. For bundle 2, ids 5, 2,
            // 0, 5 become 0, 5.
            var needed = bundle.SelectMany(asset => asset.Links).Select(link => bundleIds.GetValueOrDefault(link, id));
            var file = files[bundle.Key];
            return new BundleRef(
                bundle.Key,
                id,
                [.. needed.Except([id]).Order()],
                file.Length,
                $"{BundleFormat.Checksum(file):x8}"
            );
        }
    }

    /// <summary>
    /// A path without a slash gives -1, raised to 0, and so an empty folder name.
    /// </summary>
    private static string FolderOf(Asset asset) => asset.Path[..Math.Max(0, asset.Path.LastIndexOf('/'))];
}

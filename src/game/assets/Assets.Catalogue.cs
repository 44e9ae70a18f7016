/*
 * Keeps the catalogue that tells which bundle holds an asset and which bundles that one needs.
 * OnLoadManifest fills it from the manifest's index tables, and ClearCatalogue empties it along
 * with the search paths. Resolve turns a caller's path into a listed one by way of the search
 * folders, while RemapVariantName swaps a bundle name for its preferred variant.
 */
using System.Diagnostics.CodeAnalysis;

namespace arko;

public sealed partial class Assets
{
    private static readonly List<string> _searchPaths = [];
    private static readonly List<string> _activeVariants = [];
    private static readonly OrderedDictionary<string, string> _assetToBundles = [];
    private static readonly Dictionary<string, string[]> _bundleToDependencies = [];

    public static string[] GetAllAssetPaths() => [.. _assetToBundles.Keys];

    public static bool GetAssetBundleName(string path, [NotNullWhen(true)] out string? bundleName) =>
        _assetToBundles.TryGetValue(path, out bundleName);

    /// <summary>Adds a folder in which to look for paths that the catalogue does not list as they are.</summary>
    public static void AddSearchPath(string folder) => _searchPaths.Add(folder.EndsWith('/') ? folder : folder + '/');

    /// <summary>
    /// Adds to what is already listed. Dependencies and folders are stored as indices, so folder 0
    /// "ui" and the name "a.png" give "ui/a.png". An asset whose bundle index is out of range is
    /// logged and left out.
    /// </summary>
    internal static void OnLoadManifest(Manifest manifest)
    {
        var bundles = manifest.bundles;
        _activeVariants.AddRange(manifest.activeVariants);
        foreach (var bundle in bundles)
            _bundleToDependencies[bundle.name] = [.. bundle.deps.Select(index => bundles[index].name)];
        foreach (var asset in manifest.assets)
        {
            var path = $"{manifest.dirs[asset.dir]}/{asset.name}";
            if (bundles.ElementAtOrDefault(asset.bundle) is { } bundle)
                _assetToBundles[path] = bundle.name;
            else
                LogError($"{path} bundle {asset.bundle} not exist.");
        }
    }

    private static void ClearCatalogue()
    {
        _searchPaths.Clear();
        _activeVariants.Clear();
        _assetToBundles.Clear();
        _bundleToDependencies.Clear();
    }

    /// <summary>Brings a path into the catalogue's form; false for no path at all.</summary>
    private static bool Resolve(ref string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            LogError("invalid path");
            return false;
        }
        // A path found nowhere is logged but still counts as resolved, so the caller must expect
        // it to have no bundle.
        if (!_assetToBundles.ContainsKey(path))
            path = GetExistPath(path);
        return true;
    }

    private static string GetExistPath(string path)
    {
        // Folders are tried in the order they were added, and the first match wins.
        if (_searchPaths.Select(folder => folder + path).FirstOrDefault(_assetToBundles.ContainsKey) is { } found)
            return found;
        LogError($"资源没有收集打包{path} assetToBundles.Count{_assetToBundles.Count}");
        return path;
    }

    /// <summary>Of the listed "base.variant" names with this bundle's base, the one whose variant is listed first.</summary>
    private static string RemapVariantName(string bundleName)
    {
        // With "hd", "sd", "ui.sd" and "ui.hd" listed, "ui.sd" gives the prefix "ui." and becomes
        // "ui.hd", as "hd" stands before "sd". Without a candidate the name stays as it is.
        var prefix = bundleName.Split('.')[0] + '.';
        var best = _activeVariants
            .Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
            .MinBy(name => RankOf(name) ?? int.MaxValue);
        // Variants without a rank sort last, so the best has none only if no candidate has; the
        // first one listed is then taken.
        if (best is not null && RankOf(best) is null)
        {
            MyLog.LogWarning(
                $"{LogPrefix}Ambiguous asset bundle variant chosen because there was no matching active variant: {best}"
            );
        }
        return best ?? bundleName;

        static int? RankOf(string name) =>
            _activeVariants.IndexOf(name.Split('.')[1]) is >= 0 and var rank ? rank : null;
    }
}

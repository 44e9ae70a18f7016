/*
 * Opens the catalogue's bundle in the background, then lets that bundle's completion action call
 * Read, which hands the manifest to Assets or records an error.
 */
namespace arko;

/// <summary>Opens the catalogue.</summary>
public sealed class ManifestRequest : AssetRequest
{
    private BundleRequest? bundle;

    public static string BundleName { get; } =
        Path.GetFileNameWithoutExtension(Assets.ManifestAsset).ToLowerInvariant() + Assets.Extension;

    public override float progress => bundle?.progress ?? 0;

    internal override void Load()
    {
        bundle = Assets.LoadBundleAsync(BundleName)!;
        bundle.completed += _ => Read(bundle.assetBundle);
        loadState = LoadState.LoadAssetBundle;
    }

    /// <summary>
    /// Leaves the state alone: the base method would set it to Unload, and Advance, which tests for
    /// exactly Loaded, would then answer false.
    /// </summary>
    internal override void Unload() { }

    protected override bool Advance() => loadState == LoadState.Loaded;

    private void Read(Bundle? archive)
    {
        loadState = LoadState.Loaded;
        if (archive is null)
            error = Assets.NoBundleError;
        else if (archive.Load<Manifest>(Path.GetFileName(Assets.ManifestAsset)) is { } manifest)
            Assets.OnLoadManifest(manifest);
        else
            error = "manifest == null";
    }
}

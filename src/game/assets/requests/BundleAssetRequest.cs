namespace arko;

/// <summary>Takes an asset out of its bundle at once.</summary>
public class BundleAssetRequest : BundledRequest
{
    public override T? As<T>()
        where T : class => loadState == LoadState.Loaded ? bundle?.assetBundle?.Load<T>(url) : null;

    internal override void Load()
    {
        OpenBundle(asynchronous: false);
        TakeAsset();
    }

    protected void TakeAsset()
    {
        if (bundle?.assetBundle is { } archive)
            asset = archive.Load(url, assetType);
        else
            error = Assets.NoBundleError;
        loadState = LoadState.Loaded;
    }
}

/// <summary>Takes an asset out of its bundle once that, and the bundles that it needs, have opened.</summary>
public sealed class BundleAssetAsyncRequest : BundleAssetRequest
{
    internal override void Load() => OpenBundle(asynchronous: true);

    internal override void Hurry()
    {
        if (loadState != LoadState.LoadAssetBundle)
            return;
        bundle?.Hurry();
        TakeAsset();
    }

    protected override bool Advance()
    {
        if (loadState == LoadState.LoadAssetBundle && BundlesAreOpen())
            TakeAsset();
        return error != "" || loadState >= LoadState.Loaded;
    }
}

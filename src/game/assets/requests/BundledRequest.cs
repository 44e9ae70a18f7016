namespace arko;

/// <summary>A load out of a bundle, which it holds until it is unloaded.</summary>
public abstract class BundledRequest : AssetRequest
{
    private const float BundleShare = 0.3f;

    /// <summary>Null for a scene that the catalogue does not list.</summary>
    public string? assetBundleName { get; init; }

    public BundleRequest? bundle { get; private set; }

    public override float progress =>
        isDone ? 1 : float.Lerp(OwnProgress, bundle?.WithDependencies.Average(each => each.progress) ?? 1, BundleShare);

    protected virtual float OwnProgress => 0;

    internal override void Unload()
    {
        bundle?.Release();
        bundle = null;
        base.Unload();
    }

    protected void OpenBundle(bool asynchronous)
    {
        if (assetBundleName is not null)
            bundle = asynchronous ? Assets.LoadBundleAsync(assetBundleName) : Assets.LoadBundle(assetBundleName);
        loadState = LoadState.LoadAssetBundle;
    }

    /// <summary>Whether the bundle and those that it needs are open. If one of them failed, so has this.</summary>
    protected bool BundlesAreOpen()
    {
        if (bundle is null)
            return true;
        var allDone = bundle.WithDependencies.All(each => each.isDone);
        error = bundle.FirstError;
        return allDone && error == "";
    }
}

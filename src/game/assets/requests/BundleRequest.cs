/*
 * Opens bundle files through the resource library, at once or in the background, and keeps the
 * outcome as an asset or an error. Both ways end in Take, which sets the state to Loaded even on
 * failure, so that a failed opening also counts as finished.
 */
namespace arko;

/// <summary>Opens a bundle file at once.</summary>
public class BundleRequest : AssetRequest
{
    public List<BundleRequest> dependencies { get; } = [];

    public Bundle? assetBundle => asset as Bundle;

    /// <summary>The first error of this bundle or of one that it needs; empty when there is none.</summary>
    internal string FirstError => WithDependencies.FirstOrDefault(bundle => bundle.error != "")?.error ?? "";

    internal IEnumerable<BundleRequest> WithDependencies => dependencies.Prepend(this);

    internal override void Load() => Take(Resources.Library.Open(url), $"{url} LoadFromFile failed.");

    internal override void Unload()
    {
        // Only lowers each count; a dependency that others still hold stays open. Clearing the
        // list keeps a repeated call from releasing twice.
        foreach (var dependency in dependencies)
            dependency.Release();
        dependencies.Clear();
        assetBundle?.Close();
        base.Unload();
    }

    protected void Take(Bundle? bundle, string failure)
    {
        asset = bundle;
        error = bundle is null ? failure : "";
        loadState = LoadState.Loaded;
    }
}

/// <summary>Opens a bundle file in the background.</summary>
public sealed class BundleAsyncRequest : BundleRequest
{
    private BundleOpening? opening;

    public override float progress => isDone ? 1 : 0;

    internal override void Load()
    {
        opening = new BundleOpening(Resources.Library, url);
        loadState = LoadState.LoadAssetBundle;
    }

    internal override void Hurry()
    {
        if (loadState == LoadState.Init)
            Load();
        if (loadState == LoadState.LoadAssetBundle)
            Take(opening!.Finish(), $"unable to load assetBundle:{url}");
    }

    protected override bool Advance()
    {
        // The opening has ended, so Hurry merely collects its result, and does nothing once the
        // state is Loaded.
        if (opening is { IsDone: true })
            Hurry();
        return loadState >= LoadState.Loaded;
    }
}

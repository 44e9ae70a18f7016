using System.Text;

namespace arko;

/// <summary>Fetches an address as text or bytes.</summary>
public sealed class WebAssetRequest : AssetRequest
{
    private Task<byte[]>? fetch;

    public override float progress => isDone ? 1 : 0;

    internal override void Load() => fetch = Web.Fetch(url);

    protected override bool Advance() => Web.Advance(this, fetch, Take);

    private void Take(Task<byte[]> fetched)
    {
        loadState = LoadState.Loaded;
        if (fetched.IsCompletedSuccessfully)
            asset = assetType == typeof(string) ? Encoding.UTF8.GetString(fetched.Result) : fetched.Result;
        else
            error = Web.ErrorOf(fetched);
    }
}

/// <summary>Fetches a bundle from an address.</summary>
public sealed class WebBundleRequest : BundleRequest
{
    private Task<byte[]>? fetch;

    public override float progress => isDone ? 1 : 0;

    internal override void Load() => fetch = Web.Fetch(url);

    protected override bool Advance() => Web.Advance(this, fetch, Open);

    private void Open(Task<byte[]> fetched)
    {
        if (fetched.IsCompletedSuccessfully)
            Take(Resources.Library.Open(url, () => fetched.Result), $"unable to load assetBundle:{url}");
        else
            Take(null, Web.ErrorOf(fetched));
    }
}

/// <summary>Tells addresses from paths, and reads them.</summary>
internal static class Web
{
    private static readonly string[] Schemes = ["http://", "https://", "file://", "ftp://", "jar:file://"];

    public static bool IsAddress(string path) =>
        Schemes.Any(scheme => path.StartsWith(scheme, StringComparison.Ordinal));

    public static async Task<byte[]> Fetch(string address)
    {
        var uri = new Uri(address);
        if (uri.IsFile)
            return await File.ReadAllBytesAsync(uri.LocalPath).ConfigureAwait(false);
        using var client = new HttpClient();
        return await client.GetByteArrayAsync(uri).ConfigureAwait(false);
    }

    /// <summary>
    /// A web request's answer to whether it is done: once its fetch has ended, it takes the outcome, which ends its
    /// loading; one that is no longer loading is done.
    /// </summary>
    public static bool Advance(AssetRequest request, Task<byte[]>? fetch, Action<Task<byte[]>> take)
    {
        if (fetch is not { IsCompleted: true } || request.loadState != LoadState.Init)
            return request.loadState != LoadState.Init;
        take(fetch);
        return true;
    }

    public static string ErrorOf(Task fetch) => fetch.Exception?.GetBaseException().Message ?? "timed out";
}

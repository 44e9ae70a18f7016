using System.Text;

namespace arko;

/// <summary>Fetches an address as text or bytes.</summary>
public sealed class WebAssetRequest : AssetRequest
{
    private Task<byte[]>? fetch;

    public override float progress => isDone ? 1 : 0;

    internal override void Load() => fetch = Web.Fetch(url);

    protected override bool Advance()
    {
        if (fetch is not { IsCompleted: true } || loadState != LoadState.Init)
            return loadState != LoadState.Init;
        loadState = LoadState.Loaded;
        if (fetch.IsCompletedSuccessfully)
            asset = assetType == typeof(string) ? Encoding.UTF8.GetString(fetch.Result) : fetch.Result;
        else
            error = Web.ErrorOf(fetch);
        return true;
    }
}

/// <summary>Fetches a bundle from an address.</summary>
public sealed class WebBundleRequest : BundleRequest
{
    private Task<byte[]>? fetch;

    public override float progress => isDone ? 1 : 0;

    internal override void Load() => fetch = Web.Fetch(url);

    protected override bool Advance()
    {
        if (fetch is not { IsCompleted: true } || loadState != LoadState.Init)
            return loadState != LoadState.Init;
        if (fetch.IsCompletedSuccessfully)
            Take(Resources.Library.Open(url, () => fetch.Result), $"unable to load assetBundle:{url}");
        else
            Take(null, Web.ErrorOf(fetch));
        return true;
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

    public static string ErrorOf(Task fetch) => fetch.Exception?.GetBaseException().Message ?? "timed out";
}

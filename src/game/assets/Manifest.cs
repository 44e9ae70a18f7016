using System.Text.Json;

namespace arko;

/// <summary>The catalogue: which bundle holds each asset, and which other bundles each bundle needs.</summary>
public sealed record Manifest(
    string[] activeVariants,
    string[] dirs,
    string[] searchDirs,
    AssetRef[] assets,
    BundleRef[] bundles
) : IAsset<Manifest>
{
    public static Manifest Decode(AssetSource source) =>
        JsonSerializer.Deserialize<Manifest>(source.Bytes.Span) ?? throw new InvalidDataException("it is empty");

    public byte[] Encode() => JsonSerializer.SerializeToUtf8Bytes(this);
}

/// <summary>An asset's file name, with its places in the catalogue's lists of bundles and folders.</summary>
public sealed record AssetRef(string name, int bundle, int dir);

/// <summary>A bundle file, with the places of the bundles that it needs.</summary>
public sealed record BundleRef(string name, int id, int[] deps, long len, string hash);

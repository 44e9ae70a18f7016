namespace Veldrin.Engine;

/// <summary>A type that can be stored in a bundle and rebuilds itself from the stored bytes.</summary>
public interface IAsset<TSelf>
    where TSelf : class, IAsset<TSelf>
{
    static abstract TSelf Decode(AssetSource source);
}

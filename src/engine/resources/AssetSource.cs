namespace Veldrin.Engine;

/// <summary>The stored form of one asset, as handed to its decoder.</summary>
public sealed class AssetSource(string path, StoredBytes bytes, Bundle bundle)
{
    /// <summary>The file name without folder and extension.</summary>
    public string Name => Path.GetFileNameWithoutExtension(path);

    /// <summary>Read anew each time.</summary>
    public ReadOnlyMemory<byte> Bytes => bytes.Read();

    /// <summary>Where the bytes lie, which an asset may keep instead of the bytes themselves.</summary>
    public StoredBytes Stored => bytes;

    public BinaryReader OpenReader() => new AssetReader(bytes);

    /// <summary>Loads an asset that this one refers to, from whichever bundle holds it; null when there is none.</summary>
    public T? Link<T>(string assetPath)
        where T : class => (T?)Link(assetPath, typeof(T));

    public object? Link(string assetPath, Type type) => bundle.Link(assetPath, type);

    /// <summary>Offers the asset before it is complete, so that its links may lead back to it.</summary>
    internal void Publish(object asset) => bundle.Publish(path, asset);
}

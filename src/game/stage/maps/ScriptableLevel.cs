/// <summary>A compiled map: the size of its ring of boundary cells, and the objects that stand in it.</summary>
public sealed class ScriptableLevel : IAsset<ScriptableLevel>
{
    public const string PathPrefix = "level-";

    public string LevelIndex = "";
    public List<MapObjectInfo> mapObjects = [];
    /// <summary>
    /// A 20 x 10 level leaves 18 x 9 walkable cells inside the ring; a zero in either size yields
    /// no ring.
    /// </summary>
    public int width;
    public int height;

    /// <summary>
    /// The initialisers read in the order written, which must match Write. The list is filled
    /// before the reader is disposed.
    /// </summary>
    public static ScriptableLevel Decode(AssetSource source)
    {
        using var reader = source.OpenReader();
        return new ScriptableLevel
        {
            LevelIndex = reader.ReadString(),
            width = reader.ReadInt32(),
            height = reader.ReadInt32(),
            mapObjects = [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => MapObjectInfo.Read(reader))],
        };
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(LevelIndex);
        writer.Write(width);
        writer.Write(height);
        // The count goes first because the entries carry no end mark.
        writer.Write(mapObjects.Count);
        mapObjects.ForEach(info => info.Write(writer));
    }
}

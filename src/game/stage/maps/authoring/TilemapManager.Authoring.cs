// Aids for laying a map out by hand.
public sealed partial class TilemapManager
{
    [Authored]
    public int width;

    [Authored]
    public int height;

    public void GenerateBoundary() => GenerateBoundary(width, height);

    public void LogBoundary() => MyLog.Log($"width={obstacleMap.Bounds.Width};;height={obstacleMap.Bounds.Height - 1}");

    /// <summary>The level entries of a map that was laid out by hand.</summary>
    public List<MapObjectInfo> GetObjectInfos() =>
        Root.GetAllInChildren<MapObjectInEditor>().ConvertAll(marker => marker.GetInfo());

    /// <summary>A born point of a saved layout.</summary>
    public readonly record struct CharacterPointData(MapObjectType mapObjectType, Vector2 pointVec);
}

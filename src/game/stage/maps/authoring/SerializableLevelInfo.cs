/// <summary>A tile of a saved layout.</summary>
public readonly record struct SavedTile(Cell Position, LevelTile Tile);

/// <summary>A level laid out by hand, with its painted tiles.</summary>
public sealed class SerializableLevelInfo
{
    public string LevelIndex = "";
    public List<SavedTile> obstacleTiles = [];
    public List<SavedTile> decorationTiles = [];
    public TilemapManager.CharacterPointData[] characterPoints = [];

    public void SetValue(ScriptableLevel level) => LevelIndex = level.LevelIndex;
}

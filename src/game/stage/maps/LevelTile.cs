/// <summary>What a tile stands for.</summary>
public enum TileType
{
    Wall,
    Fence,
    River,
    Tree,
    Boundary,
}

/// <summary>A tile of a stage's tile map.</summary>
public sealed class LevelTile : Tile
{
    [Authored]
    public TileType Type;
}

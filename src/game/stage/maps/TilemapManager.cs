using arko;

/// <summary>Turns a level into the playable map: a ring of boundary tiles and the level's objects.</summary>
public sealed partial class TilemapManager : Component
{
    [Authored]
    public TileMap obstacleMap = null!;

    [Authored]
    public LevelTile boundaryTile = new() { Type = TileType.Boundary };

    [Authored]
    public Node? mapObjectsRoot;

    [Authored]
    public string prefabInAssetBundlePath = "Assets/AssetBundle/Prefabs/Map";

    /// <summary>What the stage takes a placed object for.</summary>
    public enum MapObjectType
    {
        EnemyBornPoint,
        PlayerBornPoint,
        NPC,
        Decoration,
        Door,
        Other,
    }

    /// <summary>The parent of every object of the current map.</summary>
    public Node Root
    {
        get
        {
            if (mapObjectsRoot is null)
                MyLog.Log("mapObjectsRoot=null!!");
            return mapObjectsRoot ??= Node.Child("MapObjects")!;
        }
    }

    /// <summary>The ring round (width - 2) x (height - 1) walkable cells; null for an empty area.</summary>
    public static List<Cell>? GetBoundaryTiles(int width, int height)
    {
        if (width * height == 0)
            return null;
        var (left, bottom) = (-width / 2, -height / 2);
        List<Cell> ring = [];
        for (var x = left; x < left + width; x++)
            ring.AddRange(new Cell(x, bottom), new Cell(x, bottom + height));
        for (var y = bottom; y < bottom + height; y++)
            ring.AddRange(new Cell(left, y), new Cell(left + width - 1, y));
        return ring;
    }

    /// <summary>False without a level; the map then stays as it was.</summary>
    public bool LoadMapInGame(ScriptableLevel? level)
    {
        if (level is null)
        {
            MyLog.LogError("Level  does not exist.");
            return false;
        }
        Root.SetParent(null, keepWorldPose: true);
        ClearMap();
        GenerateBoundary(level.width, level.height);
        foreach (var info in level.mapObjects)
            Assets.InstantiateAssets<BaseMapObject>($"{prefabInAssetBundlePath}/{info.name}", Root)?.Init(info);
        return true;
    }

    public void ClearMap()
    {
        Node.FindAll<TileMap>().ForEach(map => map.Clear());
        foreach (var mapObject in Root.GetAllInChildren<BaseMapObject>(includeInactive: true))
        {
            mapObject.Node.Active = false;
            mapObject.Node.Destroy();
        }
    }

    public void GenerateBoundary(int width, int height)
    {
        foreach (var cell in GetBoundaryTiles(width, height) ?? [])
            obstacleMap[cell] = boundaryTile;
    }

    /// <summary>The boundary still blocks.</summary>
    public void HideBoundary() => obstacleMap.Color = Color.Clear;
}

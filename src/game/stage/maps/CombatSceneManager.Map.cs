/*
 * Loads a random level through the tilemap manager, then derives from it what the rest of the
 * class works with: the bounds, the doors, the born points and the objects to hide. ReGenerateMap
 * keeps a fixed order, since later steps read what earlier ones left on the tile map or under its
 * root. Callers must check its result: without a level the old room stays, but without a next door
 * the new map has already replaced it.
 */
using arko;
using static TilemapManager;

// Building the room: walls, doors, born points and extra objects.
public sealed partial class CombatSceneManager
{
    private const int OuterWalls = 2;

    public readonly List<MapMakerBornPointData> enemyPoints = [];
    public readonly List<MapMakerBornPointData> npcPoints = [];

    [Authored]
    public TilemapManager tilemapManager = null!;

    private readonly List<BaseMapObject> hideMapObjects = [];

    public StageDoor nextDoor { get; private set; } = null!;
    public StageDoor? startDoor { get; private set; }
    public MapMakerBornPointData? playerPoint { get; private set; }
    public MapMakerBornPointData? bossPoint { get; private set; }

    /// <summary>The floor with the walls to its left, right and bottom; its top edge is the floor's.</summary>
    public CellBox mapBound { get; private set; }

    /// <summary>Builds one of the maps, chosen at random. False, after logging why, when it cannot be played.</summary>
    public bool ReGenerateMap(IReadOnlyList<string> mapPaths)
    {
        var level =
            mapPaths.Count == 0
                ? null
                : Resources.Load<ScriptableLevel>(ScriptableLevel.PathPrefix + Rand.Pick(mapPaths));
        if (!tilemapManager.LoadMapInGame(level))
            return false;

        // Read before the outer walls widen the tile map. The ring has one row more than the
        // level's height: a 20 x 10 level spans y -5 to 5, which is 11 rows, and dropping the top
        // one leaves 20 x 10.
        var ring = tilemapManager.obstacleMap.Bounds;
        mapBound = ring with { YMax = ring.YMax - 1 };
        if (!SetUpDoors())
            return false;
        // Each pass lies one cell further out: 22 x 12, then 24 x 14 around a 20 x 10 bound.
        for (var wall = 1; wall <= OuterWalls; wall++)
            tilemapManager.GenerateBoundary(mapBound.Width + 2 * wall, mapBound.Height + 2 * wall);

        SortBornPoints();
        foreach (var path in StageInfo.Current.configInfo.ExtraObjects.Where(path => path != ""))
            Assets.InstantiateAssets<Node>(path, tilemapManager.Root);
        // Collected after the extra objects are in place, so that these can be hidden too.
        hideMapObjects.Clear();
        hideMapObjects.AddRange(AllOnMap<BaseMapObject>().Where(mapObject => mapObject.hideWhenDraw));
        UpdateBottomMapSprite();
        return true;
    }

    public void UpdateBottomMapSprite() => mapBottomSpriteController.LoadBottomAndFit();

    private List<T> AllOnMap<T>()
        where T : BaseMapObject => tilemapManager.Root.GetAllInChildren<T>();

    private bool SetUpDoors()
    {
        var doors = AllOnMap<StageDoor>();
        // The last match wins if a map holds several; a start door is optional, an exit is not.
        if (doors.FindLast(door => !door.isStartDoor) is not { } exit)
        {
            MyLog.LogError("The map has no next door.");
            return false;
        }
        startDoor = doors.FindLast(door => door.isStartDoor);
        startDoor?.OpenDoor();
        nextDoor = exit;
        nextDoor.CloseDoor();
        nextDoor.tilemap = tilemapManager.obstacleMap;
        return true;
    }

    private void SortBornPoints()
    {
        // A lookup gives an empty sequence for a missing type, so a map without foes or characters
        // needs no special case. Points without a level entry fall under the null key and reach no
        // list.
        var points = AllOnMap<MapMakerBornPointData>().ToLookup(point => point.mapObjectInfo?.mapObjectType);
        var foes = points[MapObjectType.EnemyBornPoint];
        playerPoint = points[MapObjectType.PlayerBornPoint].LastOrDefault();
        bossPoint = foes.LastOrDefault(point => point.isBoss);
        enemyPoints.Clear();
        enemyPoints.AddRange(foes.Where(point => !point.isBoss));
        npcPoints.Clear();
        npcPoints.AddRange(points[MapObjectType.NPC]);
        foreach (var point in foes)
            point.HideSelf(true);
    }
}

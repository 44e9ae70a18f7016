/// <summary>Marks an object that is placed by hand, so that it can be saved as an entry of a level.</summary>
public sealed class MapObjectInEditor : Component
{
    [Authored]
    public string objectName = "";

    [Authored]
    public string rootPath = "";

    [Authored]
    public TilemapManager.MapObjectType mapObjectType = TilemapManager.MapObjectType.Decoration;

    public MapObjectInfo GetInfo()
    {
        if (objectName == "")
            SetObjectName();
        return new MapObjectInfo
        {
            pos = Transform.Position,
            scale = Transform.LocalScale,
            euler = Transform.LocalRotation,
            name = objectName,
            mapObjectType = mapObjectType,
        };
    }

    public void SetObjectName() => objectName = $"{rootPath}/{Node.Name}.prefab";

    /// <summary>Makes an obstacle of anything that is solid and cannot be broken.</summary>
    public void FixObstacles()
    {
        if (Node.Get<Collider>() is not { IsTrigger: false } || Node.Layer == "DamageableMapObject")
            return;
        Node.Layer = Node.Tag = Tags.Obstacles;
        Node.Get<BaseMapObject>()?.hideWhenDraw = false;
    }

    protected override void OnCreate()
    {
        if (Node.GetAllInChildren<BaseMapObject>(includeInactive: true).Count(own => own.Node == Node) > 1)
            MyLog.LogError("已有 BaseMapObject!");
        if (Node.WithTag(Tags.MapObjectRoot) is { } root)
            Node.SetParent(root, keepWorldPose: true);
    }
}

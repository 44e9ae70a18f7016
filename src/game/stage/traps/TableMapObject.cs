/// <summary>A map object whose numbers are a row of the MapObject table.</summary>
public abstract class TableMapObject : BaseMapObject
{
    [Authored]
    public int ID;

    protected MapObjectDefine Row => ConfigHelper.tableConfig.GetMapObjectByID(ID)!;
}

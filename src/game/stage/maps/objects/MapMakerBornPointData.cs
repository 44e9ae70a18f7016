/// <summary>Marks where an enemy, the boss, the hero or a character appears; its level entry says which.</summary>
public sealed class MapMakerBornPointData : BaseMapObject
{
    [Authored]
    public bool isBoss;
}

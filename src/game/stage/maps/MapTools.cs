/// <summary>Positions on the current map.</summary>
public sealed class MapTools : Singleton<MapTools>
{
    /// <summary>Anywhere within the map's bounds, which include its walls.</summary>
    public Vector2 RandomPos()
    {
        var area = CombatSceneManager.Instance.mapBound.Rect;
        return new Vector2(Rand.Range(area.Min.X, area.Max.X), Rand.Range(area.Min.Y, area.Max.Y));
    }
}

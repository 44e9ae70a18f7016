/// <summary>Stretches a decoration that was drawn for one size of map over the current one.</summary>
public sealed class MapObjectSizeFitter : Component
{
    private const int SideWalls = 2;

    [Authored]
    public float origWidth = 1;

    [Authored]
    public float origHeight = 1;

    [Authored]
    public float origScaleX = 1;

    [Authored]
    public float origScaleY = 1;

    [Authored]
    public bool effectX = true;

    [Authored]
    public bool effectY;

    protected override void OnStart()
    {
        var map = CombatSceneManager.Instance.mapBound;
        Transform.LocalScale = new Vector2(
            effectX ? origScaleX * (map.Width - SideWalls) / origWidth : origScaleX,
            effectY ? origScaleY * map.Height / origHeight : origScaleY
        );
    }
}

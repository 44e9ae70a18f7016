/// <summary>Anything that a level places on the map.</summary>
public class BaseMapObject : Component
{
    [Authored]
    public bool hideWhenDraw;

    /// <summary>When set, this child is hidden in place of the visuals.</summary>
    [Authored]
    public Node? ObjectHideWhenDraw;

    /// <summary>What takes the sprite, size and tint of the level's entry.</summary>
    [Authored]
    public SpriteRenderer? picture;

    private List<Visual>? _renderers;

    /// <summary>Null for a stage's extra objects, which no level places.</summary>
    public MapObjectInfo? mapObjectInfo { get; private set; }

    public virtual void Init(MapObjectInfo info)
    {
        mapObjectInfo = info;
        Transform.LocalScale = info.scale;
        Transform.Position = info.pos;
        Transform.LocalRotation = info.euler;
        if (picture is null)
            return;
        picture.Color *= info.tint;
        if (info.sprite != "")
            picture.Sprite = StageAssets.Load<Sprite>(info.sprite);
        if (info.size != Vector2.Zero)
            picture.Size = info.size;
    }

    public virtual void HideSelf(bool hide)
    {
        if (ObjectHideWhenDraw is not null)
        {
            ObjectHideWhenDraw.Active = !hide;
            return;
        }
        foreach (var visual in _renderers ??= Node.GetAllInChildren<Visual>(includeInactive: true))
            visual.Enabled = !hide;
    }
}

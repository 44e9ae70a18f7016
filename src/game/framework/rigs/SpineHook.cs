/// <summary>A picture to show in one slot of a figure, such as the worn weapon in the hero's hand.</summary>
public sealed class SpineHook(string? slotName, string? attachmentName, Sprite? sprite)
{
    public string? slotName = slotName;

    /// <summary>Says what the picture stands for. A slot holds only one, so the slot's name is enough to find it.</summary>
    public string? attachmentName = attachmentName;
    public Sprite? sprite = sprite;

    public SpineHook()
        : this(null, null, sprite: null) { }

    public SpineHook(string slotName, string attachmentName, AtlasStructure picture)
        : this(slotName, attachmentName, AtlasManager.Instance.LoadSpriteByAtlas(picture)) { }
}

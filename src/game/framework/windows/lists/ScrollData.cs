/// <summary>The direction in which a <see cref="MyScrollViewBase{T}"/> scrolls.</summary>
public enum MyScrollType
{
    Horizontal,
    Vertical,
}

/// <summary>Whether a cell holds one item, or is a page whose children hold the items.</summary>
public enum MyViewType
{
    Normal,
    Page,
}

/// <summary>Where a row lies across the scrolling direction.</summary>
public enum MyAlignment
{
    Left,
    Middle,
    Right,
}

/// <summary>One section of a list. The items are not copied, so changes show at the next refresh.</summary>
public sealed class ScrollData<T>(List<T> listData, string titleName, Sprite? sprite)
{
    public List<T> ListData { get; set; } = listData;
    public string TitleName { get; } = titleName;
    public Sprite? Sprite { get; } = sprite;

    /// <summary>The section's rows, as of the last count.</summary>
    public int AllColCount { get; set; }
}

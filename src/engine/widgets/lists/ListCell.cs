namespace Veldrin.Engine;

/// <summary>The root of a recycled cell. The list adds one unless the cell's template carries a subclass.</summary>
public class ListCell : Component
{
    /// <summary>The item that it shows; -1 while it waits for reuse.</summary>
    public int Index { get; internal set; } = -1;

    internal Node? Template { get; set; }

    /// <summary>Called after the cell was placed, and by <see cref="RecyclingList.RefreshShownCells"/>.</summary>
    public virtual void RefreshCellView() { }
}

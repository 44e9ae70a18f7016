namespace Veldrin.Engine;

/// <summary>What a <see cref="SourceList"/> shows.</summary>
public interface IListSource
{
    int GetNumberOfCells();

    /// <summary>The cell's length along the list.</summary>
    float GetCellViewSize(int index);

    /// <summary>Takes a cell from the list and fills it.</summary>
    ListCell GetCellView(SourceList list, int index);
}

/// <summary>A recycling list whose items differ in length and in template, as its source tells.</summary>
public sealed class SourceList : RecyclingList
{
    public IListSource? Source { get; set; }

    /// <summary>Asks the source for everything again.</summary>
    /// <param name="position">Where to stand afterwards, from 0 at the start to 1 at the end.</param>
    public void Reload(float position = 0) => Rebuild(Source?.GetNumberOfCells() ?? 0, () => Position = position);

    /// <summary>Brings an item's leading edge to a fraction of the view, as far as the list's ends allow.</summary>
    public void JumpTo(int index, float viewFraction = 0, float seconds = 0, Action? done = null) =>
        GlideTo(StartOf(index) - viewFraction * ViewLength, seconds, done);

    private protected override float LengthOf(int index) => Source?.GetCellViewSize(index) ?? 0;

    private protected override ListCell? Supply(int index) => Source?.GetCellView(this, index);
}

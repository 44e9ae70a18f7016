namespace Veldrin.Engine;

/// <summary>A recycling list or grid of items of one size, which a provider fills.</summary>
public class ItemList : RecyclingList
{
    private Func<int, ListCell?>? provider;

    /// <summary>The cells' templates, asked for by name. The first gives the size of every item.</summary>
    [Authored]
    public List<Node> Templates { get; set; } = [];

    /// <summary>Cells side by side; more than one makes a grid.</summary>
    [Authored]
    public int Columns { get; set; } = 1;

    private protected override int CellsPerLine => Math.Max(1, Columns);

    /// <summary>Shows the list from its start. Items are asked for in rising order, and the provider may answer null.</summary>
    public void Init(int count, Func<int, ListCell?> provide)
    {
        provider = provide;
        SetCount(count);
    }

    /// <summary>Also asks again for every item in view.</summary>
    public void SetCount(int count, bool backToStart = true) => Rebuild(count, backToStart ? () => Position = 0 : null);

    /// <summary>Asks again for every item in view, and stays where it is.</summary>
    public void Redraw() => Rebuild(Count, null);

    /// <summary>Brings an item to <paramref name="offset"/> pixels from the view's leading edge, as far as the ends allow.</summary>
    public virtual void MoveTo(int index, float offset = 0) => Offset = RestingOffset(index) - offset;

    /// <inheritdoc cref="RecyclingList.TakeCell(Node)"/>
    public ListCell TakeCell(string templateName) =>
        TakeCell(
            Templates.Find(template => template.Name == templateName)
                ?? throw new ArgumentException($"{Node} has no cell template '{templateName}'.")
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var template in Templates.Where(template => template.ActiveInHierarchy))
            template.Active = false;
    }

    /// <summary>The offset at which an item counts as the current one.</summary>
    private protected virtual float RestingOffset(int index) => StartOf(index) - StartOf(0);

    private protected override float LengthOf(int index) => Along(Templates[0].Transform.Size);

    private protected override ListCell? Supply(int index) => provider?.Invoke(index);
}

namespace Veldrin.Engine;

/// <summary>Shows one of several options, and on a tap a panel from which to choose another.</summary>
public sealed class Dropdown : Control, IClickable
{
    // In front of every window.
    private const int PanelSortOrder = 10_000;

    private readonly List<Node> rows = [];
    private string[] options = [];

    public event Action<int>? Changed;

    [Authored]
    public Label Caption { get; set; } = null!;

    /// <summary>A child that is shown while the player chooses.</summary>
    [Authored]
    public Node Panel { get; set; } = null!;

    /// <summary>A button with a label, inside the panel. Each option gets a copy beside it.</summary>
    [Authored]
    public Button RowTemplate { get; set; } = null!;

    public int Value { get; private set; }

    /// <summary>Replaces the options and shows the first.</summary>
    public void SetOptions(IEnumerable<string> texts)
    {
        options = [.. texts];
        Value = 0;
        Caption.Text = options.FirstOrDefault("");
        foreach (var row in rows)
            row.Destroy();
        rows.Clear();
        rows.AddRange(options.Select(MakeRow));
    }

    public void OnPointerClick(PointerEvent pointer) => Panel.Active = Interactable && !Panel.Active;

    protected override void OnCreate()
    {
        Panel.Active = RowTemplate.Node.Active = false;
        Panel.GetOrAdd<Canvas>().SortOrder = PanelSortOrder;
    }

    protected internal override void Update()
    {
        if (Panel.Active && Pointer.Current is { } press && press.Hit?.IsWithin(Node) != true)
            Panel.Active = false;
    }

    private Node MakeRow(string text, int index)
    {
        var row = Node.Instantiate(RowTemplate.Node, RowTemplate.Node.Parent);
        row.Active = true;
        row.GetInChildren<Label>()?.Text = text;
        row.Require<Button>().Clicked += () => Choose(index);
        return row;
    }

    private void Choose(int index)
    {
        Panel.Active = false;
        if (index == Value)
            return;
        Value = index;
        Caption.Text = options[index];
        Changed?.Invoke(index);
    }
}

/// <summary>A row of cells that shows what would come back, one for each kind of item.</summary>
public sealed class RefundPreview : Component
{
    /// <summary>Copied when there are more kinds than cells.</summary>
    [Authored]
    public List<UIEquipItem> cells = [];

    /// <summary>Shown while nothing would come back.</summary>
    [Authored]
    public Node emptyNote = null!;

    /// <summary>In the order in which the kinds first came up.</summary>
    public List<ItemData> previewItems { get; private set; } = [];

    public void CreatePreviewCells(IEnumerable<RewardItem> refunds)
    {
        previewItems =
        [
            .. refunds
                .AggregateBy(refund => refund.ItemID, 0UL, (sum, refund) => sum + refund.ItemNumber)
                .Select(kind => ItemData.Of(kind.Key, kind.Value)),
        ];
        emptyNote.Active = previewItems.Count == 0;
        while (cells.Count < previewItems.Count)
            cells.Add(Node.Instantiate(cells[0], cells[0].Node.Parent));
        foreach (var (i, cell) in cells.Index())
            cell.InitData(previewItems.ElementAtOrDefault(i));
    }
}

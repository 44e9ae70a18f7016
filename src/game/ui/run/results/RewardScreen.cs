/*
 * Fills a result screen with one cell per piece of loot, equipment first and then items. Refresh
 * empties the list, reads the loot from the window's two data objects and has PopIn create each
 * cell and animate it. Data of another type, or null, counts as no loot.
 */
using protoDef;

/// <summary>A result screen that lists the run's loot. Its data is the items, and its second object the equipment.</summary>
public abstract class RewardScreen : ResultScreen
{
    private const float FirstPopSeconds = 0.35f;
    private const float PopGap = 0.05f;
    private const float PopSeconds = 0.25f;

    [Authored]
    public Transform lootListRoot = null!;

    [Authored]
    public UIEquipItem lootItem = null!;

    /// <summary>Shown in place of an empty list.</summary>
    [Authored]
    public Node noLoot = null!;

    private IEnumerable<ItemData> Equipment => (type as IEnumerable<EquipInfo> ?? []).Select(ItemData.Of);

    /// <summary>
    /// Stacks of the same item become one cell: 10 and 15 of one ID show as 25.
    /// </summary>
    private IEnumerable<ItemData> Items =>
        (data as IEnumerable<Item> ?? [])
            .GroupBy(static item => (int)item.ItemID)
            .Select(static same => ItemData.Of(same.Key, (ulong)same.Sum(static item => (long)item.ItemNumber)));

    public override void Refresh()
    {
        base.Refresh();
        UIUtils.ClearAllChildren(lootListRoot);
        // Each cell starts 0.05 seconds after the one before: the third waits 0.35 + 2 * 0.05 =
        // 0.45.
        foreach (var (index, loot) in Equipment.Concat(Items).Index())
            PopIn(loot, FirstPopSeconds + index * PopGap);
        noLoot.Active = lootListRoot.Node.Children.Count == 0;
    }

    private void PopIn(ItemData loot, float delay)
    {
        var cell = Node.Instantiate(lootItem, lootListRoot.Node);
        cell.InitData(loot);
        cell.Transform.LocalScale = Vector2.Zero;
        cell.Transform.TweenScale(1, PopSeconds).Eased(Ease.OutBack).Delayed(delay).InRealTime();
    }
}

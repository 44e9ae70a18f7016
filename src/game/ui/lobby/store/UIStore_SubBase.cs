/*
 * Builds and fills the list cells that stand for the store's shelves. UpdateData comes first: on a
 * cell's first use it runs Init, which hides the cell and creates the tiles, and then it writes
 * the titles and passes each tile its good. RefreshCellView shows the cell and, for a shelf with
 * tiles, stores the measured height in the model. UIStore reports that height to the list at the
 * next layout.
 */
using arko;

/// <summary>A shelf of the store. It stays hidden until it knows its height.</summary>
public abstract class UIStore_SubBase : ListCell
{
    [Authored]
    public Node titles = null!;

    protected UIStoreModel.SubStoreData subStoreData = null!;
    /// <summary>
    /// Keeps Init to one run per cell, or each reload would create the tiles again.
    /// </summary>
    private bool hasInit;

    public override void RefreshCellView() => Show(true);

    public virtual void UpdateData(UIStoreModel.SubStoreData shelf)
    {
        if (!hasInit)
            Init(shelf);
        foreach (var title in titles.GetAllInChildren<Label>())
            title.Text = Localization.GetConfigString(shelf.dataDefine.LocalItemDes);
    }

    public void Show(bool shown)
    {
        // Made transparent and closed to the pointer rather than switched off, so the node itself
        // stays active.
        var group = Node.GetOrAdd<CanvasGroup>();
        (group.Alpha, group.TakesPointer) = (shown ? 1 : 0, shown);
    }

    public void SetViewSize(float size) => Transform.Height = size;

    protected virtual void Init(UIStoreModel.SubStoreData shelf)
    {
        Show(false);
        (hasInit, subStoreData) = (true, shelf);
    }
}

/// <summary>A shelf with one tile for each of its goods.</summary>
public class UIStore_Sub_General : UIStore_SubBase
{
    [Authored]
    public Layout itemsRoot = null!;

    /// <summary>The height of the band above the tiles.</summary>
    [Authored]
    public float titleSize;

    private List<UIStoreGoodsGeneral> goodsList = [];

    public override void RefreshCellView()
    {
        base.RefreshCellView();
        // The height goes both to the model, for the list's layout, and to the cell itself. Tiles
        // 600 high under a band of 80 give 680.
        SetViewSize(subStoreData.viewSize = itemsRoot.ContentSize.Y + titleSize);
    }

    public override void UpdateData(UIStoreModel.SubStoreData shelf)
    {
        base.UpdateData(shelf);
        // Pairs by position. The tiles were created from a shelf's goods in the same order, so
        // each one gets the good whose prefab it was made from.
        foreach (var (tile, goods) in goodsList.Zip(shelf.goodsDataList))
            tile.SetData(goods);
    }

    protected override void Init(UIStoreModel.SubStoreData shelf)
    {
        base.Init(shelf);
        // Each good names its own prefab, so one shelf can mix different kinds of tile.
        goodsList = shelf.goodsDataList.ConvertAll(goods =>
            Assets.InstantiateAssets<UIStoreGoodsGeneral>(goods.dataDefine.PrefabPath, itemsRoot.Node)!
        );
    }
}

/// <summary>The shelf of diamonds.</summary>
public sealed class UIStore_SubC : UIStore_Sub_General;

/// <summary>The shelf of gold.</summary>
public sealed class UIStore_SubD : UIStore_Sub_General;

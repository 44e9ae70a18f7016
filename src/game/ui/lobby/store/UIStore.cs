/*
 * Feeds the store's scrolling list from the model and plays the opening of a chest. The list asks
 * for the number of shelves, the height of each and a cell for it. The heights come from viewSize,
 * which a shelf's view fills in only when its cell is refreshed, so the list is laid out a second
 * time in OnStart. After the controller has put an answer into the model it calls RefreshData,
 * which reloads the list at the remembered scroll position.
 */
using protoDef;

/// <summary>The store page: its shelves in one list, and the opening of a chest.</summary>
public sealed class UIStore() : UIBase(UIBaseType.Page), IListSource
{
    private const float LidOpensAfter = 1.3f;

    [Authored]
    public SourceList scroller = null!;

    [Authored]
    public Rig chestSkeleton = null!;

    [Authored]
    public Node chestBG = null!;

    /// <summary>
    /// Follows each move of the list, so that a reload after a purchase keeps the player's place.
    /// </summary>
    private float currentScrollPos;

    private static UIStoreModel Model => UIStoreController.Instance.model;

    public override void SetViewToControl() => UIStoreController.Instance.view = this;

    public override void Refresh() => scroller.Reload(currentScrollPos);

    public void RefreshData()
    {
        UIStoreController.Instance.openingAd = false;
        Refresh();
    }

    public void ShowEquipmentChest(ResShopBuy purchase)
    {
        AudioManager.Instance.PlayShortSound("EquipBox");
        Timer.Register(LidOpensAfter, () => AudioManager.Instance.PlayShortSound("EquipChest"));
        ShowChest(true);
        // Played once and not looped, because hiding the chest and showing the rewards both wait
        // for its completion.
        chestSkeleton.Play("idle", loop: false)!.Completed += _ =>
        {
            ShowChest(false);
            OnChestOpened(purchase);
        };
    }

    public void ShowChest(bool shown) => chestBG.Active = shown;

    public int GetNumberOfCells() => Model.subStoreList.Count;

    public float GetCellViewSize(int index) => Model.subStoreList[index].viewSize;

    public ListCell GetCellView(SourceList list, int index)
    {
        var shelf = Model.subStoreList[index];
        // The cell is chosen by the shelf's name, so each shelf needs its entry in subStoreUIDict
        // or the lookup throws.
        var view = list.TakeCell(Model.subStoreUIDict[shelf.name]);
        view.UpdateData(shelf);
        return view;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        scroller.Source = this;
        scroller.Moved += _ => currentScrollPos = scroller.Position;
    }

    // The first load made every shelf at height 0. Now they can measure themselves, and the list can be laid out.
    protected override void OnStart()
    {
        scroller.RefreshShownCells();
        scroller.Reload();
    }

    /// <summary>
    /// The purchase must carry Equip, whose pieces are listed here.
    /// </summary>
    private static void OnChestOpened(ResShopBuy purchase)
    {
        List<ItemData> pieces = [.. purchase.Equip.Equip.Select(ItemData.Of)];
        UIShowRewardsController.Instance.Show(pieces);
        NetWorkRequest.ReqGetEquips();
    }
}

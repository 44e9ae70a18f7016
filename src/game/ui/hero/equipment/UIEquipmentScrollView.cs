/// <summary>The bag, in three sections: equipment, materials and hero shards.</summary>
public sealed class UIEquipmentScrollView : MyScrollViewBase<ItemData>
{
    /// <summary>
    /// One delegate can serve all cells because it reads everything from the tapped cell. Both
    /// windows cast their data to ItemData, so the entry is passed on unchanged.
    /// </summary>
    private static readonly Action<UIEquipItem> OnCellBeClicked = cell =>
        UIManager.Instance.ShowUIForms(
            cell.isEquipment ? nameof(UIEquipmentDetailWindow) : nameof(UIEquipmentItemDetailWindow),
            cell._itemData
        );

    /// <summary>Redraws the bag from its top.</summary>
    public void RefreshData() => Refresh();

    protected override void OnCreate()
    {
        var bag = UIEquipmentController.Instance;
        // The lists and title keys are handed over here and not again by RefreshData. SetTitle
        // reads both back through scrollDatas.
        CreatData(bag.BagEquipListAsItemData, "Role/Equipment");
        CreatData(bag.BagMaterialList, "Role/Material");
        CreatData(bag.BagHeroPartList, "Role/RolePuzzle");
        SetItemDataAction = SetItem;
        SetTitleDataAction = SetTitle;
    }

    private static void SetItem(Node node, ItemData? entry)
    {
        var cell = node.Require<UIEquipItem>();
        cell.InitData(entry);
        cell.onClicked = OnCellBeClicked;
    }

    private void SetTitle(Node title, int section)
    {
        title.Active = true;
        title.GetInChildren<Label>()!.Text = Localization.Get(scrollDatas[section].TitleName);
        // An empty section keeps its title, with the "Empty" child shown under it.
        title.Child("Empty")!.Active = scrollDatas[section].ListData.Count == 0;
    }
}

/// <summary>Describes a material or a hero shard. Its data is the stack's <see cref="ItemData"/>.</summary>
public sealed class UIEquipmentItemDetailWindow() : UIBase(UIBaseType.PopUp)
{
    [Authored]
    public Label itemNameText = null!,
        itemCountText = null!,
        itemDescription = null!;

    [Authored]
    public Image itemImg = null!;

    [Authored]
    public MyButton closeBtn = null!;

    public override void Refresh()
    {
        // UIEquipmentScrollView passes the tapped cell's ItemData here when the cell is not
        // equipment. The cast relies on that type, and itemDefine must be set.
        var stack = (ItemData)data!;
        itemNameText.Text = Localization.GetConfigString(stack.itemDefine.LocalName);
        itemDescription.Text = Localization.GetConfigString(stack.itemDefine.LocalDescription);
        // The count is written in full without the "x" that prices carry, so 1250 reads "1250".
        itemCountText.Text = $"{stack.count}";
        itemImg.Sprite = ItemTool.GetSpriteByItemID(stack.itemDefine.Id);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(closeBtn, CloseUIBase);
    }
}

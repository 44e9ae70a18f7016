/// <summary>One cell of a reward list: an item with its count, or a piece of equipment with its level.</summary>
public sealed class UIItem : Component
{
    private const int PlainItemQuality = (int)EquipQualityType.Excellent;

    [Authored]
    public Image itemIconImage = null!,
        bgImg = null!;

    [Authored]
    public Label numberTxt = null!,
        levelTxt = null!;

    public ItemData? Data { get; private set; }

    public void SetItemRewards(ItemData item)
    {
        // Kept so that the cell's owner can read back what is shown; each call replaces the item
        // and redraws the icon, background and labels.
        Data = item;
        var piece = item.equipInfo;
        // A piece of equipment is looked up by its type, anything else by its item id. The cast to
        // a nullable int is what lets a missing piece fall through to the right-hand side.
        SetSprite(ItemTool.GetSpriteByItemID((int?)piece?.Type ?? item.itemDefine.Id));
        bgImg.Sprite = ItemQualityColorTool.GetItemQualityColorSprite_Rectangle(
            (int?)piece?.Quality ?? PlainItemQuality
        );
        // Both labels are set on each call, so a cell that showed equipment before shows a count
        // correctly when it is filled again.
        numberTxt.Node.Active = piece is null;
        levelTxt.Node.Active = piece is not null;
        if (piece is null)
            SetNumberText($"{item.count}");
        else
            levelTxt.Text = Localization.Format("EquipLevel", piece.Level);
    }

    public void ItemSetRewardNoIncome(ItemData item) => SetItemRewards(item);

    /// <summary>The multiple is not shown.</summary>
    public void ItemSetRewardNoIncomeByMultie(ItemData item, float multiple) => SetItemRewards(item);

    public void SetNumberText(string text) => numberTxt.Text = text;

    public void SetSprite(Sprite? sprite) =>
        (itemIconImage.Sprite, itemIconImage.Enabled) = (sprite, sprite is not null);
}

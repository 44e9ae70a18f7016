/// <summary>The material in the price of a level: how many are held, and how many are needed.</summary>
public sealed class EquipLevelUpMaterialItem : Component
{
    [Authored]
    public Image MaterialsIcon = null!;

    [Authored]
    public Label MaterialsCount = null!;

    public void SetEmpty() => Node.Active = false;

    public void InitData(RewardItem needed)
    {
        Node.Active = true;
        var held = SystemControl.Get<PropertySystem>().GetItem(needed.ItemID);
        MaterialsIcon.Sprite = ItemTool.GetSpriteByItemID(needed.ItemID);
        MaterialsCount.Text = $"{held}/{ConvertTokenTools.UlongConvertToTokenNum(needed.ItemNumber).TokenCountText}";
    }
}

/// <summary>One prize on the reward wheel.</summary>
public sealed class TurntableItem : Component
{
    [Authored]
    public Image Icon = null!;

    [Authored]
    public Label Num = null!,
        Name = null!;

    /// <summary>Where the running light stands on this prize.</summary>
    [Authored]
    public Transform lightPos = null!;

    public int ItemID { get; private set; }

    public void SetData(RewardItem rewardItem)
    {
        ItemID = rewardItem.ItemID;
        Icon.Sprite = ItemTool.GetSpriteByItemID(ItemID);
        Num.Text = $"x{rewardItem.ItemNumber}";
        Name.Text = Localization.GetConfigString(ItemTool.GetItemDefineByItemID(ItemID)?.LocalName);
    }
}

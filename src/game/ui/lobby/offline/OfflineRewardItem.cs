/// <summary>An item of the patrol's income, with an amount that may be too large to spell out.</summary>
public sealed class OfflineRewardItem : Component
{
    [Authored]
    public Image icon = null!;

    [Authored]
    public Label count = null!;

    public void SetData(int itemID, ulong amount) =>
        (icon.Sprite, count.Text) = (ItemTool.GetSpriteByItemID(itemID), new TokenNum(amount).TokenCountText);
}

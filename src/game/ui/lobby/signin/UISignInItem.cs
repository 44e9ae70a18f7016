/// <summary>One day of the calendar.</summary>
public sealed class UISignInItem : Component
{
    private const string FrameAtlas = "Assets/AssetBundle/Atlas/Atlas_UI/UI_SignTask/UI_SignTask.png";

    /// <summary>
    /// Indexed by the number of the quality, so the order matters and a quality outside 0 to 5
    /// would throw.
    /// </summary>
    private static readonly string[] FramesByQuality =
    [
        "img_sign_bg_white",
        "img_sign_bg_green",
        "img_sign_bg_blue",
        "img_sign_bg_purple",
        "img_sign_bg_yellow",
        "img_sign_bg_red",
    ];

    [Authored]
    public Image bg = null!,
        icon = null!;

    [Authored]
    public Label rewardText = null!,
        desc = null!,
        itemNameText = null!;

    [Authored]
    public MyButton clickBtn = null!;

    /// <summary>The mark of a day that is signed, and the light on the one that is due.</summary>
    [Authored]
    public Node flag = null!,
        lightImg = null!;

    public void SignInItemInit(SignInConfigDefine gift, bool isSigned, bool isDue)
    {
        // Only the first reward is shown, even if the gift has more. A gift without rewards is
        // taken to be a piece of equipment.
        if (gift.RewardList is [var reward, ..])
        {
            ItemTool.Show(reward, icon, rewardText);
            bg.Sprite = FrameOf(reward.ItemID);
        }
        else
        {
            // Wrapped as a reward of one, with the equipment type as the item ID, so that the same
            // tool can draw it.
            ItemTool.Show(new RewardItem { ItemID = gift.Equip.Type, ItemNumber = 1 }, icon, rewardText);
            // Equipment gets its frame from its own quality and not through FrameOf.
            bg.Sprite = ItemQualityColorTool.SignInEquipQualityColorSprite_Rectangle((int)gift.Equip.Quality);
        }
        desc.Text = Localization.GetConfigString(gift.LocalDesc);
        itemNameText.Text = Localization.GetConfigString(gift.LocalName);
        flag.Active = isSigned;
        // The button works only on the due day. The request it sends carries no day, so this is
        // what ties a tap to today's gift.
        lightImg.Active = clickBtn.Interactable = isDue;
    }

    protected override void OnCreate() => UIUtils.ButtonAddListener(clickBtn, NetWorkRequest.SetSignIn);

    // Shards take the quality of their hero.
    private static Sprite? FrameOf(int itemID)
    {
        var isShard = ItemTool.GetItemTypeByItemID(itemID) == ItemType.Heroshards;
        // Anything that is not a shard gets the frame of normal quality.
        var quality = isShard ? ConfigTool.Instance.GetShardsQualityByShardsID(itemID) : EquipQualityType.Normal;
        return AtlasManager.Instance.LoadSpriteByAtlas(
            new AtlasStructure { AtlasPath = FrameAtlas, SpriteName = FramesByQuality[(int)quality] }
        );
    }
}

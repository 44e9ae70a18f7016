/// <summary>Keeps the top bar in step with the player's currencies and stamina.</summary>
public sealed class TopInfoController : BaseController<TopInfoController>
{
    public UITopInfoView? UITopInfoView;

    public void Init()
    {
        EventCenter.AddListener(EventMsgType.GoldChange, () => UITopInfoView?.RefreshGoldText());
        EventCenter.AddListener(EventMsgType.DiamondChange, () => UITopInfoView?.RefreshDiamondText());
        EventCenter.AddListener(EventMsgType.EmblemChange, () => UITopInfoView?.RefreshEmblem());
        EventCenter.AddListener(EventMsgType.StaminaChange, () => UITopInfoView?.RefreshStaminaText());
    }
}

/// <summary>What a video was asked for. It comes back with <see cref="EventMsgType.AdsPlayFailed"/>.</summary>
public enum AdsType
{
    ShopDiamond,
    ShopCoin,
    ShopEquipment,
    QuickPatrol,
    Master,
    Resurgence,
    GetPower,
    RefreshSkill,
}

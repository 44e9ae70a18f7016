using protoDef;

/// <summary>Today's offers of stamina: three steps for diamonds, and one for an advert.</summary>
public sealed class BuyPowerController : BaseController<BuyPowerController>
{
    /// <summary>The diamond steps are the shop rows from 1 to this.</summary>
    public const int DiamondSteps = 3;

    /// <summary>Purchases left today, by shop row.</summary>
    public readonly Dictionary<uint, uint> BuyPowerTimes = [];
    public UIBuyPower? UIBuyPower;
    public int AdsBuyTimes;

    /// <summary>The first step that is not sold out, if there is one.</summary>
    public ShopDefine? diamondShopDefine { get; private set; }

    public int adShopID => Tables.GetGeneralByGeneral_Type(GeneralType.BuyPower)!.Int_Arg1;
    public ShopDefine adShopDefine => Tables.GetShopByShopIndex(adShopID)!;

    private static TableConfig Tables => ConfigHelper.tableConfig;

    /// <summary>Whether the player has this much stamina. If not, says so and opens the offers.</summary>
    public static bool HasStaminaOrOffer(int cost)
    {
        if (SystemControl.Get<PlayerSystem>().GetPlayerStamina() >= cost)
            return true;
        Message.Push(Localization.Get("PlayerData/StaminaInsufficient"));
        UIManager.Instance.ShowUIForms<UIBuyPower>();
        return false;
    }

    public void Init()
    {
        // The store's answer may have come first.
        for (var step = 1u; step <= DiamondSteps; step++)
            BuyPowerTimes.TryAdd(step, 0);
    }

    public void ResGetShopInfo(ResGetShopInfo answer)
    {
        foreach (var row in answer.Today)
            Note(row);
    }

    public void ResShopBuy(ResShopBuy answer) => Note(answer.Info);

    public void RefreshBuyPowerTimes() =>
        diamondShopDefine = Enumerable
            .Range(1, DiamondSteps)
            .Where(step => BuyPowerTimes.GetValueOrDefault((uint)step) != 0)
            .Select(step => Tables.GetShopByShopIndex(step))
            .FirstOrDefault();

    private void Note(ShopItemInfo? row)
    {
        if (row?.ItemIndex == adShopID)
            AdsBuyTimes = (int)row.BuyTimes;
        else if (row?.ItemIndex is >= 1 and <= DiamondSteps)
            BuyPowerTimes[row.ItemIndex] = row.BuyTimes;
    }
}

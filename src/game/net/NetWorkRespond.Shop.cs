using protoDef;

// Stamina, language, offline income, the shop and the funds.
public sealed partial class NetWorkRespond
{
    private static void ListenToShop()
    {
        On<ResGetStrength>(RspGetStamina, Closing.Never);
        On<ResSetLanguage>(ResSetLanguage, Closing.Never);
        On<ResGetOfflineIncome>(RspCheckOfflineIncome, Closing.Never);
        On<ResOfflineIncome>(RspClaimOfflineIncome, Closing.First);
        On<ResCoinChange>(ResCoinChange, Closing.Last);
        On<ResGetShopInfo>(ResGetShopInfo, Closing.First);
        On<ResShopBuy>(ResShopBuy, Closing.First);
        On<ResGetFonds>(RspGetFonds, Closing.Never);
        On<ResFondReward>(RspFondReward, Closing.First);
        On<ResSubsDailyReward>(RspSubsDailyReward, Closing.First);
    }

    private static void RspGetStamina(ResGetStrength answer) => ApplyStamina(answer.Strength);

    private static void ResSetLanguage(ResSetLanguage answer)
    {
        Localization.SetLanguage(answer.LanguageID);
        if (UILanguageSelectController.Instance.view is { IsRunning: true } window)
            window.Refresh();
    }

    private static void RspCheckOfflineIncome(ResGetOfflineIncome answer)
    {
        // TODO: var offline = UIOfflineController.Instance;
        // TODO: offline.SetValue(answer.MaxSeconds, answer.Max);
        // TODO: QuickPatrolController.Instance.PatrolModel.SetPatrolLeftCount(answer.QuickByAdTimes, answer.QuickByStrengthTimes);
        // TODO: if (offline.inited) Windows.ShowUIForms<UIOfflineView>();
        // TODO: offline.inited = true;
    }

    private static void RspClaimOfflineIncome(ResOfflineIncome answer)
    {
        // TODO: Windows.CloseUIForms<UIOfflineView>();
        if (answer.OfflineIncome.Count == 0)
            return;
        ShowRewards(answer.OfflineIncome);
        ApplyChange(answer.Change);
        switch (answer.QuickCase)
        {
            case ResOfflineIncome.QuickOneofCase.QuickByAdTimes:
                // TODO: QuickPatrolController.Instance.PatrolModel._adCount = answer.QuickByAdTimes;
                // TODO: Windows.CloseUIForms<UIQuickPatrolView>();
                break;
            case ResOfflineIncome.QuickOneofCase.QuickByStrength:
                ApplyStamina(answer.QuickByStrength.Strength);
                // TODO: QuickPatrolController.Instance.PatrolModel._staminaCount = answer.QuickByStrength.QuickByStrengthTimes;
                // TODO: Windows.CloseUIForms<UIQuickPatrolView>();
                break;
            default:
                // TODO: UIOfflineController.Instance.SetValue(0, false);
                break;
        }
        // TODO: UIOfflineController.Instance.OfflineView?.Refresh();
    }

    private static void ResCoinChange(ResCoinChange answer) =>
        SystemControl.Get<PropertySystem>().UpdatedGold(answer.Coin);

    private static void ResGetShopInfo(ResGetShopInfo answer)
    {
        // TODO: UIStoreController.Instance.ResGetShopInfo(answer);
        // TODO: QuickPatrolController.Instance.OnGetShopInfo(answer);
        BuyPowerController.Instance.ResGetShopInfo(answer);
        SystemControl.Get<AdInStageInfoSystem>().ResGetShopInfo(answer);
    }

    private static void ResShopBuy(ResShopBuy answer)
    {
        if (answer.RewardItem is { Items: var items })
        {
            if (items is [{ ItemID: ConstDefine.Stamina } stamina, ..])
                Player.Stamina += (int)stamina.ItemNumber;
            ShowRewards(items);
        }
        // TODO: else if (answer.Equip is not null) UIStoreController.Instance's view: ShowEquipmentChest(answer);
        ApplyChange(answer.Change);
        if (answer.Info is null)
            return;
        // TODO: UIStoreController.Instance.ResShopBuy(answer);
        BuyPowerController.Instance.ResShopBuy(answer);
        SystemControl.Get<AdInStageInfoSystem>().ResShopBuy(answer);
    }

    // It follows the login at once, so it must not need the tables.
    private static void RspGetFonds(ResGetFonds answer)
    {
        // TODO: var funds = GrowthFundController.Instance;
        // TODO: funds.FondLst = answer.Fonds;
        // TODO: funds.GrowUpFundNormal = answer.Bought.Contains(ConstDefine.GrowUpFundNormal); likewise GrowUpFundHigh, EliteFundNormal, EliteFundHigh
        // TODO: if its UIGrowthFund is active, RefreshLoopListView()
    }

    private static void RspFondReward(ResFondReward answer)
    {
        // TODO: GrowthFundController.Instance.FondLst.Add(new() { Level = answer.Level, FondType = answer.FondType, Index = answer.Index });
        // TODO: GrowthFundModel.CheckEliteDot() for FondLevel.High, CheckGrowUpDot() for FondLevel.Base; UIGrowthFund.RefreshLoopListView()
        ShowRewards(answer.Rewards);
        ApplyChange(answer.Change);
    }

    private static void RspSubsDailyReward(ResSubsDailyReward answer)
    {
        ShowRewards(answer.Rewards);
        ApplyChange(answer.Change);
    }
}

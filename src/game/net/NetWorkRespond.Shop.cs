/*
 * Applies answers about stamina, language, offline income, purchases, growth funds and the daily
 * card reward. The handlers pass the data to the controllers that keep it, show rewards through
 * ShowRewards and write item changes through ApplyChange. Shop answers go to several controllers,
 * since the store, the power purchase and the adverts in a stage each keep their own share.
 * Windows are refreshed after the data is set, and only if they exist or are running.
 */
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
        // The language is switched before the refresh, so that an open selection window redraws
        // with the new texts.
        Localization.SetLanguage(answer.LanguageID);
        if (UILanguageSelectController.Instance.view is { IsRunning: true } window)
            window.Refresh();
    }

    private static void RspCheckOfflineIncome(ResGetOfflineIncome answer)
    {
        var offline = UIOfflineController.Instance;
        offline.SetValue(answer.MaxSeconds, answer.Max);
        QuickPatrolController.Instance.PatrolModel.SetPatrolLeftCount(
            answer.QuickByAdTimes,
            answer.QuickByStrengthTimes
        );
        // The first answer only fills in the values and sets the flag; the window opens from the
        // second answer on.
        if (offline.inited)
            Windows.ShowUIForms<UIOfflineView>();
        offline.inited = true;
    }

    private static void RspClaimOfflineIncome(ResOfflineIncome answer)
    {
        Windows.CloseUIForms<UIOfflineView>();
        // With nothing earned, the window has been closed and no value is touched.
        if (answer.OfflineIncome.Count == 0)
            return;
        ShowRewards(answer.OfflineIncome);
        ApplyChange(answer.Change);
        // The answer tells how the income was claimed. The two quick patrols update their own
        // count and close their window, the stamina one also storing the new stamina. Any other
        // claim is of the ordinary offline income, whose display is set back to zero.
        switch (answer.QuickCase)
        {
            case ResOfflineIncome.QuickOneofCase.QuickByAdTimes:
                QuickPatrolController.Instance.PatrolModel.SetPatrolAdCount(answer.QuickByAdTimes);
                Windows.CloseUIForms<UIQuickPatrolView>();
                break;
            case ResOfflineIncome.QuickOneofCase.QuickByStrength:
                ApplyStamina(answer.QuickByStrength.Strength);
                QuickPatrolController.Instance.PatrolModel.SetPatrolStaminaCount(
                    answer.QuickByStrength.QuickByStrengthTimes
                );
                Windows.CloseUIForms<UIQuickPatrolView>();
                break;
            default:
                UIOfflineController.Instance.SetValue(0, false);
                break;
        }
        // Done last, so that an existing view shows the values set above.
        UIOfflineController.Instance.OfflineView?.Refresh();
    }

    private static void ResCoinChange(ResCoinChange answer) =>
        SystemControl.Get<PropertySystem>().UpdatedGold(answer.Coin);

    private static void ResGetShopInfo(ResGetShopInfo answer)
    {
        UIStoreController.Instance.ResGetShopInfo(answer);
        QuickPatrolController.Instance.OnGetShopInfo();
        BuyPowerController.Instance.ResGetShopInfo(answer);
        SystemControl.Get<AdInStageInfoSystem>().ResGetShopInfo(answer);
    }

    private static void ResShopBuy(ResShopBuy answer)
    {
        // Items take precedence over an equipment chest if an answer has both. An answer with
        // neither shows no reward, but its item change is still applied.
        if (answer.RewardItem is { Items: var items })
        {
            // Stamina is recognised only as the first item, and its number is an amount to add: a
            // player with 12 who receives 30 has 42.
            if (items is [{ ItemID: ConstDefine.Stamina } stamina, ..])
                Player.Stamina += (int)stamina.ItemNumber;
            ShowRewards(items);
        }
        else if (answer.Equip is not null)
            UIStoreController.Instance.view?.ShowEquipmentChest(answer);
        ApplyChange(answer.Change);
        // Without purchase info there is nothing for the three controllers to update, and the
        // reward has already been handled.
        if (answer.Info is null)
            return;
        UIStoreController.Instance.ResShopBuy(answer);
        BuyPowerController.Instance.ResShopBuy(answer);
        SystemControl.Get<AdInStageInfoSystem>().ResShopBuy(answer);
    }

    // It follows the login at once, so it must not need the tables.
    private static void RspGetFonds(ResGetFonds answer)
    {
        var funds = GrowthFundController.Instance;
        // Replaces the list of claimed rewards, while RspFondReward adds to it one at a time.
        // RspLogin requests this answer after each login.
        funds.FondLst = [.. answer.Fonds];
        funds.GrowUpFundNormal = answer.Bought.Contains(ConstDefine.GrowUpFundNormal);
        funds.GrowUpFundHigh = answer.Bought.Contains(ConstDefine.GrowUpFundHigh);
        funds.EliteFundNormal = answer.Bought.Contains(ConstDefine.EliteFundNormal);
        funds.EliteFundHigh = answer.Bought.Contains(ConstDefine.EliteFundHigh);
        if (funds.UIGrowthFund is { IsRunning: true } window)
            window.RefreshLoopListView();
    }

    private static void RspFondReward(ResFondReward answer)
    {
        var funds = GrowthFundController.Instance;
        // The claimed reward must be in the list before the dot is checked and the window redrawn,
        // or both would still work from the old list.
        funds.FondLst.Add(
            new()
            {
                Level = answer.Level,
                FondType = answer.FondType,
                Index = answer.Index,
            }
        );
        // High rewards belong to the elite dot and Base rewards to the grow-up dot; another level
        // checks neither.
        if (answer.Level == FondLevel.High)
            funds.GrowthFundModel.CheckEliteDot();
        else if (answer.Level == FondLevel.Base)
            funds.GrowthFundModel.CheckGrowUpDot();
        funds.UIGrowthFund?.RefreshLoopListView();
        ShowRewards(answer.Rewards);
        ApplyChange(answer.Change);
    }

    private static void RspSubsDailyReward(ResSubsDailyReward answer)
    {
        ShowRewards(answer.Rewards);
        ApplyChange(answer.Change);
    }
}

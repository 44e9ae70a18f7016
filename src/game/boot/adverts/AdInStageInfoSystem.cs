using protoDef;

/// <summary>Counts what adverts may still buy in a run, and tells the run's windows how their adverts went.</summary>
public sealed class AdInStageInfoSystem
{
    /// <summary>The shop's row for a revival by advert.</summary>
    public const int rebornShopID = 9;

    /// <summary>Redraws of the level-up cards left in this run.</summary>
    public int times_RefreshSkills;

    /// <summary>Uses of the level-up window's take-all button left.</summary>
    public int times_GetAllSkills;

    public UILevelUpInStage? uiLevelUpInStage;
    public UIGameOver_Reborn? rebornView;

    public AdInStageInfoSystem() => EventCenter.AddListener<AdsType>(EventMsgType.AdsPlayFailed, OnAdPlayFailed);

    /// <summary>Revivals left today, by the server's count.</summary>
    public int Times_Reborn { get; set; }

    public void ResGetShopInfo(ResGetShopInfo answer)
    {
        if (answer.Today.LastOrDefault(offer => offer.ItemIndex == rebornShopID) is { } revival)
            Times_Reborn = (int)revival.BuyTimes;
    }

    public void ResShopBuy(ResShopBuy answer)
    {
        if (answer.Info is not { ItemIndex: rebornShopID } revival)
            return;
        Times_Reborn = (int)revival.BuyTimes;
        rebornView.IfAlive()?.OnServerSuccess();
    }

    private void OnAdPlayFailed(AdsType adsType)
    {
        if (adsType == AdsType.RefreshSkill)
            uiLevelUpInStage.IfAlive()?.OnAdPlayFailed();
        else if (adsType == AdsType.Resurgence)
            rebornView.IfAlive()?.OnAdFail();
    }
}

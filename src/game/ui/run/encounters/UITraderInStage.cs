/// <summary>The trader sells one card for gold.</summary>
public sealed class UITraderInStage : UISkillCardSelect
{
    [Authored]
    public MyButton cardDoNothing = null!;

    [Authored]
    public Label playerMoneyText = null!,
        notEnoughText = null!,
        dialogText = null!;

    /// <summary>
    /// Kept from Refresh until OnTaken, so the amount charged is the one that the dialog showed.
    /// </summary>
    private int price;

    public override void Refresh()
    {
        base.Refresh();
        price = StageInfo.Current.configInfo.traderSkillPrice;
        var playerMoney = SystemControl.Get<PropertySystem>().GetItem(ConstDefine.Coin);
        // The balance is unsigned, so the price is cast to match and must not be negative. An
        // exact match is enough: 100 coins buy at a price of 100.
        var notEnough = playerMoney < (ulong)price;
        var coin = ItemTool.GetItemDefineByItemID(ConstDefine.Coin)!;

        dialogText.Text = Localization.Format("Trader/Description", price);
        playerMoneyText.Text = $"{playerMoney}";
        notEnoughText.Text = Localization.Format("NotEnough", Localization.GetConfigString(coin.LocalDescription));
        notEnoughText.Node.Active = notEnough;
        // The cards share one price, so they are marked, or cleared of the mark, together.
        cardList.ForEach(card => card.disabledMark.Active = notEnough);
        // OnClosed is the counterpart, and turns the canvas off again if a run is still on.
        UIRoot.Instance.EnableGameCanvas(true);
        AudioManager.Instance.PlayShortSound("UI_TraderSpeak");
    }

    public override void OnClosed()
    {
        // The top bar stays if the run was left meanwhile.
        if (StageManager.Instance.inGame)
            UIRoot.Instance.EnableGameCanvas(false);
        base.OnClosed();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(cardDoNothing, OnCardDoNothingClicked);
    }

    /// <summary>
    /// Runs on the base class's signal that a card was taken and relies on the price set by the
    /// latest Refresh.
    /// </summary>
    protected override void OnTaken() => NetWorkRequest.ReqCoinChange(false, price);

    private void OnCardDoNothingClicked() => Decline();
}

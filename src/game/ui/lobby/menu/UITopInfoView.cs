/// <summary>The top bar's counters.</summary>
public enum RefreshItem
{
    Gold,
    Diamond,
    Emblem,
}

/// <summary>The bar along the top of the lobby: who plays, and their stamina, gold and diamonds.</summary>
public sealed class UITopInfoView() : UIBase(UIBaseType.Game)
{
    /// <summary>Rewards fly to these.</summary>
    [Authored]
    public Image GoldImage = null!,
        DiamondImage = null!;

    [Authored]
    public Label GoldText = null!,
        DiamondText = null!,
        emblemText = null!,
        PlayerID = null!,
        staminaTxt = null!;

    [Authored]
    public Image staminaImg = null!;

    /// <summary>The strip under the bar that holds the emblems, so that a page scrolls under it and not under them.</summary>
    [Authored]
    public Node emblemShelf = null!;

    private static PlayerSystem Player => SystemControl.Get<PlayerSystem>();

    public override void SetViewToControl() => TopInfoController.Instance.UITopInfoView = this;

    public override void Refresh() { }

    public void ShowEmblems(bool show) => emblemShelf.Active = show;

    public void DelayRefreshFunc(string text, RefreshItem counter) =>
        (
            counter switch
            {
                RefreshItem.Gold => GoldText,
                RefreshItem.Diamond => DiamondText,
                RefreshItem.Emblem => emblemText,
                _ => null,
            }
        )?.Text = text;

    public void RefreshGoldText() =>
        DelayRefreshFunc(Player.GetGold()?.TokenCountText ?? GoldText.Text, RefreshItem.Gold);

    public void RefreshDiamondText() => DelayRefreshFunc($"{Player.GetDiamond()}", RefreshItem.Diamond);

    public void RefreshEmblem() =>
        DelayRefreshFunc($"{SystemControl.Get<PropertySystem>().GetItem(ConstDefine.EmblemID)}", RefreshItem.Emblem);

    public void RefreshStaminaText()
    {
        var (now, most) = (Player.GetPlayerStamina(), Player.StaminaMax);
        staminaTxt.Text = $"{now}/{most}";
        staminaImg.Fill = Maths.Clamp01((float)now / most);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PlayerID.Text = $"{Player.GetPlayerID()}";
        RefreshGoldText();
        RefreshStaminaText();

        // The gold's unit is a word.
        Phrases.LanguageChanged += RefreshGoldText;

        // The high card raises the stamina limit.
        EventCenter.AddListener(EventMsgType.SubscriptionHighCard, AskForStamina);
        EventCenter.AddListener(EventMsgType.NoSubscriptionHighCard, AskForStamina);
    }

    protected override void OnDestroy() => Phrases.LanguageChanged -= RefreshGoldText;

    private static void AskForStamina() => NetWorkRequest.RequestPlayerStamina();
}

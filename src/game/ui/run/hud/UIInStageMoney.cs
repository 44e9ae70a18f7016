/// <summary>The coins picked up in the run.</summary>
public sealed class UIInStageMoney : TempSingleton<UIInStageMoney>
{
    private const float CountSeconds = 0.2f;

    [Authored]
    public Label moneyText = null!;

    public void UpdateMoney(int preMoney, int money)
    {
        this.KillTweens();
        Tweens.Count(this, preMoney, money, CountSeconds, coins => moneyText.Text = $"{coins}");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        moneyText.Text = "0";
    }
}

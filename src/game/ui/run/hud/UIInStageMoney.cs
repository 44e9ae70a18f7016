/// <summary>The hero's own coins. Loot goes to the account instead, so the counter is hidden until it is given some.</summary>
public sealed class UIInStageMoney : TempSingleton<UIInStageMoney>
{
    private const float CountSeconds = 0.2f;

    [Authored]
    public Node counter = null!;

    [Authored]
    public Label moneyText = null!;

    public void UpdateMoney(int preMoney, int money)
    {
        counter.Active = true;
        this.KillTweens();
        Tweens.To(this, () => preMoney, coins => moneyText.Text = $"{coins}", money, CountSeconds);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        counter.Active = false;
        moneyText.Text = "0";
    }
}

/// <summary>A boss's two stages of health, as one bar lying over another.</summary>
public sealed class UIBossHealthBar : TempSingleton<UIBossHealthBar>
{
    [Authored]
    public Image FirstStageBar = null!;

    [Authored]
    public Image SecondStageBar = null!;

    [Authored]
    public Label BarCount = null!;

    public void Show(bool show) => Node.Active = show;

    public void InitFirstBar()
    {
        SetFills(1, 1);
        BarCount.Text = "x2";
    }

    public void InitSecondBar()
    {
        SetFills(0, 1);
        BarCount.Text = "x1";
    }

    public void UpdateBar(int curHP, int firstStageHP, int secondStageHP)
    {
        // With stages of 200 and 100, 250 health leaves the first bar at 150 / 200 = 0.75, and 60
        // leaves the second at 0.6. Exactly 100 shows an empty first and a full second bar.
        // BarCount does not change here, only in the two Init methods.
        if (curHP > secondStageHP)
            SetFills((float)(curHP - secondStageHP) / firstStageHP, 1);
        else
            SetFills(0, (float)curHP / secondStageHP);
    }

    private void SetFills(float first, float second) => (FirstStageBar.Fill, SecondStageBar.Fill) = (first, second);
}

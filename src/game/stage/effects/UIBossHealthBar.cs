// TODO: the whole class
public sealed class UIBossHealthBar : TempSingleton<UIBossHealthBar>
{
    public void Show(bool show) { }
}

/// <summary>The small bar over an enemy, the hero or the decoy.</summary>
public sealed class HealthBar : Component
{
    [Authored]
    private readonly Image bar = null!;

    [Authored]
    private readonly Label? healthText = null;

    [Authored]
    private readonly Image? shieldBar = null;

    /// <summary>The health written over the bar, on the hero's.</summary>
    public Label? Number => healthText;

    public void Show(bool shown) => Node.GetOrAdd<CanvasGroup>().Alpha = shown ? 1 : 0;

    public void SetValue(int cur, int max)
    {
        bar.Fill = (float)cur / max;
        healthText?.Text = $"{cur}/{max}";
    }

    public void SetShieldValue(int cur, int max)
    {
        shieldBar?.Fill = (float)cur / max;
        shieldBar?.Node.Active = cur > 0;
    }
}

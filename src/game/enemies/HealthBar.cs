// TODO: the whole class
public sealed class HealthBar : Component
{
    public void SetValue(int current, int max) { }

    public void SetShieldValue(int shield, int max) { }
}

/// <summary>A fighter's plain numbers as a template can hold them, with a health that can be watched.</summary>
public sealed class KvProperty
{
    [Authored]
    public int maxHealth,
        attack;

    [Authored]
    public float moveSpeed;

    public event Action? OnHealthChange;

    public int health
    {
        get;
        set
        {
            field = value;
            OnHealthChange?.Invoke();
        }
    }
}

/// <summary>The hero's health, shield and lives in a run.</summary>
public sealed class CharacterProperty : BaseProperty
{
    private static readonly Vector2 AboveBar = new(0, 0.5f);

    public bool invincible;
    public int leftLife;

    private HealthBar healthBar = null!;

    public int currentHealth
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            GameEvent.Trigger(SkillEventType.OnHpChanged);
            UpdateHealthBar();
            hpRatio = (float)field / MaxHp;
            GameEvent.Trigger(hpRatio, SkillEventType.OnHpChanged);
        }
    }

    public float hpRatio { get; private set; }
    public int shield { get; private set; }

    /// <summary>All the shield gained in this run.</summary>
    public int maxShield { get; private set; }

    private static int MaxHp => SystemControl.Get<HeroPropertySystem>().CurrentProperty.MaxHp;

    public void Init(HealthBar bar)
    {
        healthBar = bar;
        currentHealth = MaxHp;
    }

    public void UpdateHealthBar() => healthBar.SetValue(currentHealth, MaxHp);

    public override bool CalculateDamage(int damage)
    {
        currentHealth = Math.Max(0, currentHealth - damage);
        return currentHealth == 0;
    }

    /// <param name="ratio">A share of the maximum health.</param>
    public void Heal(float ratio, bool show) => Heal((int)MathF.Round(MaxHp * ratio), show);

    public void Heal(int value, bool show)
    {
        if (show)
            ShowNumber(value, AttackHurtType.Buff);
        currentHealth = Math.Clamp(currentHealth + value, 0, MaxHp);
    }

    /// <summary>Adds a negative value to the health, but never kills.</summary>
    public void DecreaseHp(int value, bool show)
    {
        if (show)
            ShowNumber(Math.Abs(value), AttackHurtType.Normal);
        currentHealth = Math.Clamp(currentHealth + value, 1, MaxHp);
    }

    /// <param name="ratio">A share of the maximum health.</param>
    public void AddShield(float ratio) => AddShield((int)(MaxHp * ratio));

    public void AddShield(int value)
    {
        shield += value;
        maxShield += value;
        healthBar.SetShieldValue(shield, maxShield);
    }

    /// <returns>The shield that is left; negative by as much as got through.</returns>
    public int DamageToShield(int damage)
    {
        var rest = shield - damage;
        shield = Math.Max(0, rest);
        healthBar.SetShieldValue(shield, maxShield);
        return rest;
    }

    public void ShowNumber(int amount, AttackHurtType kind) =>
        FloatingTextManager.Instance.ShowDamageText(healthBar.Transform.Position + AboveBar, amount, kind);
}

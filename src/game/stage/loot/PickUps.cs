/// <summary>Heals a share of the hero's maximum health.</summary>
public sealed class HealthPotion_LootPickable : LootPickable
{
    public static void Drink(LootOnlyInCombatDefine potion)
    {
        var hero = PlayerChar.Current;
        hero.charProperty.Heal(potion.FloatArg0 * hero.CurrentProperty.RecoveryRatio, true);
        AudioManager.Instance.PlayShortSound("BloodPotion");
    }

    public override void OnPick()
    {
        Drink(lootData);
        Vanish();
    }
}

/// <summary>An energy ball, which raises the maximum power for the rest of the run.</summary>
public sealed class GasBall_LootPickable : LootPickable
{
    // Long enough to be seen: the dash that made it ends nearby.
    private const float UntouchableSeconds = 0.5f;

    [Authored]
    public Collider collider2D = null!;

    public override void Init(LootOnlyInCombatDefine row, Vector2 position)
    {
        collider2D.Enabled = false;
        AudioManager.Instance.PlayShortSound("CombatDropEnergy");
        base.Init(row, position);
    }

    public override void OnPick()
    {
        AudioManager.Instance.PlayShortSound("CombatGainEnergy");
        RunModifiers.Add(new PropertyModifier { MaxPower_Adder = lootData.IntArg0 });
        GameEvent.Trigger(SkillEventType.OnMaxPowerChange);
        Vanish();
    }

    protected override IEnumerator<Wait> ieLifeTimeCount()
    {
        yield return Wait.Seconds(UntouchableSeconds);
        collider2D.Enabled = true;
        yield return Wait.For(base.ieLifeTimeCount());
    }
}

/// <summary>A harmless bubble of marsh gas, which lies there until its time is up.</summary>
public sealed class PoisonBall_LootPickable : LootPickable;

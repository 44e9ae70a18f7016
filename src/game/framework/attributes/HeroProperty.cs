/// <summary>A hero's attributes. Chances, reductions and bonuses are fractions of 1.</summary>
public sealed class HeroProperty
{
    /// <summary>
    /// The first three fields are whole numbers. HeroPropertySystem rounds them after applying its
    /// multipliers, while the other fields stay unrounded floats.
    /// </summary>
    public int MaxHp;
    public int MaxPower;
    public int Atk;
    public float CritChance;
    public float CritDamage;
    public float ShortDamageReduction;
    public float LongDamageReduction;
    public float BossDamageReduction;
    public float ShortDamageBonus;
    public float LongDamageBonus;
    public float RecoveryRatio;
    public float Evasion;
    public float PowerCostPerDistance;
    public float PowerRecoverSpeed;
    public float BaseProperty;
    public float EquipmentMultiplier;
    public float HPRecoverPerLevelUp;
    public float AllDamageReduction;
    public float BossDamageBonus;
    public float AllDamageBonus;
    public float OneHitKill;
    public float MoveSpeed;

    /// <summary>
    /// Copies the table row into a new object, so later changes to the result do not reach the row.
    /// The copy is written out by hand: a new field needs a line here, or it silently stays 0, and
    /// another in HeroPropertySystem.ApplyModifier if modifiers are to affect it.
    /// </summary>
    public static HeroProperty At(HeroLevelDefine level) =>
        new()
        {
            MaxHp = level.Hp,
            MaxPower = level.Power,
            Atk = level.Atk,
            CritChance = level.CritChance,
            CritDamage = level.CritDamage,
            ShortDamageReduction = level.ShortDamageReduction,
            LongDamageReduction = level.LongDamageReduction,
            BossDamageReduction = level.BossDamageReduction,
            ShortDamageBonus = level.ShortDamageBonus,
            LongDamageBonus = level.LongDamageBonus,
            RecoveryRatio = level.RecoveryRatio,
            Evasion = level.Evasion,
            PowerCostPerDistance = level.PowerCostPerDistance,
            PowerRecoverSpeed = level.PowerRecoverSpeed,
            BaseProperty = level.BaseProperty,
            EquipmentMultiplier = level.EquipmentMultiplier,
            HPRecoverPerLevelUp = level.HPRecoverPerLevelUp,
            AllDamageReduction = level.AllDamageReduction,
            BossDamageBonus = level.BossDamageBonus,
            AllDamageBonus = level.AllDamageBonus,
            OneHitKill = level.OneHitKill,
            MoveSpeed = level.MoveSpeed,
        };

    /// <summary>
    /// A shallow copy is a full snapshot here because the fields are plain numbers. A field of a
    /// reference type would be shared between the copies.
    /// </summary>
    public HeroProperty Clone() => (HeroProperty)MemberwiseClone();
}

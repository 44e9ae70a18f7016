/// <summary>The selected hero's attributes: its level's values plus every modifier that is applied.</summary>
public sealed class HeroPropertySystem
{
    private const float HighestPowerCost = 999;

    /// <summary>
    /// Holds the modifiers that are counted in _totalModifier. Membership here is what stops one
    /// from being added or subtracted twice.
    /// </summary>
    private readonly List<PropertyModifier> propertyModifiers = [];
    private readonly List<PropertyModifier> propertyModifiersInCombat = [];

    // A running sum, so whoever changes an applied modifier removes it first and adds it again.
    private readonly PropertyModifier _totalModifier = new();
    /// <summary>
    /// All zeros until OnChangeHero supplies a level.
    /// </summary>
    private HeroProperty baseProperty = new();
    private bool dirtyProperty;

    /// <summary>The same object for the whole process, so callers may keep it.</summary>
    public HeroProperty CurrentProperty { get; } = new();

    /// <summary>
    /// Replaces only the base values. Applied modifiers stay in the total and take effect on the
    /// new hero at once.
    /// </summary>
    public void OnChangeHero(HeroLevelDefine level)
    {
        baseProperty = HeroProperty.At(level);
        MarkDirty(applyNow: true);
    }

    /// <param name="inCombatScene">Whether the end of the run takes it away again.</param>
    public void AddPropertyModifier(PropertyModifier modifier, bool applyChangeImmediately, bool inCombatScene)
    {
        // Compares by object, so two modifiers with equal values both count. A repeated add
        // returns before MarkDirty, and so does not apply earlier changes that are still pending.
        if (propertyModifiers.Contains(modifier))
            return;
        _totalModifier.Add(modifier);
        propertyModifiers.Add(modifier);
        if (inCombatScene)
            propertyModifiersInCombat.Add(modifier);
        MarkDirty(applyChangeImmediately);
    }

    public void RemovePropertyModifier(PropertyModifier modifier, bool applyChangeImmediately)
    {
        if (!propertyModifiers.Remove(modifier))
            return;
        _totalModifier.Minus(modifier);
        MarkDirty(applyChangeImmediately);
    }

    public void ClearPropertyModifierInCombatScene()
    {
        // RemovePropertyModifier changes only the other list, so this loop may call it while
        // enumerating. A modifier that was already removed during the run is skipped there.
        foreach (var modifier in propertyModifiersInCombat)
            RemovePropertyModifier(modifier, applyChangeImmediately: true);
        propertyModifiersInCombat.Clear();
    }

    /// <summary>Applies a modifier for the rest of the run and gives the attributes around the change.</summary>
    public (HeroProperty Before, HeroProperty After) AddPropertyAndReturn(PropertyModifier modifier)
    {
        // CurrentProperty is overwritten in place, so the old values must be copied before the
        // change. If the modifier was already applied, both copies are equal.
        var before = CurrentProperty.Clone();
        AddPropertyModifier(modifier, applyChangeImmediately: true, inCombatScene: true);
        return (before, CurrentProperty.Clone());
    }

    /// <summary>
    /// Recomputes from the base values and the running total, never from the current values, so
    /// repeated calls do not compound. Does nothing unless a change is pending.
    /// </summary>
    public void ApplyModifier()
    {
        if (!dirtyProperty)
            return;
        dirtyProperty = false;

        var (current, own, total) = (CurrentProperty, baseProperty, _totalModifier);
        current.Atk = AtkWith(0);
        current.MaxHp = PreviewHpResult(0);
        // Rounded once and not affected by RoleBaseMultiplier, unlike attack and health. With a
        // base of 100, an adder of 20 and a multiplier of 0.5 it gives 1.5 * 120 = 180.
        current.MaxPower = Round((1 + total.MaxPower_Multiplier) * (own.MaxPower + total.MaxPower_Adder));
        current.MoveSpeed = (own.MoveSpeed + total.MoveSpeed_Adder) * (1 + total.MoveSpeed_Multiplier);
        // The modifier is added despite its name, so a negative value lowers the cost. The clamp
        // keeps the cost from going below zero.
        current.PowerCostPerDistance = Math.Clamp(
            own.PowerCostPerDistance + total.PowerCostPerDistanceMinus,
            0,
            HighestPowerCost
        );
        current.PowerRecoverSpeed = own.PowerRecoverSpeed + total.PowerRecoverSpeedAdder;
        current.EquipmentMultiplier = own.EquipmentMultiplier + total.EquipBaseMultiplier;
        current.HPRecoverPerLevelUp = own.HPRecoverPerLevelUp + total.HPRecoverPerLevelUpAdder;
        current.CritChance = own.CritChance + total.CritChance;
        current.CritDamage = own.CritDamage + total.CritDamage;
        current.ShortDamageReduction = own.ShortDamageReduction + total.ShortDamageReduction;
        current.LongDamageReduction = own.LongDamageReduction + total.LongDamageReduction;
        current.BossDamageReduction = own.BossDamageReduction + total.BossDamageReduction;
        current.ShortDamageBonus = own.ShortDamageBonus + total.ShortDamageBonus;
        current.LongDamageBonus = own.LongDamageBonus + total.LongDamageBonus;
        current.RecoveryRatio = own.RecoveryRatio + total.RecoveryRatio;
        current.Evasion = own.Evasion + total.Evasion;
        current.AllDamageReduction = own.AllDamageReduction + total.AllDamageReduction;
        current.BossDamageBonus = own.BossDamageBonus + total.BossDamageBonus;
        current.AllDamageBonus = own.AllDamageBonus + total.AllDamageBonus;
        current.OneHitKill = own.OneHitKill + total.OneHitKill;
    }

    /// <summary>The health limit if its multiplier were <paramref name="extra"/> higher.</summary>
    public int PreviewHpResult(float extra) =>
        WithRoleBase((_totalModifier.MaxHp_Multiplier + 1 + extra) * (baseProperty.MaxHp + _totalModifier.MaxHp_Adder));

    /// <summary>
    /// Measured against the applied values. While a change is still pending, the difference
    /// includes that change too.
    /// </summary>
    public int PreviewHpChange(float extra) => PreviewHpResult(extra) - CurrentProperty.MaxHp;

    public int PreviewAtkChange(float extra) => AtkWith(extra) - CurrentProperty.Atk;

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// With a base of 100, an adder of 10 and a multiplier of 0.25, the first step gives 137.5,
    /// rounded to 138. A RoleBaseMultiplier of 0.5 then gives 207; rounding only at the end would
    /// give 206.
    /// </summary>
    private int AtkWith(float extra) =>
        WithRoleBase((_totalModifier.Atk_Multiplier + 1 + extra) * (baseProperty.Atk + _totalModifier.Atk_Adder));

    // Attack and health are rounded twice: before this second multiplier and after it.
    private int WithRoleBase(float value) => Round((1 + _totalModifier.RoleBaseMultiplier) * Round(value));

    /// <summary>
    /// Without applyNow, CurrentProperty keeps its old numbers until ApplyModifier runs, which lets
    /// several changes share one recalculation.
    /// </summary>
    private void MarkDirty(bool applyNow)
    {
        dirtyProperty = true;
        if (applyNow)
            ApplyModifier();
    }
}

using static VeldrinConfig.AttributeType;

namespace Veldrin.SkillSystem;

/// <summary>Raises attack.</summary>
public sealed class AttackImpact() : AttributeImpact(AtkRate, Atk);

/// <summary>Raises max health.</summary>
public sealed class MaxHPImpact() : AttributeImpact(HPRate, HP);

/// <summary>Raises attack and max health after all else.</summary>
public sealed class RoleBasePropertyImpact() : AttributeImpact(RoleBase);

/// <summary>Raises the main attributes of equipment.</summary>
public sealed class EquipmentBasePropertyImpact() : AttributeImpact(EquipBase);

/// <summary>Makes critical strikes likelier.</summary>
public sealed class CriticalImpact() : AttributeImpact(CritChance);

/// <summary>Makes critical strikes harder.</summary>
public sealed class CriticalDamageImpact() : AttributeImpact(CritDamage);

/// <summary>Gives strikes a chance to kill outright.</summary>
public sealed class OneHitKillImpact() : AttributeImpact(OneHitKill);

/// <summary>Raises all damage dealt.</summary>
public sealed class DamageAdditionImpact() : AttributeImpact(AllDamageBonus);

/// <summary>Raises damage to melee enemies.</summary>
public sealed class MeleeDamageAdditionImpact() : AttributeImpact(ShortDamageBonus);

/// <summary>Raises damage to ranged enemies.</summary>
public sealed class RangeDamageAdditionImpact() : AttributeImpact(LongDamageBonus);

/// <summary>Raises damage to bosses.</summary>
public sealed class BossDamageAdditionImpact() : AttributeImpact(BossDamageBonus);

/// <summary>Lessens all damage taken.</summary>
public sealed class AllDamageReductionImpact() : AttributeImpact(AllDamageReduction);

/// <summary>Lessens damage from melee enemies.</summary>
public sealed class MeleeAttackReductionImpact() : AttributeImpact(ShortDamageReduction);

/// <summary>Lessens damage from ranged enemies.</summary>
public sealed class RangeAttackReductionImpact() : AttributeImpact(LongDamageReduction);

/// <summary>Lessens damage from bosses.</summary>
public sealed class BossDamageReductionImpact() : AttributeImpact(BossDamageReduction);

/// <summary>Raises evasion.</summary>
public sealed class DodgeImpact() : AttributeImpact(Evasion, Evasion);

/// <summary>Quickens walking.</summary>
public sealed class SpeedImpact() : AttributeImpact(MoveSpeed_Multiplier, MoveSpeed_Multiplier);

/// <summary>Makes potions heal more.</summary>
public sealed class HPHealImpact() : AttributeImpact(RecoveryRatio);

/// <summary>Makes level-ups heal more.</summary>
public sealed class UpgradeHealImpact() : AttributeImpact(LvUpRecoveryRate);

/// <summary>Refills power faster.</summary>
public sealed class EnergyRecoverImpact() : AttributeImpact(PowerRecoverSpeed_Adder);

/// <summary>Raises attack further each time.</summary>
public sealed class MultiAttackImpact() : AttributeImpact(AtkRate, Atk, stacks: true);

/// <summary>Raises max health further each time.</summary>
public sealed class MultiMaxHPImpact() : AttributeImpact(HPRate, HP, stacks: true);

/// <summary>Makes critical strikes likelier each time.</summary>
public sealed class MultiCriticalImpact() : AttributeImpact(CritChance, stacks: true);

/// <summary>Makes critical strikes harder each time.</summary>
public sealed class MultiCriticalDamageImpact() : AttributeImpact(CritDamage, stacks: true);

/// <summary>Raises evasion further each time.</summary>
public sealed class MultiDodgeImpact() : AttributeImpact(Evasion, stacks: true);

/// <summary>Makes each tile of path cost less power.</summary>
public sealed class EnergyConsumeImpact() : AttributeImpact(PowerCostPerDistance_Minus)
{
    protected override float Convert(float value) => -value;
}

/// <summary>Lengthens the power bar.</summary>
public sealed class MaxEnergyImpact() : AttributeImpact(PowerRate, Power)
{
    protected override void OnChanged() => GameEvent.Trigger(SkillEventType.OnMaxPowerChange);
}

/// <summary>Raises attack by the share of health that is missing at this moment, times the skill's first value.</summary>
public sealed class RageImpact() : AttributeImpact(AtkRate)
{
    protected override IEnumerable<(float Value, bool IsRatio)> ValuesOf(SkillData data) =>
        [(data.atkModPara[0], true)];

    protected override float Convert(float value) =>
        (1 - (float)Hero.HealthValue / Attributes.CurrentProperty.MaxHp) * value;
}

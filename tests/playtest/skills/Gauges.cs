/*
 * Turns the effect of a skill into one number read from live game state, so that a test can read
 * it before and after and ask only whether it rose. The impact form of Read handles what depends
 * on the room or the hero's vitals, and hands the rest to OfHero, which works without a room and
 * throws for a kind it does not know. Attributes prints the hero's public fields and four run
 * bonuses as one string, which callers compare for equality to prove that nothing was left behind.
 */
using Veldrin.SkillSystem;
using VeldrinConfig;
using static VeldrinConfig.ImpactType;

namespace Veldrin.Playtest;

/// <summary>For each thing that a skill can do, a figure of the game that rises when it is done.</summary>
internal static class Gauges
{
    /// <summary>
    /// Looked up at each use instead of being stored, so a gauge reads whatever property object the
    /// hero holds at that moment.
    /// </summary>
    private static CharacterProperty Vitals => Hero.charProperty;

    /// <summary>Every attribute of the hero, and what talents give to each run.</summary>
    public static string Attributes() =>
        string.Join(
            ", ",
            typeof(HeroProperty)
                .GetFields()
                .Select(field => $"{field.Name} {field.GetValue(HeroStats):0.####}")
                .Concat(new[] { StartSkill, DropBlood, AngelHeal, Life }.Select(kind => $"{kind} {OfHero(kind)}"))
        );

    /// <summary>The gauge of a skill that acts without impacts.</summary>
    public static float Read(Type deployer, SkillRange range) =>
        deployer == typeof(Skill30040Deployer) ? Node.AllWithTag(Tags.DeadMan).Count
        : deployer == typeof(RespawnSkillDeployer) ? Vitals.leftLife
        : range.SkillDamage;

    /// <summary>
    /// Effects that lower a figure are negated so that they too count as a rise: two enemies with a
    /// buff_Speed of -0.3 each read 0.6. Enemy figures are sums over the range's fixed list, so an
    /// effect on a single enemy is enough to move them. The bullet ratio reads 0 until its debuff
    /// flag is set.
    /// </summary>
    public static float Read(ImpactType kind, SkillRange range) =>
        kind switch
        {
            Heal => Vitals.currentHealth,
            Shield => Vitals.shield,
            Damage => range.SkillDamage,
            Bleeding => Suffering(range, BuffHurtType.Bleed),
            Burning => Suffering(range, BuffHurtType.Burned),
            Poisoned => Suffering(range, BuffHurtType.Poisoned),
            Frozen => range.Enemies.Sum(enemy => enemy.EnemyModel.frozenSpeedRatio),
            EnemySpeed => -range.Enemies.Sum(enemy => enemy.EnemyModel.buff_Speed),
            EnemyBulletSpeed => EnemyEntityBase.BulletSpeedDeBuff ? EnemyEntityBase.BulletSpeedRatio : 0,
            MultiEnemyDamageAddition => range.Enemies.Sum(enemy => enemy.EnemyModel.BeDamagedPara),
            MultiEnemyCrit => range.Enemies.Sum(enemy => enemy.EnemyModel.BeDamageCrit),
            MultiEnemyCritDamage => range.Enemies.Sum(enemy => enemy.EnemyModel.BeDamageCritDamage),
            _ => OfHero(kind),
        };

    /// <summary>The gauges that can also be read in the lobby.</summary>
    public static float OfHero(ImpactType kind) =>
        kind switch
        {
            Attack or MultiAttack or Rage or RoleBaseProperty => HeroStats.Atk,
            MaxHP or MultiMaxHP => HeroStats.MaxHp,
            Critical or MultiCritical => HeroStats.CritChance,
            CriticalDamage or MultiCriticalDamage => HeroStats.CritDamage,
            Dodge or MultiDodge => HeroStats.Evasion,
            EnergyConsume => -HeroStats.PowerCostPerDistance,
            EnergyRecover => HeroStats.PowerRecoverSpeed,
            MaxEnergy => HeroStats.MaxPower,
            Speed => HeroStats.MoveSpeed,
            OneHitKill => HeroStats.OneHitKill,
            UpgradeHeal => HeroStats.HPRecoverPerLevelUp,
            HPHeal => HeroStats.RecoveryRatio,
            EquipmentBaseProperty => HeroStats.EquipmentMultiplier,
            AllDamageReduction => HeroStats.AllDamageReduction,
            BossDamageReduction => HeroStats.BossDamageReduction,
            MeleeAttackReduction => HeroStats.ShortDamageReduction,
            RangeAttackReduction => HeroStats.LongDamageReduction,
            DamageAddition => HeroStats.AllDamageBonus,
            BossDamageAddition => HeroStats.BossDamageBonus,
            MeleeDamageAddition => HeroStats.ShortDamageBonus,
            RangeDamageAddition => HeroStats.LongDamageBonus,
            StartSkill => Player.BattleStartSkillNum,
            DropBlood => Player.BloodPotionDropRate,
            AngelHeal => Player.AngelHealPlus,
            Life => Player.leftLifeCount,
            _ => throw new PlaytestFailure($"{kind} has no gauge"),
        };

    /// <summary>
    /// Adds up HurtNum over the matching buffs, so stacks and several sufferers both raise it:
    /// burns of 3 and 4 on two enemies read 7. Without such a buff it is 0.
    /// </summary>
    private static int Suffering(SkillRange range, BuffHurtType kind) =>
        range
            .Enemies.SelectMany(enemy => enemy.HurtBuffList)
            .Where(buff => buff.HurtType == kind)
            .Sum(buff => buff.HurtNum);
}

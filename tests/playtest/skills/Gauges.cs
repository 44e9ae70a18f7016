using Veldrin.SkillSystem;
using VeldrinConfig;
using static VeldrinConfig.ImpactType;

namespace Veldrin.Playtest;

/// <summary>For each thing that a skill can do, a figure of the game that rises when it is done.</summary>
internal static class Gauges
{
    private static HeroProperty Stats => SystemControl.Get<HeroPropertySystem>().CurrentProperty;
    private static CharacterProperty Vitals => SkillRange.Hero.charProperty;

    /// <summary>Every attribute of the hero, and what talents give to each run.</summary>
    public static string Attributes() =>
        string.Join(
            ", ",
            typeof(HeroProperty)
                .GetFields()
                .Select(field => $"{field.Name} {field.GetValue(Stats):0.####}")
                .Concat(new[] { StartSkill, DropBlood, AngelHeal, Life }.Select(kind => $"{kind} {OfHero(kind)}"))
        );

    /// <summary>The gauge of a skill that acts without impacts.</summary>
    public static float Read(Type deployer, SkillRange range) =>
        deployer == typeof(Skill30040Deployer) ? Node.AllWithTag(Tags.DeadMan).Count
        : deployer == typeof(RespawnSkillDeployer) ? Vitals.leftLife
        : range.SkillDamage;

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
            Attack or MultiAttack or Rage or RoleBaseProperty => Stats.Atk,
            MaxHP or MultiMaxHP => Stats.MaxHp,
            Critical or MultiCritical => Stats.CritChance,
            CriticalDamage or MultiCriticalDamage => Stats.CritDamage,
            Dodge or MultiDodge => Stats.Evasion,
            EnergyConsume => -Stats.PowerCostPerDistance,
            EnergyRecover => Stats.PowerRecoverSpeed,
            MaxEnergy => Stats.MaxPower,
            Speed => Stats.MoveSpeed,
            OneHitKill => Stats.OneHitKill,
            UpgradeHeal => Stats.HPRecoverPerLevelUp,
            HPHeal => Stats.RecoveryRatio,
            EquipmentBaseProperty => Stats.EquipmentMultiplier,
            AllDamageReduction => Stats.AllDamageReduction,
            BossDamageReduction => Stats.BossDamageReduction,
            MeleeAttackReduction => Stats.ShortDamageReduction,
            RangeAttackReduction => Stats.LongDamageReduction,
            DamageAddition => Stats.AllDamageBonus,
            BossDamageAddition => Stats.BossDamageBonus,
            MeleeDamageAddition => Stats.ShortDamageBonus,
            RangeDamageAddition => Stats.LongDamageBonus,
            StartSkill => PlayerData.Current.BattleStartSkillNum,
            DropBlood => PlayerData.Current.BloodPotionDropRate,
            AngelHeal => PlayerData.Current.AngelHealPlus,
            Life => PlayerData.Current.leftLifeCount,
            _ => throw new PlaytestFailure($"{kind} has no gauge"),
        };

    private static int Suffering(SkillRange range, BuffHurtType kind) =>
        range
            .Enemies.SelectMany(enemy => enemy.HurtBuffList)
            .Where(buff => buff.HurtType == kind)
            .Sum(buff => buff.HurtNum);
}

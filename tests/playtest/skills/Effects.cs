using Veldrin.SkillSystem;
using VeldrinConfig;
using static VeldrinConfig.ImpactType;

namespace Veldrin.Playtest;

/// <summary>
/// What a skill's row says that its first action does to a gauge, where the row gives the figure by itself: so much health
/// or shield, so many lives, so much more of an attribute that adds up.
/// </summary>
internal static class Effects
{
    private const float Tolerance = 1e-4f;

    /// <summary>Attributes that are the hero's own value plus what the modifiers add.</summary>
    private static readonly HashSet<ImpactType> Summed =
    [
        Critical,
        CriticalDamage,
        Dodge,
        MultiCritical,
        MultiCriticalDamage,
        MultiDodge,
        OneHitKill,
        UpgradeHeal,
        HPHeal,
        EquipmentBaseProperty,
        EnergyRecover,
        AllDamageReduction,
        BossDamageReduction,
        MeleeAttackReduction,
        RangeAttackReduction,
        DamageAddition,
        BossDamageAddition,
        MeleeDamageAddition,
        RangeDamageAddition,
    ];

    /// <summary>Fields of the player record that grow by the row's first value.</summary>
    private static readonly HashSet<ImpactType> Recorded = [AngelHeal, DropBlood, StartSkill];

    /// <summary>Holds the first rise of a gauge against the row, where the row gives it; <paramref name="room"/> caps a heal.</summary>
    public static void ExpectFirstRise(SkillData skill, ImpactType kind, float rise, float room)
    {
        if (Expected(skill, kind, room) is not { } expected)
            return;
        Expect(
            MathF.Abs(rise - expected) <= Tolerance * MathF.Max(1, MathF.Abs(expected)),
            $"{skill.name} ({skill.skillID}) to add {expected} to its {kind}, not {rise}"
        );
    }

    /// <summary>The mark that an impact of this kind leaves on an enemy, if it leaves one.</summary>
    private static BuffHurtType? HurtOf(ImpactType kind) =>
        kind switch
        {
            Bleeding => BuffHurtType.Bleed,
            Burning => BuffHurtType.Burned,
            Poisoned => BuffHurtType.Poisoned,
            Frozen => BuffHurtType.Frozen,
            _ => null,
        };

    /// <summary>Every wound of a kind on the enemies ticks for the share of the hero's attack that the row gives.</summary>
    public static void ExpectWounds(SkillData skill, ImpactType kind, IEnumerable<EnemyEntityBase> enemies)
    {
        // A frost slows; it wounds for nothing.
        if (HurtOf(kind) is not { } hurt || hurt == BuffHurtType.Frozen)
            return;
        var ticks = Own(skill, kind).Select(entry => (int)(entry.Value * Hero.CurrentProperty.Atk)).ToHashSet();
        var wrong = enemies
            .SelectMany(enemy => enemy.HurtBuffList)
            .Where(buff => buff.HurtType == hurt && !ticks.Contains(buff.HurtNum))
            .Select(buff => buff.HurtNum)
            .ToList();
        Expect(
            wrong is [],
            $"{skill.name} ({skill.skillID}) to wound for {string.Join(" or ", ticks)}, not {string.Join(", ", wrong)}"
        );
    }

    /// <summary>A wound, a frost or a slow that a skill has just laid on lasts for the row's duration, by the enemies' clock.</summary>
    public static void ExpectDurations(SkillData skill, ImpactType kind, IEnumerable<EnemyEntityBase> enemies)
    {
        // A poison's time is not held here.
        var hurt = HurtOf(kind) is BuffHurtType.Poisoned ? null : HurtOf(kind);
        if (hurt is null && kind != EnemySpeed)
            return;
        var now = KvTimeManager.Instance.enemyTime;
        var lasting = enemies
            .SelectMany(enemy =>
                hurt is null
                    ? enemy
                        .DeBuffList.Where(buff => buff.DeBuffType == DeBuffType.MoveSpeed)
                        .Select(buff => buff.BuffTime)
                    : enemy.HurtBuffList.Where(buff => buff.HurtType == hurt).Select(buff => buff.BuffTime)
            )
            .Select(end => end - now)
            .ToList();
        var (longest, shortest) = (skill.durationTime + Tolerance, skill.durationTime - 1);
        Expect(
            lasting is not [] && lasting.TrueForAll(left => left <= longest && left >= shortest),
            $"{skill.name} ({skill.skillID}) to last {skill.durationTime} s, not {string.Join(", ", lasting)}"
        );
    }

    /// <summary>The bar over the hero shows a shield that a skill brought, as a share of all that it has had.</summary>
    public static void ExpectShieldShown(SkillData skill, ImpactType kind)
    {
        if (kind != Shield)
            return;
        var vitals = Hero.charProperty;
        var bar = Hero.Node.GetInChildren<HealthBar>()!.Node.Child("Shield");
        Expect(
            bar is { ActiveInHierarchy: true } && bar.Require<Image>().Fill == (float)vitals.shield / vitals.maxShield,
            $"{skill.name} ({skill.skillID}) to show its shield over the hero"
        );
    }

    private static float? Expected(SkillData skill, ImpactType kind, float room)
    {
        var own = Own(skill, kind);
        if (own is [])
            return null;
        var (last, count, maxHp) = (own[^1], own.Count, Hero.CurrentProperty.MaxHp);
        if (Summed.Contains(kind))
            return count * (last.IsRatio || kind != Dodge ? last.Value : (int)last.Value);
        if (Recorded.Contains(kind))
        {
            var first = skill.atkModPara[0];
            return count * (kind == StartSkill ? (int)first : first);
        }
        return kind switch
        {
            // One heal for each entry: the first is seen on its own.
            Heal => MathF.Min(room, Healed(skill, own[0])),
            Shield => own.Sum(entry => entry.IsRatio ? (int)(maxHp * entry.Value) : (int)entry.Value),
            Life => own.Sum(entry => (int)entry.Value),
            _ => null,
        };
    }

    private static int Healed(SkillData skill, (float Value, bool IsRatio) entry)
    {
        if (!entry.IsRatio)
            return (int)entry.Value;
        var ratio = entry.Value + (skill.skillID == HealImpact.MendSkillID ? Player.AngelHealPlus : 0);
        return (int)MathF.Round(Hero.CurrentProperty.MaxHp * ratio, MidpointRounding.ToEven);
    }

    private static List<(float Value, bool IsRatio)> Own(SkillData skill, ImpactType kind) =>
        [
            .. Enumerable
                .Range(0, skill.impactType.Length)
                .Where(i => skill.impactType[i] == kind)
                .Select(i => (skill.atkModPara[i], skill.addType.ElementAtOrDefault(i) == AddAttributeType.Ratio)),
        ];
}

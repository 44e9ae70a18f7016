namespace VeldrinConfig;

/// <summary>The kind of skill.</summary>
public enum SkillType
{
    Skill = 0,
    Talent = 1,
    SubSkill = 2,
    LvlUnlockSkill = 3,
    WeaponSkill = 4,
}

/// <summary>The grade of a skill card.</summary>
public enum SkillGrade
{
    None = 0,
    White = 1,
    Black = 2,
    Final = 3,
}

/// <summary>The skill series of the skill cards.</summary>
public enum SkillSeries
{
    None = 0,
    Series1 = 1,
    Series2 = 2,
    Series3 = 3,
    Series4 = 4,
    Series5 = 5,
    Series6 = 6,
    Series7 = 7,
    Series8 = 8,
    Series9 = 9,
    Series10 = 10,
}

/// <summary>The attack kind of a skill.</summary>
public enum SkillAttackType
{
    None = 0,
    Single = 1,
    Group = 2,
    PlayerData = 3,
    Skill = 4,
}

/// <summary>How a skill finds its targets; each member names a selector class.</summary>
public enum SkillSelectorType
{
    None = 0,
    Sector = 1,
    Rectangle = 2,
    Slash = 3,
    SlashSingle = 4,
    EntireScene = 5,
    SlashEvenDead = 6,
    EnemySector = 7,
}

/// <summary>Which targets a selector takes.</summary>
public enum SelectorCondition
{
    Alive = 0,
    DeadAndAlive = 1,
}

/// <summary>How an impact value applies: added as a value or as a ratio.</summary>
public enum AddAttributeType
{
    Value = 0,
    Ratio = 1,
}

/// <summary>The lifetime of a deployed skill: removed after one use, or staying.</summary>
public enum SkillTriggerType
{
    OnceRemove = 0,
    Stay = 1,
}

/// <summary>What sets a skill off; from the third on, each member names a trigger class.</summary>
public enum SkillTriggerEvent
{
    None = 0,
    Instant = 1,
    ComboAimTrigger = 2,
    ComboHitTrigger = 3,
    ComboKillTrigger = 4,
    IdleWaitTrigger = 5,
    ComboAimTrigger2 = 6,
    ComboAimTrigger3 = 7,
    KillTrigger = 8,
    HpChangeTrigger = 9,
    SingleEnemyHitTrigger = 10,
    LevelUpTrigger = 11,
    EnergyGatheredTrigger = 12,
    EnergyCostOverTrigger = 13,
    PathItemTrigger = 14,
    SlashBeginTrigger = 15,
    FireSlashTrigger = 16,
    PlayerRespawnTrigger = 17,
    ClearStageUnharmedTrigger = 18,
    OneStageStartTrigger = 19,
    IdleWaitTrigger2 = 20,
    SingleEnemyAfterHitTrigger = 21,
    SlashTimesTrigger = 22,
    KillCountTrigger = 23,
    SingleEnemyHitMultipleTimesTrigger = 24,
}

/// <summary>Something that happens in battle.</summary>
public enum SkillEventType
{
    PlayerStateChanged = 0,
    BeforeEnemyHit = 1,
    AfterEnemyHit = 2,
    OnEnemyAimed = 3,
    OnSlashFinished = 4,
    OnSlashBegin = 5,
    OnEnemyDied = 6,
    OnBossDied = 7,
    OnPlayerDied = 8,
    OnPlayerRespawn = 9,
    OnPlayerHit = 10,
    OnGetSkill = 11,
    OnHpChanged = 12,
    OnDrawBegin = 13,
    LevelUp = 14,
    BeforeEnemyDestroyed = 15,
    OnEnergyGathered = 16,
    OnEnergyCostOver = 17,
    OnPathItemIgnited = 18,
    OnStageClearWithNoDamage = 19,
    OnShieldOver = 20,
    OnMaxPowerChange = 21,
    OnStartOneStage = 22,
    OnStageClear = 23,
    OnStageInitDone = 24,
    OnLinkedSkillGenerated = 25,
}

/// <summary>What a skill does; each member names an impact class.</summary>
public enum ImpactType
{
    None = 0,
    Attack = 1,
    Heal = 2,
    MaxHP = 3,
    Critical = 4,
    CriticalDamage = 5,
    EnergyConsume = 6,
    EnergyRecover = 7,
    EnemySpeed = 8,
    Bleeding = 9,
    Rage = 10,
    Damage = 11,
    BossDamageReduction = 12,
    UpgradeHeal = 13,
    HPHeal = 14,
    MeleeAttackReduction = 15,
    RangeAttackReduction = 16,
    MeleeDamageAddition = 17,
    RangeDamageAddition = 18,
    BossDamageAddition = 19,
    DamageAddition = 20,
    RoleBaseProperty = 21,
    Dodge = 22,
    EquipmentBaseProperty = 23,
    MultiAttack = 24,
    MultiCritical = 25,
    MultiCriticalDamage = 26,
    Burning = 27,
    Life = 28,
    MultiMaxHP = 29,
    OneHitKill = 30,
    Poisoned = 31,
    Frozen = 32,
    EnemyBulletSpeed = 33,
    Shield = 34,
    AllDamageReduction = 35,
    MaxEnergy = 36,
    Speed = 37,
    MultiDodge = 38,
    StartSkill = 39,
    DropBlood = 40,
    AngelHeal = 41,
    MultiEnemyDamageAddition = 42,
    MultiEnemyCrit = 43,
    MultiEnemyCritDamage = 44,
}

/// <summary>The kind of talent evolution.</summary>
public enum EvolutionType
{
    Skill = 0,
}

/*
 * Numbers the attributes, slots, grades and item kinds of equipment; AttributeType and
 * EquipQualityType are also table keys, which KeyedTable indexes by these numbers. GetBuildID
 * digests column tags and names only, so renumbering a member does not change it.
 */
namespace VeldrinConfig;

/// <summary>An attribute that heroes have and equipment raises.</summary>
public enum AttributeType
{
    HP = 0,
    HPRate = 1,
    Power = 2,
    PowerRate = 3,
    Atk = 4,
    AtkRate = 5,
    CritChance = 6,
    CritDamage = 7,
    Evasion = 8,
    AllDamageReduction = 9,
    ShortDamageReduction = 10,
    LongDamageReduction = 11,
    BossDamageReduction = 12,
    ShortDamageBonus = 13,
    LongDamageBonus = 14,
    RecoveryRatio = 15,
    Skill = 16,
    LvUpRecoveryRate = 17,
    RoleBase = 18,
    EquipBase = 19,
    MaxLevel_Adder = 20,
    PowerCostPerDistance_Minus = 21,
    PowerRecoverSpeed_Adder = 22,
    AllDamageBonus = 23,
    BossDamageBonus = 24,
    OneHitKill = 25,
    MoveSpeed_Multiplier = 26,
    MoveSpeed_Adder = 27,
}

/// <summary>The equipment slot.</summary>
public enum EquipLocation
{
    Weapon = 0,
    Hat = 1,
    Glove = 2,
    Breastplate = 3,
    Shoes = 4,
    Ornament = 5,
}

/// <summary>The quality grade of equipment, heroes and hero parts.</summary>
public enum EquipQualityType
{
    /// <summary>
    /// Also the value of a field that was never set, as there is no None member.
    /// </summary>
    Normal = 0,
    Excellent = 1,
    Rare = 2,
    Epic = 3,
    Legend = 4,
    Mythic = 5,
}

/// <summary>The kind of item.</summary>
public enum ItemType
{
    Other = 0,
    Gold = 1,
    /// <summary>
    /// A kind, not an item id: ConstDefine.Diamond is 10002.
    /// </summary>
    Diamond = 2,
    Equip = 3,
    Material = 4,
    Heroshards = 5,
    Emblem = 6,
}

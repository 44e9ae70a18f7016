/*
 * Holds one hero level as a table row; it declares no key, so RecordLayout gives it a null Key and
 * a row is told apart by ID and Level together.
 */
namespace VeldrinConfig;

/// <summary>A hero's attributes and price at one level.</summary>
public sealed class HeroLevelDefine
{
    /// <summary>
    /// Names the hero rather than this row, so the rows for a hero's levels share it.
    /// </summary>
    [Column(0), RefersTo<HeroCharactersDefine>]
    public int ID;

    [Column(1)]
    public int Level;

    [Column(2)]
    public int Hp;

    [Column(3)]
    public int Power;

    /// <summary>
    /// The tag joins type and column: Float is 5 and the column 4, giving 0x00050004. Changing
    /// either changes the tag.
    /// </summary>
    [Column(4)]
    public float BaseProperty;

    [Column(5)]
    public float EquipmentMultiplier;

    [Column(6)]
    public float HPRecoverPerLevelUp;

    [Column(7)]
    public int Atk;

    [Column(8)]
    public float CritChance;

    [Column(9)]
    public float CritDamage;

    [Column(10)]
    public float Evasion;

    [Column(11)]
    public float MoveSpeed;

    [Column(12)]
    public float AllDamageReduction;

    [Column(13)]
    public float ShortDamageReduction;

    [Column(14)]
    public float LongDamageReduction;

    [Column(15)]
    public float BossDamageReduction;

    [Column(16)]
    public float ShortDamageBonus;

    [Column(17)]
    public float LongDamageBonus;

    [Column(18)]
    public float BossDamageBonus;

    [Column(19)]
    public float AllDamageBonus;

    [Column(20)]
    public float RecoveryRatio;

    [Column(21)]
    public float PowerCostPerDistance;

    [Column(22)]
    public float PowerRecoverSpeed;

    [Column(23)]
    public float OneHitKill;

    /// <summary>The price of reaching this level.</summary>
    [Column(24)]
    public List<RewardItem> LevelUpConsume = [];
}

/*
 * Ties an equipment kind to its item row, its slot, its per-quality base values and skills, and
 * five further attributes. Each further attribute is a type column followed by a value column, in
 * the order auxiliary, rare, epic, legendary, mythic. `EquipSetDefine` and `EquipReward` point
 * here by `Type`.
 */
namespace VeldrinConfig;

/// <summary>One kind of equipment: its slot, attributes and texts.</summary>
[KeyedBy(nameof(Type))]
public sealed class EquipTypeDefine
{
    /// <summary>
    /// Both the key of this row and a reference to an item, so a kind of equipment shares its id
    /// with a row of `ItemDefine`.
    /// </summary>
    [Column(0), RefersTo<ItemDefine>]
    public int Type;

    [Column(1)]
    public string Name = "";

    [Column(2)]
    public EquipLocation Location;

    [Column(3)]
    public AttributeType BaseAttributeType;

    /// <summary>One for each quality.</summary>
    [Column(4)]
    public List<float> BaseAttributeValue = [];

    /// <summary>One for each quality.</summary>
    [Column(5), RefersTo<SkillDefine>]
    public List<int> QualitySkill = [];

    [Column(6)]
    public AttributeType AuxiliaryType;

    [Column(7)]
    public float Auxiliary;

    [Column(8)]
    public AttributeType RareType;

    [Column(9)]
    public float Rare;

    [Column(10)]
    public AttributeType EpicType;

    [Column(11)]
    public float Epic;

    [Column(12)]
    public AttributeType LegendaryType;

    [Column(13)]
    public float Legendary;

    [Column(14)]
    public AttributeType MythicType;

    [Column(15)]
    public float Mythic;

    [Column(16)]
    public string TipsData = "";

    /// <summary>
    /// The source text is `TipsMsg`, not `TipsData`; go by the attribute when changing a text.
    /// </summary>
    [Column(17), Translated(FunctionType.EquipType, nameof(TipsMsg))]
    public LocalItem LocalTipsData = new();

    [Column(18)]
    public string TipsMsg = "";

    /// <summary>
    /// Takes `Name` as its source text.
    /// </summary>
    [Column(19), Translated(FunctionType.EquipType, nameof(Name))]
    public LocalItem LocalTipsMsg = new();

    [Column(20)]
    public string AuxiliaryMsg = "";

    [Column(21), Translated(FunctionType.EquipType, nameof(AuxiliaryMsg))]
    public LocalItem LocalAuxiliaryMsg = new();
}

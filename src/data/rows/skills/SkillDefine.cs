/*
 * Describes a skill's identity, upgrade links, classification, targeting and assets. Each level
 * has its own `SkillID` and row, and `NextLvlID` leads to the next one: a three-level skill takes
 * three rows, and the third holds 0. Numeric effects stand in `SkillLevelDefine`, while talents,
 * equipment and trial stages point to skills by id.
 */
namespace VeldrinConfig;

/// <summary>One skill at one level of its upgrade chain.</summary>
[KeyedBy(nameof(SkillID))]
public sealed class SkillDefine
{
    [Column(0)]
    public int SkillID;

    [Column(1)]
    public string SkillName = "";

    [Column(2)]
    public int Level;

    /// <summary>
    /// Points to a row of this same table, as do `NextLvlID` and `LinkedSkill`, so changing a
    /// `SkillID` means updating these columns too.
    /// </summary>
    [Column(3), RefersTo<SkillDefine>]
    public int ResetID;

    /// <summary>0 at the end of the line.</summary>
    [Column(4), RefersTo<SkillDefine>]
    public int NextLvlID;

    /// <summary>The price of leaving this level for the next.</summary>
    [Column(5)]
    public List<RewardItem> LevelUPConsume = [];

    [Column(6), Translated(FunctionType.Skill, nameof(SkillName))]
    public LocalItem LocalSkillName = new();

    [Column(7)]
    public string SkillDes = "";

    [Column(8), Translated(FunctionType.Skill, nameof(SkillDes))]
    public LocalItem LocalSkillDes = new();

    [Column(9)]
    public SkillType SkillType;

    [Column(10)]
    public SkillSeries DefaultSkillSeries;

    [Column(11)]
    public SkillGrade SkillGrade;

    [Column(12)]
    public bool UpdateAvailable;

    [Column(13)]
    public bool ForAllRoles;

    [Column(14)]
    public bool StackAvailable;

    [Column(15)]
    public int FxFirst;

    [Column(16), RefersTo<SkillDefine>]
    public int LinkedSkill;

    /// <summary>
    /// Runs parallel to `AddAttributeType`: entry 0 here belongs with entry 0 there, so insert or
    /// remove in both lists at the same position.
    /// </summary>
    [Column(17)]
    public List<ImpactType> ImpactType = [];

    /// <summary>One for each entry of <see cref="ImpactType"/>.</summary>
    [Column(18)]
    public List<AddAttributeType> AddAttributeType = [];

    [Column(19)]
    public List<string> AttackTargetTags = [];

    [Column(20)]
    public SkillAttackType SkillAttackType;

    [Column(21)]
    public SkillSelectorType SelectorType;

    [Column(22)]
    public SelectorCondition SelectorCondition;

    [Column(23)]
    public float SkillEffectTime;

    [Column(24)]
    public SkillTriggerType TriggerType;

    /// <summary>
    /// Marked as a template path, like the other effect prefabs, while `iconSpritePrefab` and
    /// `AttrIcon` name a sprite inside an atlas.
    /// </summary>
    [Column(25), Names(AssetColumn.Template)]
    public string ProjectilePrefab = "";

    [Column(26), Names(AssetColumn.Template)]
    public string HitFxPrefab = "";

    [Column(27), Names(AssetColumn.Template)]
    public string iconAnimationPrefab = "";

    [Column(28)]
    public AtlasStructure iconSpritePrefab = new();

    [Column(29), Names(AssetColumn.Template)]
    public string AttrIconPrefab = "";

    [Column(30)]
    public AtlasStructure AttrIcon = new();

    [Column(31), Names(AssetColumn.Template)]
    public string SkyRay = "";
}

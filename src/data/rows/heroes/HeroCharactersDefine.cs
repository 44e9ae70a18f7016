namespace VeldrinConfig;

/// <summary>One hero.</summary>
[KeyedBy(nameof(ID))]
public sealed class HeroCharactersDefine
{
    [Column(0)]
    public int ID;

    [Column(1)]
    public EquipQualityType QualityType;

    [Column(2)]
    public string Name = "";

    [Column(3), Translated(FunctionType.HeroCharacters, nameof(Name))]
    public LocalItem LocalName = new();

    [Column(4), RefersTo<ItemDefine>]
    public int Shard;

    [Column(5), RefersTo<SkillDefine>]
    public int Skill;

    [Column(6)]
    public int MaxLevel;

    /// <summary>Shards that unlock the hero.</summary>
    [Column(7)]
    public int UnlockConsumePuzzle;

    [Column(8)]
    public List<int> UnlockLvl = [];

    /// <summary>The skill gained at the level in the same place of <see cref="UnlockLvl"/>.</summary>
    [Column(9), RefersTo<SkillDefine>]
    public List<int> LvProperty = [];

    [Column(10)]
    public AtlasStructure HeadImage = new();

    [Column(11), Names(AssetColumn.Rig)]
    public string SpinePath = "";
}

/*
 * Holds an encounter character as a table row, with lists and a nested record beside its plain
 * values.
 */
namespace VeldrinConfig;

/// <summary>One encounter character.</summary>
[KeyedBy(nameof(ID))]
public sealed class NPCDefine
{
    [Column(0)]
    public NPCType ID;

    [Column(1)]
    public string Name = "";

    [Column(2), RefersTo<SkillDefine>]
    public List<int> SkillsID = [];

    [Column(3)]
    public List<SkillInSale> SkillsInSale = [];

    [Column(4), Names(AssetColumn.Rig)]
    public string SpinePath = "";

    [Column(5), Names(AssetColumn.Template)]
    public string PrefabPath = "";

    /// <summary>
    /// Written even when its own fields are all default, since IsDefault matches no record.
    /// </summary>
    [Column(6)]
    public AtlasStructure icon = new();

    [Column(7)]
    public float FloatArg0;
}

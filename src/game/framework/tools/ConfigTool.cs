/// <summary>Table searches that have no key of their own.</summary>
public sealed class ConfigTool : Singleton<ConfigTool>
{
    /// <summary>
    /// Scans the whole table on each call and returns a new list, empty when nothing matches.
    /// </summary>
    public List<ItemDefine> GetItemDefinesByType(int type) =>
        [.. ConfigHelper.tableConfig.Item.Where(item => (int)item.ItemTypeID == type)];

    public RedDotDefine? GetRedDotByModuleType(int type) =>
        ConfigHelper.tableConfig.RedDot.FirstOrDefault(dot => (int)dot.moduleType == type);

    /// <summary>
    /// First throws when no hero has this shard, so the id must be one that the hero table holds.
    /// </summary>
    public EquipQualityType GetShardsQualityByShardsID(int shardID) =>
        ConfigHelper.tableConfig.HeroCharacters.First(hero => hero.Shard == shardID).QualityType;
}

// What kills leave to be walked over: potions, energy balls and marsh gas.
public sealed partial class LootManager
{
    private readonly List<LootPickable> lootPickableList = [];

    public void CreatePickableLoot(Vector2 position)
    {
        foreach (var drop in _stageInfo.configInfo.dropLoots)
            RollPickUp(drop.ID, drop.DropChance, position);
    }

    public void CreateHealthPotion(Vector2 position) =>
        RollPickUp(ConstDefine.HealthPotion, PlayerData.Current.BloodPotionDropRate, position);

    public void ClearAllPickableLoot() =>
        TakeAll(lootPickableList).ForEach(pickUp => PoolManager.Instance.Collect(pickUp.Node));

    /// <summary>Null when the row or its template is missing, which the table or the loader has reported.</summary>
    private static (LootOnlyInCombatDefine Row, Node Template)? FindLoot(int id) =>
        ConfigHelper.tableConfig.GetLootOnlyInCombatById(id) is { } row
        && StageAssets.Load<Node>(row.PrefabPath) is { } template
            ? (row, template)
            : null;

    private void RollPickUp(int id, float chance, Vector2 position)
    {
        if (Rand.Value >= chance || FindLoot(id) is not var (row, template))
            return;
        var pickUp = PoolManager.Instance.Get<LootPickable>(template);
        pickUp.Init(row, position);
        lootPickableList.Add(pickUp);
    }
}

/// <summary>Spawns the enemies of a stage and keeps the list of those on the field.</summary>
public sealed class EnemyManager : TempSingleton<EnemyManager>
{
    private const string EnemyLayer = "Enemy";
    private const string BulletLayer = "Bullet";

    /// <summary>In order of spawning. The dead stay listed until they are recycled.</summary>
    public List<EnemyEntityBase> EnemyList { get; } = [];

    /// <summary>Marks the place where a mob is about to appear.</summary>
    [Authored]
    public Node preSpawnParticle { get; set; } = null!;

    [Authored]
    public Node spawnParticle { get; set; } = null!;

    public void Init()
    {
        EnemyList.Clear();
        // A crowd would otherwise report every pair in it.
        Physics.IgnoreLayers(EnemyLayer, EnemyLayer);
        Physics.IgnoreLayers(EnemyLayer, BulletLayer);
        Physics.IgnoreLayers(HeroContact.Layer, EnemyLayer);
        Physics.IgnoreLayers(HeroContact.Layer, BulletLayer);
        Physics.IgnoreLayers(HeroContact.Layer, HeroContact.Layer);
    }

    public EnemyEntityBase CreatEnemyEntity(int enemyID, Vector2 position)
    {
        var template = EnemyTemplates.Entity(ConfigHelper.tableConfig.GetEnemyByEnemyID(enemyID));
        var enemy = PoolManager.Instance.Get<EnemyEntityBase>(template);
        enemy.Node.Name = $"{enemy.Node.Id}";
        enemy.Transform.Position = position;
        enemy.SetData(enemyID);
        EnemyList.Add(enemy);
        return enemy;
    }

    public void RemoveEnemyEntity(EnemyEntityBase enemy)
    {
        EnemyList.Remove(enemy);
        PoolManager.Instance.Collect(enemy.Node);
        if (EnemyList.Count == 0)
            StageController.Current.OnEnemyClear();
    }

    /// <summary>Empties the field without any deaths.</summary>
    public void RemoveAllEnemyEntity()
    {
        foreach (var enemy in EnemyList)
        {
            enemy.OnDie();
            enemy.DestroyAttackStyles();
            PoolManager.Instance.Collect(enemy.Node);
        }
        EnemyList.Clear();
        StageController.Current.OnEnemyClear();
    }
}

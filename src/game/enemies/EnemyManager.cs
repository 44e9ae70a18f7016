// TODO: the whole class
public sealed class EnemyManager : Singleton<EnemyManager>
{
    public List<EnemyEntityBase> EnemyList = [];

    public void Init() { }

    public EnemyEntityBase CreatEnemyEntity(int id, Vector2 at) => null!;
}

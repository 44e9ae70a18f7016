// TODO: the whole class
public sealed class EnemyModel
{
    public EnemyAttackType EnemyAttackType;
    public int EnemyID,
        MaxHP;
}

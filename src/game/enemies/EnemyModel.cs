// TODO: the whole class
public sealed class EnemyModel
{
    public EnemyAttackType EnemyAttackType;
    public string ExtraObject = "";
    public int EnemyID,
        MaxHP;
}

// TODO: the whole class
public class EnemyEntityBase : Component, IDamageable
{
    /// <summary>
    /// Static, so one value holds for all enemies at once and outlasts each of them.
    /// </summary>
    public static bool BulletSpeedDeBuff;
    public EnemyModel EnemyModel = null!;
    public bool EnemyDead;
    public Action? BornOnCompleteCallback;

    public bool Damage(AttackHurtType hurtType, int damage, BaseProperty? attacker) => false;
}

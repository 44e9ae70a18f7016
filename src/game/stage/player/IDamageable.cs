/// <summary>What strikes, bullets, blasts and skills hit. It is looked for on the node that owns a collider.</summary>
public interface IDamageable
{
    /// <returns>Whether the target is now dead or gone.</returns>
    bool Damage(AttackHurtType hurtType, int damage, BaseProperty? attacker);
}

/// <summary>The kind of a hit, which decides how it is reduced and how its number looks.</summary>
public enum AttackHurtType
{
    Normal = 0,
    MeleeEnemy = 1,
    RemoteEnemy = 2,
    Boss = 3,
    CriticalHit = 4,

    /// <summary>Healing.</summary>
    Buff = 5,

    /// <summary>Damage over time.</summary>
    Debuff = 6,
    OnHitKill = 7,
    TrueDamage = 8,
}

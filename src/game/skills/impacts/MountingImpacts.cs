namespace Veldrin.SkillSystem;

/// <summary>Weakens each target more than the one before, until it is restored.</summary>
/// <param name="neutral">The debuff's ratio at which it changes nothing.</param>
public abstract class MountingImpact(DeBuffType weakness, float neutral) : EnemyImpact
{
    private readonly List<EnemyEntityBase> _enemyList = [];
    private float total;

    public override void RestoreExecute(SkillDeployer deployer)
    {
        total = 0;
        foreach (var enemy in _enemyList.Where(Liveness.IsAlive))
            enemy.RemoveDebuffByBuffType(weakness);
        _enemyList.Clear();
    }

    protected override void Afflict(EnemyEntityBase enemy, SkillData data, float value)
    {
        total += value;
        enemy.AddDeBuff(new(weakness, data, neutral + total, EnemyBuff.Endless));
        _enemyList.Add(enemy);
    }
}

/// <summary>The targets take more damage.</summary>
public sealed class MultiEnemyDamageAdditionImpact() : MountingImpact(DeBuffType.BeDamageAddition, neutral: 1);

/// <summary>Hits on the targets turn critical more often.</summary>
public sealed class MultiEnemyCritImpact() : MountingImpact(DeBuffType.BeDamageCrit, neutral: 0);

/// <summary>Critical hits on the targets are harder.</summary>
public sealed class MultiEnemyCritDamageImpact() : MountingImpact(DeBuffType.BeDamageCritDamage, neutral: 0);

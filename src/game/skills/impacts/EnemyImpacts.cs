namespace Veldrin.SkillSystem;

/// <summary>Does something to each target, once for each of its own entries.</summary>
/// <param name="byChance">Whether one draw against the skill's chance decides for all targets.</param>
public abstract class EnemyImpact(bool byChance = false) : Impact
{
    public override void Execute(SkillDeployer deployer)
    {
        var data = deployer.SkillData;
        if (byChance && Rand.Value > data.floatArg0)
            return;
        foreach (var enemy in data.TargetsAs<EnemyEntityBase>())
        {
            foreach (var (value, _) in OwnEntries(data))
                Afflict(enemy, data, value);
        }
    }

    protected abstract void Afflict(EnemyEntityBase enemy, SkillData data, float value);
}

/// <summary>Makes the targets bleed for a while.</summary>
public sealed class BleedingImpact : EnemyImpact
{
    protected override void Afflict(EnemyEntityBase enemy, SkillData data, float value) =>
        enemy.AddHurtBuff(
            new(BuffHurtType.Bleed, ShareOfAttack(value), data.stackAvailable, data.hitFxPrefab, data.durationTime)
        );
}

/// <summary>Burns the targets for a while.</summary>
public sealed class BurningImpact : EnemyImpact
{
    protected override void Afflict(EnemyEntityBase enemy, SkillData data, float value) =>
        enemy.AddHurtBuff(new(BuffHurtType.Burned, ShareOfAttack(value), data.stackAvailable, null, data.durationTime));
}

/// <summary>May poison the targets for good.</summary>
public sealed class PoisonedImpact() : EnemyImpact(byChance: true)
{
    protected override void Afflict(EnemyEntityBase enemy, SkillData data, float value) =>
        enemy.AddHurtBuff(
            new(BuffHurtType.Poisoned, ShareOfAttack(value), data.stackAvailable, data.hitFxPrefab, EnemyBuff.Endless)
        );
}

/// <summary>May freeze the targets for a while.</summary>
public sealed class FrozenImpact() : EnemyImpact(byChance: true)
{
    protected override void Afflict(EnemyEntityBase enemy, SkillData data, float value)
    {
        enemy.AddHurtBuff(new(BuffHurtType.Frozen, 0, data.stackAvailable, data.hitFxPrefab, data.durationTime));
        enemy.SetEnemyFrozen(data.durationTime);
    }
}

/// <summary>Changes the targets' speed for a while.</summary>
public sealed class EnemySpeedImpact : EnemyImpact
{
    protected override void Afflict(EnemyEntityBase enemy, SkillData data, float value) =>
        enemy.AddDeBuff(new(DeBuffType.MoveSpeed, data, value, data.durationTime));
}

/// <summary>Slows the bullets of the ranged mobs that appear from now on in the run.</summary>
public sealed class EnemyBulletSpeedImpact : Impact
{
    public override void Execute(SkillDeployer deployer)
    {
        foreach (var (cut, _) in OwnEntries(deployer.SkillData))
        {
            EnemyEntityBase.BulletSpeedRatio = cut;
            EnemyEntityBase.BulletSpeedDeBuff = true;
        }
    }
}

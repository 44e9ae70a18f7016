namespace Veldrin.SkillSystem;

/// <summary>Takes the living enemies that the latest path aimed at.</summary>
public sealed class SlashAttackSelector : IAttackSelector
{
    public List<Transform> SelectTarget(SkillData data, Transform origin) =>
        [
            .. PlayerPathItemManager
                .Instance.enemyAimedList.Where(SkillTargets.IsLiving)
                .Select(enemy => enemy.Transform),
        ];
}

/// <summary>Takes the latest enemy, if it lives.</summary>
public sealed class SlashSingleAttackSelector : IAttackSelector
{
    public List<Transform> SelectTarget(SkillData data, Transform origin) =>
        GameEvent.LatestEnemy is { } enemy && enemy.IsLiving() ? [enemy.Transform] : [];
}

/// <summary>Takes the latest enemy, living or not.</summary>
public sealed class SlashEvenDeadAttackSelector : IAttackSelector
{
    public List<Transform> SelectTarget(SkillData data, Transform origin) =>
        GameEvent.LatestEnemy is { } enemy ? [enemy.Transform] : [];
}

namespace Veldrin.SkillSystem;

/// <summary>What skills ask about their targets.</summary>
public static class SkillTargets
{
    public static bool IsLiving(this EnemyEntityBase? enemy) => enemy.IsAlive() && enemy.EnemyModel.HP > 0;

    public static bool IsTreasure(this EnemyEntityBase enemy) =>
        enemy.EnemyModel.EnemyAttackType == EnemyAttackType.Treasure;

    /// <summary>The <typeparamref name="T"/> of each target that is still on the field, in a list of its own.</summary>
    public static List<T> TargetsAs<T>(this SkillData data)
        where T : class =>
        [
            .. data
                .attackTargets.Where(target => target.Node.ActiveInHierarchy)
                .Select(target => target.Node.Get<T>())
                .OfType<T>(),
        ];

    public static bool MayHit(this SkillData data, Node node) =>
        node.Tag != "" && data.attackTargetTags.Contains(node.Tag);
}

namespace Veldrin.SkillSystem;

/// <summary>Picks among the living enemies that bear one of the skill's tags.</summary>
public abstract class AreaAttackSelector : IAttackSelector
{
    public abstract List<Transform> SelectTarget(SkillData data, Transform origin);

    protected static IEnumerable<Transform> Tagged(SkillData data) =>
        data.attackTargetTags.SelectMany(Node.AllWithTag).Select(node => node.Transform);

    protected static bool IsLiving(Transform target) => target.Node.Get<EnemyEntityBase>().IsLiving();

    protected static IEnumerable<Transform> LivingWithin(
        IEnumerable<Transform> candidates,
        Transform centre,
        float radius
    ) => candidates.Where(target => IsWithin(target, centre, radius)).Where(IsLiving);

    /// <summary>All of them for a group skill; otherwise the first of the nearest.</summary>
    protected static List<Transform> AllOrNearest(SkillData data, Transform origin, IEnumerable<Transform> found) =>
        data.attackType == SkillAttackType.Group
            ? [.. found]
            : [.. found.OrderBy(target => Vector2.Distance(target.Position, origin.Position)).Take(1)];

    // Logs both positions of every test, so that the reach of a skill can be followed in the log.
    private static bool IsWithin(Transform target, Transform centre, float radius)
    {
        MyLog.Log($"怪物位置：{target.Position}");
        MyLog.Log($"skillTrans位置：{centre.Position}");
        return Vector2.Distance(target.Position, centre.Position) <= radius;
    }
}

/// <summary>Reaches a circle round the deployer.</summary>
public sealed class SectorAttackSelector : AreaAttackSelector
{
    public override List<Transform> SelectTarget(SkillData data, Transform origin) =>
        AllOrNearest(data, origin, LivingWithin(Tagged(data), origin, data.attackDistance));
}

/// <summary>Reaches the whole room.</summary>
public sealed class EntireSceneAttackSelector : AreaAttackSelector
{
    public override List<Transform> SelectTarget(SkillData data, Transform origin) =>
        AllOrNearest(data, origin, Tagged(data).Where(IsLiving));
}

/// <summary>Reaches everyone else in a circle round the latest enemy, dead or alive.</summary>
public sealed class EnemySectorAttackSelector : AreaAttackSelector
{
    public override List<Transform> SelectTarget(SkillData data, Transform origin) =>
        GameEvent.LatestEnemy?.Transform is { } centre
            ? [.. LivingWithin(Tagged(data).Where(target => target != centre), centre, data.attackDistance)]
            : [];
}

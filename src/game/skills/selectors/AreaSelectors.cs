namespace Veldrin.SkillSystem;

/// <summary>Picks among the living enemies that bear one of the skill's tags.</summary>
public abstract class AreaAttackSelector : IAttackSelector
{
    public abstract List<Transform> SelectTarget(SkillData data, Transform origin);

    protected static IEnumerable<Transform> LivingWithin(SkillData data, Transform centre, float radius) =>
        data
            .attackTargetTags.SelectMany(Node.AllWithTag)
            .Where(node => node.Get<EnemyEntityBase>().IsLiving())
            .Select(node => node.Transform)
            .Where(target => Vector2.Distance(target.Position, centre.Position) <= radius);

    /// <summary>All of them for a group skill; otherwise the first of the nearest.</summary>
    protected static List<Transform> AllOrNearest(SkillData data, Transform origin, float radius)
    {
        var found = LivingWithin(data, origin, radius);
        return data.attackType == SkillAttackType.Group
            ? [.. found]
            : [.. found.OrderBy(target => Vector2.Distance(target.Position, origin.Position)).Take(1)];
    }
}

/// <summary>Reaches a circle round the deployer.</summary>
public sealed class SectorAttackSelector : AreaAttackSelector
{
    public override List<Transform> SelectTarget(SkillData data, Transform origin) =>
        AllOrNearest(data, origin, data.attackDistance);
}

/// <summary>Reaches the whole room.</summary>
public sealed class EntireSceneAttackSelector : AreaAttackSelector
{
    public override List<Transform> SelectTarget(SkillData data, Transform origin) =>
        AllOrNearest(data, origin, float.PositiveInfinity);
}

/// <summary>Reaches everyone else in a circle round the latest enemy, dead or alive.</summary>
public sealed class EnemySectorAttackSelector : AreaAttackSelector
{
    public override List<Transform> SelectTarget(SkillData data, Transform origin) =>
        GameEvent.LatestEnemy?.Transform is { } centre
            ? [.. LivingWithin(data, centre, data.attackDistance).Where(target => target != centre)]
            : [];
}

namespace Veldrin.SkillSystem;

/// <summary>Decides which enemies a skill reaches.</summary>
public interface IAttackSelector
{
    /// <param name="origin">Where the asking deployer is.</param>
    /// <returns>A new list, which the caller may keep.</returns>
    List<Transform> SelectTarget(SkillData data, Transform origin);
}

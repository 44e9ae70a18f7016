namespace Veldrin.SkillSystem;

/// <summary>Builds the selector and the impacts that a skill's row names. Each class is named after its enum member.</summary>
public static class SkillDeployerFactory
{
    /// <summary>Null for a selector type without a class.</summary>
    public static IAttackSelector? CreateAttackSelector(SkillData data) =>
        CreateObject<IAttackSelector>($"Veldrin.SkillSystem.{data.selectorType}AttackSelector");

    /// <summary>One for each kind that has a class, in the row's order.</summary>
    public static IImpactEffect[] CreateImpactEffect(SkillData data) =>
        [
            .. data
                .impactType.Select(kind => CreateObject<IImpactEffect>($"Veldrin.SkillSystem.{kind}Impact"))
                .OfType<IImpactEffect>(),
        ];

    public static T? CreateObject<T>(string className)
        where T : class =>
        typeof(SkillDeployerFactory).Assembly.GetType(className) is { } type
            ? Activator.CreateInstance(type) as T
            : null;
}

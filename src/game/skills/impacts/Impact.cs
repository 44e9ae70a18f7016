/*
 * Ties each subclass to its skill entries through its class name.
 */
namespace Veldrin.SkillSystem;

/// <summary>An effect that takes its values from those entries of the skill that are of its own kind.</summary>
public abstract class Impact : IImpactEffect
{
    private readonly ImpactType kind;

    /// <summary>
    /// HealImpact yields Heal; a subclass whose trimmed name is no ImpactType member throws here.
    /// </summary>
    protected Impact() => kind = Enum.Parse<ImpactType>(GetType().Name.AsSpan()[..^nameof(Impact).Length]);

    protected static PlayerChar Hero => PlayerChar.Current;
    protected static HeroPropertySystem Attributes => SystemControl.Get<HeroPropertySystem>();

    public abstract void Execute(SkillDeployer deployer);

    public virtual void RestoreExecute(SkillDeployer deployer) { }

    protected static int ShareOfAttack(float share) => (int)(share * Attributes.CurrentProperty.Atk);

    /// <summary>
    /// The arrays run in parallel by index: atkModPara must reach each matching index, while a
    /// missing addType counts as the enum's default.
    /// </summary>
    protected IEnumerable<(float Value, bool IsRatio)> OwnEntries(SkillData data) =>
        Enumerable
            .Range(0, data.impactType.Length)
            .Where(i => data.impactType[i] == kind)
            .Select(i => (data.atkModPara[i], data.addType.ElementAtOrDefault(i) == AddAttributeType.Ratio));
}

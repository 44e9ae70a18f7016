namespace Veldrin.SkillSystem;

/// <summary>Changes one attribute of the hero by a modifier. Acting again replaces it, unless the impact stacks.</summary>
/// <param name="ratio">The attribute to change.</param>
/// <param name="amount">The attribute for an entry that is an amount, where that matters. It takes whole numbers.</param>
public abstract class AttributeImpact(AttributeType ratio, AttributeType? amount = null, bool stacks = false) : Impact
{
    private readonly List<PropertyModifier> applied = [];

    public override void Execute(SkillDeployer deployer)
    {
        if (!stacks && applied.Count > 0)
            RestoreExecute(deployer);

        var data = deployer.SkillData;
        var modifier = new PropertyModifier();
        foreach (var (value, isRatio) in ValuesOf(data))
        {
            if (!isRatio && amount is { } whole)
                modifier[whole] = (int)value;
            else
                modifier[ratio] = Convert(value);
        }
        applied.Add(modifier);

        // New health that a card brings comes filled.
        if (ratio == AttributeType.HPRate && data.IsRunSkill)
            Hero.AddMaxHp(modifier);
        else
            Attributes.AddPropertyModifier(modifier, applyChangeImmediately: true, inCombatScene: data.IsRunSkill);
        OnChanged();
    }

    public override void RestoreExecute(SkillDeployer deployer)
    {
        if (applied.Count == 0)
            return;
        foreach (var modifier in applied)
            Attributes.RemovePropertyModifier(modifier, applyChangeImmediately: true);
        applied.Clear();
        OnChanged();
    }

    /// <summary>The values that set the modifier, the last of them winning.</summary>
    protected virtual IEnumerable<(float Value, bool IsRatio)> ValuesOf(SkillData data) => OwnEntries(data);

    /// <summary>From the skill's value to the modifier's.</summary>
    protected virtual float Convert(float value) => value;

    protected virtual void OnChanged() { }
}

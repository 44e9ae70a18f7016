/*
 * Each impact gives the hero or the player record every entry of its own kind. None overrides
 * RestoreExecute, so gains stay, and another Execute adds them again.
 */
namespace Veldrin.SkillSystem;

/// <summary>Heals the hero.</summary>
public sealed class HealImpact : Impact
{
    /// <summary>The healing card, which a talent strengthens.</summary>
    public const int MendSkillID = 30002;

    public override void Execute(SkillDeployer deployer)
    {
        var data = deployer.SkillData;
        foreach (var (value, isRatio) in OwnEntries(data))
        {
            // The bonus joins ratio entries only: 0.2 with a bonus of 0.05 heals by 0.25.
            if (!isRatio)
                Hero.charProperty.Heal((int)value, show: data.IsRunSkill);
            else if (data.skillID == MendSkillID)
                Hero.charProperty.Heal(value + PlayerData.Current.AngelHealPlus, show: true);
            else
                Hero.charProperty.Heal(value, show: data.IsRunSkill);
        }
    }
}

/// <summary>Adds to the hero's shield.</summary>
public sealed class ShieldImpact : Impact
{
    public override void Execute(SkillDeployer deployer)
    {
        foreach (var (value, isRatio) in OwnEntries(deployer.SkillData))
        {
            // The argument's type tells the two apart: without the cast, an amount of 50 would go
            // in as a ratio of 50.
            if (isRatio)
                Hero.charProperty.AddShield(value);
            else
                Hero.charProperty.AddShield((int)value);
        }
    }
}

/// <summary>Adds lives: to every run for a talent, to this one for a card.</summary>
public sealed class LifeImpact : Impact
{
    public override void Execute(SkillDeployer deployer)
    {
        var data = deployer.SkillData;
        foreach (var (lives, _) in OwnEntries(data))
        {
            // A skill that is neither a talent nor a run skill adds nothing.
            if (data.skillType == SkillType.Talent)
                PlayerData.Current.leftLifeCount += (int)lives;
            else if (data.IsRunSkill)
                Hero.AddLifeCount((int)lives, data.floatArg0);
        }
    }
}

namespace Veldrin.SkillSystem;

/// <summary>Adds the skill's first value to something that the player record gives to every run.</summary>
public abstract class PlayerRecordImpact : Impact
{
    public override void Execute(SkillDeployer deployer) =>
        Change(PlayerData.Current, deployer.SkillData.atkModPara[0]);

    public override void RestoreExecute(SkillDeployer deployer) =>
        Change(PlayerData.Current, -deployer.SkillData.atkModPara[0]);

    protected abstract void Change(PlayerData player, float by);
}

/// <summary>Grants cards at the start of a run.</summary>
public sealed class StartSkillImpact : PlayerRecordImpact
{
    protected override void Change(PlayerData player, float by) =>
        player.BattleStartSkillNum = Math.Max(0, player.BattleStartSkillNum + (int)by);
}

/// <summary>Makes potions drop more often.</summary>
public sealed class DropBloodImpact : PlayerRecordImpact
{
    protected override void Change(PlayerData player, float by) =>
        player.BloodPotionDropRate = Math.Max(0, player.BloodPotionDropRate + by);
}

/// <summary>Strengthens the healing card.</summary>
public sealed class AngelHealImpact : PlayerRecordImpact
{
    protected override void Change(PlayerData player, float by) =>
        player.AngelHealPlus = Math.Max(0, player.AngelHealPlus + by);
}

namespace Veldrin.SkillSystem;

/// <summary>Turns the talents learned in the lobby into skills. Their deployers are its own, and outlive every run.</summary>
public sealed class CharacterTalentManager : MonoSingleton<CharacterTalentManager>
{
    private readonly Dictionary<int, SkillData> TalentDic = [];
    private readonly List<SkillDeployer> _talentDeployers = [];

    /// <summary>Applies every talent and evolution that the player has learned.</summary>
    public void Init()
    {
        var (tables, player) = (ConfigHelper.tableConfig, PlayerData.Current);
        foreach (var talent in tables.Talent.TakeWhile(row => row.TalentID <= player.MaxTalent))
            GetOrUpdateTalent(talent.SkillID, 1);
        foreach (var evolution in tables.TalentEvolution.TakeWhile(row => row.EvolutionID <= player.MaxTalentEvolution))
            GetOrUpdateTalent(evolution.SkillID, 1);
    }

    /// <summary>Learns a talent at a level, or raises a known one by one if it allows that.</summary>
    public void GetOrUpdateTalent(int skillID, int level)
    {
        var known = PrepareSkill(skillID);
        if (known is { updateAvailable: true })
            UpdateSkill(skillID);
        GenerateTalent(known ?? GetTalentByIDAndLvl(skillID, level));
    }

    public SkillData? PrepareSkill(int skillID) => TalentDic.GetValueOrDefault(skillID);

    public SkillData GetTalentByIDAndLvl(int skillID, int level)
    {
        var data = SkillConfigController.Instance.GetTalentDataByIDAndLvl(skillID, level);
        AddSkill(data);
        return data;
    }

    public SkillData? UpdateSkill(int skillID)
    {
        var data = PrepareSkill(skillID);
        data?.Level += 1;
        return data;
    }

    public void AddSkill(SkillData data)
    {
        data.owner = Node;
        TalentDic[data.skillID] = data;
    }

    /// <summary>Arms the talent's deployer. It has only one, so a new level replaces the bonus of the old.</summary>
    public void GenerateTalent(SkillData data)
    {
        var deployer =
            _talentDeployers.Find(held => held.SkillData.skillID == data.skillID)
            ?? Node.Instantiate(SkillDeployer.TemplateOf(data), Node).Require<SkillDeployer>();
        deployer.Node.Active = false;
        deployer.SkillData = data;
        AddToDeployerLists(deployer);
        SkillTriggerManager.Instance.LoadSkillDeployer(data.triggerEvent, deployer);
    }

    public void AddToDeployerLists(SkillDeployer deployer)
    {
        if (!_talentDeployers.Contains(deployer))
            _talentDeployers.Add(deployer);
    }

    /// <summary>Takes back what triggered talents gained in the run that is over, and arms them for the next.</summary>
    public void RearmTriggeredTalents()
    {
        foreach (
            var deployer in _talentDeployers.Where(held => held.SkillData.triggerEvent != SkillTriggerEvent.Instant)
        )
        {
            deployer.SkillRestoreCallback();
            SkillTriggerManager.Instance.LoadSkillDeployer(deployer.SkillData.triggerEvent, deployer);
        }
    }

    public void RestoreAllTalents()
    {
        foreach (var deployer in _talentDeployers)
        {
            deployer.SkillRestoreCallback();
            SkillTriggerManager.Instance.UnloadSkillDeployer(deployer);
            deployer.Node.Destroy();
        }
        TalentDic.Clear();
        _talentDeployers.Clear();
    }
}

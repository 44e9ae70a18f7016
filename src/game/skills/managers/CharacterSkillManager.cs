namespace Veldrin.SkillSystem;

/// <summary>On the hero: holds the skills of the present run.</summary>
public sealed class CharacterSkillManager : Component
{
    private readonly List<SkillDeployer> _deployers = [];

    /// <summary>In the order in which they were taken.</summary>
    public List<SkillData> skills { get; } = [];

    /// <summary>Builds a skill at level 1 and holds it from now on.</summary>
    public SkillData GetSkill(int skillID)
    {
        var data = SkillConfigController.Instance.GetSkillDataById(skillID);
        AddSkill(data);
        return data;
    }

    public void AddSkill(SkillData data)
    {
        data.owner = Node;
        skills.Add(data);
    }

    /// <summary>The held skill, if any.</summary>
    public SkillData? PrepareSkill(int skillID) => skills.Find(data => data.skillID == skillID);

    /// <summary>Raises a held skill by one level.</summary>
    public SkillData? UpdateSkill(int skillID)
    {
        var data = PrepareSkill(skillID);
        data?.Level += 1;
        return data;
    }

    /// <summary>Gives the skill one more deployer and arms it.</summary>
    public void GenerateSkill(SkillData data)
    {
        var deployer = SkillDeployer.Take(data, Node);
        deployer.Node.Active = false;
        if (!_deployers.Contains(deployer))
            _deployers.Add(deployer);
        deployer.SkillData = data;
        if (data.triggerType == SkillTriggerType.OnceRemove)
            deployer.SkillRemoveCallback = OnceRemoveSkillCallback;
        SkillTriggerManager.Instance.LoadSkillDeployer(data.triggerEvent, deployer);
        if (data.fxFirst)
            deployer.SkillFxAndCollect();
        GameEvent.Trigger(deployer, SkillEventType.OnGetSkill);
    }

    public void RemoveSkill(SkillDeployer deployer)
    {
        PoolManager.Instance.Collect(deployer.Node, deployer.SkillData.skillEffectTime);
        skills.RemoveAll(data => data.skillID == deployer.SkillData.skillID);
    }

    public void OnceRemoveSkillCallback(SkillDeployer deployer) => RemoveSkill(deployer);

    public SkillDeployer? GetSkillByID(int skillID) =>
        _deployers.Find(deployer => deployer.SkillData.skillID == skillID);

    public void RemoveAndRestoreSkill(int skillID)
    {
        GetSkillByID(skillID)?.RestoreImpactTargets();
        JustRemoveAndNotRestoreSkill(skillID);
    }

    public void JustRemoveAndNotRestoreSkill(int skillID)
    {
        if (GetSkillByID(skillID) is { } deployer)
            RemoveSkill(deployer);
    }

    public void RestoreAllSkills()
    {
        foreach (var deployer in _deployers)
            deployer.RestoreImpactTargets();
    }

    /// <summary>Forgets every skill of the run, with its deployers, triggers and modifiers.</summary>
    public void ClearAllSkills()
    {
        RestoreLastingSkills();
        _deployers.Clear();
        skills.Clear();
        SkillTriggerManager.Instance.Init();
        PoolManager.Instance.Clear<SkillDeployer>();
        UIPauseController.Instance.ClearSkills();
        SystemControl.Get<HeroPropertySystem>().ClearPropertyModifierInCombatScene();
    }

    protected override void OnDestroy() => RestoreLastingSkills();

    // The modifiers of the hero's own skill and of the weapon's do not end with the run, and would pile up run after run.
    private void RestoreLastingSkills()
    {
        foreach (var deployer in _deployers.Where(deployer => !deployer.SkillData.IsRunSkill))
            deployer.RestoreImpactTargets();
    }
}

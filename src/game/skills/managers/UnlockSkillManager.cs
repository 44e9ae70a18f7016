using Veldrin.SkillSystem;

/// <summary>Keeps the skills that heroes have unlocked by their levels, and deploys them once in each run.</summary>
public sealed class UnlockSkillManager : MonoSingleton<UnlockSkillManager>
{
    private readonly List<SkillDeployer> allDeployers = [];

    /// <summary>Those of the selected hero that serve no other.</summary>
    public List<SkillData> IndividualSkills { get; } = [];

    /// <summary>Those of any owned hero that serve all.</summary>
    public List<SkillData> EntireSkills { get; } = [];

    public bool Inited { get; private set; }

    public void Init()
    {
        EventCenter.AddListener(EventMsgType.GameInitDone, GameInitDone);
        Inited = true;
    }

    public void GameInitDone() => AddUnlockSkillToDic();

    /// <summary>Rebuilds both lists from the heroes as they are now.</summary>
    public void AddUnlockSkillToDic()
    {
        IndividualSkills.Clear();
        EntireSkills.Clear();
        foreach (var hero in RoleController.Instance.AllHeroInfos)
        {
            if (hero is not { Unlock: true, serverRoleInfo: { } role })
                continue;
            foreach (var (_, skillID) in hero.UnlockLvls.TakeWhile(level => level <= role.Level).Zip(hero.LvProperty))
                GetUnlockSkillByIDAndLvl(hero, skillID, 1);
        }
    }

    /// <summary>Adds a skill, unless it serves only a hero who is not selected.</summary>
    public void GetUnlockSkillByIDAndLvl(HeroInfo hero, int skillID, int level)
    {
        var isShared = ConfigHelper.tableConfig.GetSkillBySkillID(skillID) is { ForAllRoles: true };
        if (isShared || hero.HeroID == PlayerData.Current.CurrentHeroID)
            AddSkill(SkillConfigController.Instance.skillsModel.GetSkillDataByIDAndLvl(skillID, level));
    }

    public void AddSkill(SkillData data)
    {
        data.owner = Node;
        (data.unlockForAll ? EntireSkills : IndividualSkills).Add(data);
    }

    /// <summary>Deploys every listed skill, whatever its trigger.</summary>
    public void InitUnlockSkillOnEnter()
    {
        allDeployers.Clear();
        foreach (var data in IndividualSkills.Concat(EntireSkills))
            GenerateUnlockSkill(data);
        foreach (var deployer in allDeployers)
            deployer.DeploySkill();
    }

    public void GenerateUnlockSkill(SkillData data)
    {
        var deployer = SkillDeployer.Take(data, Node);
        deployer.SkillData = data;
        AddToDeployerLists(deployer);
    }

    public void AddToDeployerLists(SkillDeployer deployer) => allDeployers.Add(deployer);

    public void RestoreAllUnlockSkills()
    {
        foreach (var deployer in allDeployers)
            deployer.SkillRestoreCallback();
        allDeployers.Clear();
    }
}

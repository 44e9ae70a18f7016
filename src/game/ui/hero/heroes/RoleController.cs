/// <summary>Knows every hero and which one is selected, and keeps the attributes on the selected hero's level.</summary>
public sealed class RoleController : BaseController<RoleController>
{
    /// <summary>In table order when built; the hero window sorts it.</summary>
    public readonly List<HeroInfo> AllHeroInfos = [];

    public UIRoleModel RoleModel = null!;
    /// <summary>
    /// Both views are nullable because server answers may arrive before a hero window has
    /// registered itself. Calls to them are skipped then, while the data is still updated.
    /// </summary>
    public UIRoleView? RoleView;
    public UIRoleUpgradeView? UIRoleUpgradeView;

    /// <summary>-1 until the list is first shown.</summary>
    public int LastTouchedHeroID { get; private set; } = -1;

    /// <summary>The hero that the hero windows show, who need not be the selected one.</summary>
    public HeroInfo? CurFocusOnHeroInfo => FindHeroInfoById(LastTouchedHeroID) ?? CurSelectedHeroInfo;

    public HeroInfo? CurSelectedHeroInfo => FindHeroInfoById(PlayerData.Current.CurrentHeroID);

    public void Init()
    {
        // The model is handed the list before OnHeroChanged fills it. Later changes refill this
        // same list and do not replace it.
        RoleModel = new(AllHeroInfos);
        EventCenter.AddListener(EventMsgType.HeroCharacterChanged, OnHeroChanged);
        EventCenter.AddListener<uint>(EventMsgType.RoleLevelUp, RspRoleLvlUp);
        EventCenter.AddListener<uint>(EventMsgType.RoleAwaken, RspRoleAwaken);
        // The event reports only later changes, so the first build is started by hand.
        OnHeroChanged();
    }

    public HeroInfo? FindHeroInfoById(int heroID) => AllHeroInfos.Find(hero => hero.HeroID == heroID);

    public void UpdateHeroInfos(int heroID) => FindHeroInfoById(heroID)?.UpdateHeroInfo(heroID);

    public int GetAllCharactersCount() => AllHeroInfos.Count;

    public int GetRoleAttack(int heroID, int level) => RoleModel.GetRoleAttackByIDAndLv(heroID, level);

    public int GetRoleHp(int heroID, int level) => RoleModel.GetRoleHpByIDAndLv(heroID, level);

    public int GetMaxLvByRoleID(int heroID) => RoleModel.GetMaxLvByRoleID(heroID);

    /// <summary>Whether an awakening is due and can be paid.</summary>
    public bool CheckRoleAwake(HeroInfo hero) => hero.isAwake && hero.CanRaise;

    public void OnRoleTouched(HeroInfo hero)
    {
        // A second tap on the hero already shown ends here and causes no refresh.
        if (hero.HeroID == LastTouchedHeroID)
            return;
        // Stored before the refresh, because CurFocusOnHeroInfo is derived from it and would still
        // give the former hero.
        LastTouchedHeroID = hero.HeroID;
        RoleView?.RefreshRoleInfo();
    }

    public void OnRoleSelectedRespond() => RoleView?.OnRoleSelectRespond();

    public void OnRoleUnlocked(int heroID)
    {
        // The hero's entry is updated first, so that the details and the dots are worked out from
        // the unlocked state. An id that is not in the list changes nothing.
        UpdateHeroInfos(heroID);
        RoleView?.RefreshDetails();
        RoleModel.CheckAllDots();
    }

    private void GetAllHeroInfos()
    {
        // The rebuild makes new HeroInfo objects in table order. A reference kept from before no
        // longer belongs to the list, and an earlier sorting is lost.
        AllHeroInfos.Clear();
        AllHeroInfos.AddRange(ConfigHelper.tableConfig.HeroCharacters.Select(row => new HeroInfo(row.ID)));
    }

    private void OnHeroChanged()
    {
        // Without a current hero the method stops early and leaves the list and the attributes as
        // they were.
        if (SystemControl.Get<PlayerSystem>().GetCurrentHero() is null)
        {
            MyLog.LogError("未找到当前角色！");
            return;
        }
        GetAllHeroInfos();
        if (UnlockSkillManager.Instance.Inited)
            UnlockSkillManager.Instance.AddUnlockSkillToDic();
        ApplySelectedHero();
    }

    private void ApplySelectedHero()
    {
        // The row must match the hero's exact level. If the selected hero is not in the list, or
        // its level has no row, the former attributes stay in force.
        if (CurSelectedHeroInfo is { } hero && HeroRows.LevelRow(hero.HeroID, hero.Level) is { } level)
            SystemControl.Get<HeroPropertySystem>().OnChangeHero(level);
    }

    private void RspRoleLvlUp(uint heroID)
    {
        // A level-up needs the same updates as an awakening, and they must come first: the unlock
        // check reads the level from the updated entry. If a hero goes from 9 to 10 and a skill
        // unlocks at 10, checking earlier would see 9 and miss it.
        RspRoleAwaken(heroID);
        UpdateRoleUnlockSkill((int)heroID);
    }

    private void RspRoleAwaken(uint heroID)
    {
        UpdateHeroInfos((int)heroID);
        // The raised hero need not be the selected one. In that case this applies the selected
        // hero's unchanged level again.
        ApplySelectedHero();
        RoleView?.RefreshDetails();
        UIRoleUpgradeView?.RefreshInfoAfterUpgradeOrAwake();
        RoleModel.CheckAwakeDot();
        RoleModel.CheckUpgradeDot();
    }

    // Any hero's level counts, as some of these skills serve all heroes.
    private void UpdateRoleUnlockSkill(int raisedHeroID)
    {
        if (FindHeroInfoById(raisedHeroID) is { } hero && hero.UnlockLvls.Contains(hero.Level))
            UnlockSkillManager.Instance.AddUnlockSkillToDic();
    }
}

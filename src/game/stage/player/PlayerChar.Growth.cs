// What the hero gains in a run: skills, modifiers, levels and coins.
public sealed partial class PlayerChar
{
    public int exp { get; private set; }

    /// <summary>The level within this run, from 0.</summary>
    public int level { get; private set; }
    public int money { get; private set; }

    /// <summary>
    /// Levels count from 0, so a table of 10 rows ends at level 9.
    /// </summary>
    private static int HighestLevel => Tables.HeroLevelInStage.Count - 1;

    /// <summary>
    /// The share of the way from this level's total to the next one's: with needs of 100 and 300,
    /// an exp of 150 gives 0.25. The highest level has no next row to read, so it shows a full bar.
    /// </summary>
    private float LevelProgress =>
        level >= HighestLevel ? 1 : Maths.InverseLerp(ExpNeed(level), ExpNeed(level + 1), exp);

    /// <summary>Acquires a skill, or raises one that is owned and has a level left.</summary>
    public void GetSkill(int id, bool needPushMessage)
    {
        // A skill not yet owned is fetched, one with a level left is raised, and one at its limit
        // is kept as it is. The last still goes on to GenerateSkill.
        var skillData = SkillManager.PrepareSkill(id) switch
        {
            null => SkillManager.GetSkill(id),
            { updateAvailable: true } => SkillManager.UpdateSkill(id),
            var owned => owned,
        };
        if (skillData is null)
            return;
        SkillManager.GenerateSkill(skillData);
        // Skills that come back on a reconnect are granted silently, as are those whose type isn't
        // Skill.
        if (StageManager.Instance.reconnecting || !needPushMessage || skillData.skillType != SkillType.Skill)
            return;
        AudioManager.Instance.PlayShortSound("GetSkill");
        SkillMessage.Push(
            Localization.GetConfigString(skillData.localDes),
            Localization.GetConfigString(skillData.localName)
        );
    }

    /// <summary>For the rest of the run.</summary>
    public void AddPropertyModifier(PropertyModifier modifier) =>
        Attributes.AddPropertyModifier(modifier, applyChangeImmediately: true, inCombatScene: true);

    public void RemovePropertyModifier(PropertyModifier modifier) =>
        Attributes.RemovePropertyModifier(modifier, applyChangeImmediately: true);

    /// <summary>Applies a modifier and heals by the maximum health that it gave.</summary>
    public void AddMaxHp(PropertyModifier modifier)
    {
        // The modifier has to be applied first, because Heal clamps to the current maximum. Going
        // from 100 to 120 heals 20.
        var (before, after) = Attributes.AddPropertyAndReturn(modifier);
        charProperty.Heal(after.MaxHp - before.MaxHp, show: true);
    }

    public void UpdateMaxHp()
    {
        charProperty.currentHealth = Math.Min(HealthValue, CurrentProperty.MaxHp);
        // Needed even after the assignment above: the setter returns early when the health is
        // unchanged, as when only the maximum has grown.
        charProperty.UpdateHealthBar();
    }

    public void GetExp(int amount)
    {
        // Exp is a running total that levels don't use up. It keeps growing at the highest level,
        // where the bar is no longer updated.
        exp += amount;
        var before = level;
        if (before >= HighestLevel)
            return;
        // One gain can cross several levels, and LevelUp is raised once for each.
        while (TryLevelUp())
            GameEvent.Trigger(SkillEventType.LevelUp);
        UIInStageExpBar.Instance.UpdateExpBar(LevelProgress, before, level);
    }

    /// <summary>Restores a saved total; the levels that it holds were rewarded before.</summary>
    public void SetExp(int total)
    {
        exp = total;
        // Raises no LevelUp, unlike GetExp. The loop only climbs, so a smaller total wouldn't
        // lower the level.
        while (TryLevelUp()) { }
        UIInStageExpBar.Instance.SetExpBar(level, LevelProgress);
    }

    public void GetMoney(int amount)
    {
        money += amount;
        UIInStageMoney.Instance.UpdateMoney(money - amount, money);
    }

    /// <summary>
    /// The row must exist: callers ask only for levels from 0 to HighestLevel.
    /// </summary>
    private static int ExpNeed(int level) => Tables.GetHeroLevelInStageByLevel(level)!.ExpNeed;

    private bool TryLevelUp()
    {
        // The limit is tested first, so that ExpNeed isn't asked for a row past the end of the
        // table.
        if (level >= HighestLevel || exp < ExpNeed(level + 1))
            return false;
        level++;
        return true;
    }

    private void GetInnateSkills()
    {
        // An id of 0 means that the hero has no skill of its own.
        if (curHeroInfo.HeroSkillID is not 0 and var own)
        {
            GetSkill(own, needPushMessage: false);
            SkillCardManager.Instance.OnGetSkillCardFromPool(own);
        }
        // The weapon's quality is the index into its type's list of skills. No weapon, no row for
        // the type, a quality past the end of the list or an entry of 0 all grant nothing.
        if (
            Weapon is { } weapon
            && Tables.GetEquipTypeByType((int)weapon.Type)?.QualitySkill.ElementAtOrDefault((int)weapon.Quality)
                is > 0
                    and var granted
        )
            GetSkill(granted, needPushMessage: true);
    }
}

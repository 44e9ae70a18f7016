/*
 * Applies the server's answers about heroes, talents and skills. Most handlers write the item
 * change and the new level or id first, and only then call a controller, broadcast an event or
 * play a sound, so that whatever reacts finds the new values. Both talent answers end in
 * LearnTalent, both hero level answers in Celebrate and both skill level answers in
 * ChangeSkillLevel. UpdateTalentData and TakeSkills also serve the login, which fills the same
 * data without the skill hall's reaction.
 */
using protoDef;
using Veldrin.SkillSystem;

// Heroes, talents and the skill hall.
public sealed partial class NetWorkRespond
{
    public void UpdateTalentData(TalentInfo? talents)
    {
        // A missing talent record, or one whose ids are 0, sets both values to 0.
        UpdateTalent(talents?.TalentId ?? 0);
        UpdateTalentEvolutions(talents?.EvolutionId ?? 0);
    }

    public void UpdateTalent(uint talentID) => Player.MaxTalent = (int)talentID;

    public void UpdateTalentEvolutions(uint talentEvolutionID) => Player.MaxTalentEvolution = (int)talentEvolutionID;

    private static void LearnTalent(int? skillID, IEnumerable<Item> change)
    {
        ApplyChange(change);
        UITalentController.Instance.OnResTalentLevelUp();
        // No skill id means that the table has no row for the talent. The cost has been applied
        // and the controller told by then; only the talent manager is left out.
        if (skillID is { } id)
            CharacterTalentManager.Instance.GetOrUpdateTalent(id, 1);
    }

    private static void RspHeroSelected(ResSelectRole answer)
    {
        // Set before the broadcast, which carries no hero id, so a listener has to read it from
        // the player.
        Player.CurrentHeroID = (int)answer.Index;
        EventCenter.Broadcast(EventMsgType.HeroCharacterChanged);
        RoleController.Instance.OnRoleSelectedRespond();
    }

    private static void RspHeroUpgraded(ResUpgradeRole answer)
    {
        ApplyChange(answer.Consume);
        SystemControl.Get<PlayerSystem>().UpdateHeroLevel(answer.Index, answer.Level);
        Celebrate(EventMsgType.RoleLevelUp, answer.Index);
    }

    private static void RspHeroAwaken(ResAwakeRole answer)
    {
        ApplyChange(answer.Consume);
        SystemControl.Get<PlayerSystem>().UpdateHeroAwakeLevel(answer.Index, answer.AwakeLevel);
        Celebrate(EventMsgType.RoleAwaken, answer.Index);
    }

    private static void Celebrate(EventMsgType notice, uint hero)
    {
        EventCenter.Broadcast(notice, hero);
        AudioManager.Instance.PlayShortSound("LevelUp");
    }

    private static void RspUnlockRole(ResUnlockRole answer)
    {
        ApplyChange(answer.Consume);
        // The cost above is applied even when the hero is missing; only the list of unlocked
        // heroes and the controller are left alone.
        if (answer.Role is not { } role)
        {
            MyLog.LogError("The answer to an unlock names no hero.");
            return;
        }
        Player.UnlockHeroes.Add(role);
        RoleController.Instance.OnRoleUnlocked((int)role.Index);
    }

    private static void TakeSkills(ResGetSkills hall)
    {
        Player.SkillsInUse = hall.Skills;
        Player.SkillsInInventory = hall.SkillLibrary;
    }

    private static void RspSkillHallData(ResGetSkills answer)
    {
        TakeSkills(answer);
        SkillHallController.Instance.OnSkillDataAcquired();
    }

    /// <summary>
    /// The answer's content is not used, as its arrival alone confirms the save. A save that gets
    /// no usable answer ends in OnUnanswered instead.
    /// </summary>
    private static void RspSaveSkillData(ResSaveSkills _) => SkillHallController.Instance.OnSaveEditSkillsRespond();

    private static void RspSkillUpgrade(ResSkillLevelUp answer)
    {
        ChangeSkillLevel(answer.Before, answer.After, answer.Change);
        Windows.ShowUIForms<UISkillUpgradeTip>();
    }

    private static void RspSkillReset(ResSkillLevelReset answer)
    {
        ChangeSkillLevel(answer.Before, answer.After, answer.Change);
        Windows.CloseUIForms<UISkillLevelResetTip>();
    }

    private static void ChangeSkillLevel(int before, int after, IEnumerable<Item> change)
    {
        var upgrades = SkillUpgradeController.Instance;
        // The answer should concern the skill the controller remembers. If it remembers 101 and
        // the answer says 102, its id stays 101 and the mismatch is logged, but the item change
        // and the refresh with the new id still follow.
        if (before == upgrades.previousSkillID)
            upgrades.UpdateSkillIDAfterLevelChanged(before, after);
        else
            MyLog.LogError($"升级技能不符！上传ID为：{upgrades.previousSkillID}，实际ID为：{before}");
        ApplyChange(change);
        upgrades.RefreshSkillAfterLevelUp(after);
    }

    private void ListenToHeroes()
    {
        On<ResGetTalents>(ResGetTalents, Closing.Last);
        On<ResTalentUpgrade>(RspTalentUpgrade, Closing.First);
        On<ResTalentEvolution>(ResTalentEvolution, Closing.First);
        On<ResSelectRole>(RspHeroSelected, Closing.First);
        On<ResUpgradeRole>(RspHeroUpgraded, Closing.First);
        On<ResAwakeRole>(RspHeroAwaken, Closing.First);
        On<ResUnlockRole>(RspUnlockRole, Closing.First);
        On<ResGetSkills>(RspSkillHallData, Closing.First);
        On<ResSaveSkills>(RspSaveSkillData, Closing.Never);
        On<ResSkillLevelUp>(RspSkillUpgrade, Closing.First);
        On<ResSkillLevelReset>(RspSkillReset, Closing.First);
    }

    private void ResGetTalents(ResGetTalents answer) => UpdateTalentData(answer.TalentInfo);

    private void RspTalentUpgrade(ResTalentUpgrade answer)
    {
        // Must come before the table lookup, which reads the id back from Player.MaxTalent. The
        // evolution answer below depends on the same order.
        UpdateTalent(answer.TalentId);
        LearnTalent(ConfigHelper.tableConfig.GetTalentByTalentID(Player.MaxTalent)?.SkillID, answer.Change);
    }

    private void ResTalentEvolution(ResTalentEvolution answer)
    {
        UpdateTalentEvolutions(answer.EvolutionId);
        var row = ConfigHelper.tableConfig.GetTalentEvolutionByEvolutionID(Player.MaxTalentEvolution);
        LearnTalent(row?.SkillID, answer.Change);
    }
}

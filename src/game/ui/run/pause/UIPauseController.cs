/// <summary>Tells an open pause window of the skills that the hero gains.</summary>
public sealed class UIPauseController : BaseController<UIPauseController>, IListener<GameEvent>
{
    public UIPause? view { get; set; }

    public void Init() => Events.Listen(this);

    public void OnEvent(GameEvent e)
    {
        // A gain that arrives while the window is missing, destroyed or closed is dropped here,
        // not kept for later.
        if (e.eventType != SkillEventType.OnGetSkill || view.IfAlive() is not { closed: false } window)
            return;
        // Skills removed after one use, sub-skills and weapon skills get no cell, nor does an
        // event without a deployer or skill data.
        if (
            e.deployer?.SkillData is
            {
                triggerType: not SkillTriggerType.OnceRemove,
                skillType: not (SkillType.SubSkill or SkillType.WeaponSkill),
            } skill
        )
            window.UpdateSkillInfo(skill);
    }

    public void ClearSkills() => view.IfAlive()?.ClearAllSkillDict();

    public void OnExitGame() => ClearSkills();
}

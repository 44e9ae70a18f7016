/*
 * Initialising shows an icon and an optional ray over the hero, while DeploySkill applies the
 * impacts and then reports through SkillRemoveCallback. Once registered, MyUpdate moves both nodes
 * with the hero until their own timers, 2 and 3 seconds, put them away. The listener outlives the
 * two nodes and goes only in OnDestroy, so MyUpdate has to cope with either of them missing.
 */
namespace Veldrin.SkillSystem;

/// <summary>A plain attribute skill. Taking it shows its icon over the hero, in a ray from the sky.</summary>
public class AttrModSkillDeployer : SkillDeployer, IOnUpdate
{
    private const float IconSeconds = 2;
    private const float RaySeconds = 3;

    private Node? icon;
    private Node? ray;
    private Timer? iconTimer;
    private Timer? rayTimer;
    private bool listenerAdded;

    /// <summary>From the hero to the icon.</summary>
    [Authored]
    public Vector2 attrIconOrigin;

    /// <summary>From the hero to the ray.</summary>
    [Authored]
    public Vector2 rayTransOrigin;

    public override void DeploySkill()
    {
        if (SkillData.skillType is SkillType.Skill or SkillType.WeaponSkill)
            SkillFxAndCollect();
        ImpactTargets();
        SkillRemoveCallback?.Invoke(this);
    }

    public override void SkillFxAndCollect()
    {
        if (!IsResuming)
            PlayOwnSound();
        ShowOnHero();
        if (HasTimedEffect)
            FadeOutAfter(Wait.Seconds(SkillData.skillEffectTime));
        else if (SkillData.triggerType == SkillTriggerType.Stay)
            PutAway(Node);
    }

    public override void SkillRestoreCallback() => RestoreImpactTargets();

    // Through the game manager, because the icon follows the hero while this object is inactive.
    public void MyUpdate()
    {
        icon.IfAlive()?.Transform.Position = Hero.Transform.Position + attrIconOrigin;
        ray.IfAlive()?.Transform.Position = Hero.Transform.Position + rayTransOrigin;
    }

    public void AddUpdateEventListener()
    {
        // The flag keeps a second initialisation of the same object from registering it twice.
        if (!listenerAdded)
            GameManager.Instance.AddIOnUpdateListener(this);
        listenerAdded = true;
    }

    public void RemoveUpdateEventListener()
    {
        // A manager that is gone already is skipped, and the flag still falls.
        if (listenerAdded)
            GameManager.TryGetInstance()?.RemoveIOnUpdateListener(this);
        listenerAdded = false;
    }

    protected override void InitDeployer()
    {
        base.InitDeployer();
        // The ray depends on the icon: without an icon template, neither is shown.
        if (IsResuming || SkillData.attrIconPrefab is not { } iconTemplate)
            return;
        AddUpdateEventListener();
        // Clears what an earlier initialisation left. An old timer still running would otherwise
        // put the new icon away too early.
        HideIcon();
        HideRay();

        PlaySound(PromotionSound);
        icon = TakeEffect(iconTemplate, null);
        icon.GetInChildren<SpriteRenderer>()!.Sprite = AtlasManager.Instance.LoadSpriteByAtlas(SkillData.iconPath);
        iconTimer = this.AttachTimer(IconSeconds, HideIcon);
        if (SkillData.rayPrefab is { } rayTemplate)
        {
            ray = TakeEffect(rayTemplate, null);
            rayTimer = this.AttachTimer(RaySeconds, HideRay);
        }
        // Places both nodes now, rather than leave them where they were taken until the next
        // update.
        MyUpdate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RemoveUpdateEventListener();
    }

    private void HideIcon()
    {
        iconTimer?.Cancel();
        PutAway(icon);
        // Cleared so that MyUpdate no longer moves a node that has been put away.
        icon = null;
    }

    private void HideRay()
    {
        rayTimer?.Cancel();
        PutAway(ray);
        ray = null;
    }
}

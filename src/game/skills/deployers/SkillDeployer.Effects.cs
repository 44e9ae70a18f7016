namespace Veldrin.SkillSystem;

// The steps that the families build their effects from.
public abstract partial class SkillDeployer
{
    protected const string PromotionSound = "AttributePromotion";
    protected const string HealSound = "SkillHeal";

    private Routine? pendingReturn;

    protected static PlayerChar Hero => PlayerChar.Current;

    /// <summary>An interrupted run takes its skills again without fanfare.</summary>
    protected static bool IsResuming => StageManager.Instance.reconnecting;

    /// <summary>Whether a skill that acts by itself may do so now.</summary>
    protected static bool IsFightOn =>
        KvTimeManager.TryGetInstance() is { pause: false, stageBulletTime: false }
        && StageController.Current.roomIsReady;

    /// <summary>Whether the deployer's own effect ends by time, rather than with the skill.</summary>
    protected bool HasTimedEffect => SkillData.triggerType == SkillTriggerType.Stay && SkillData.skillEffectTime != 0;

    /// <summary>Lets the object's particles die out.</summary>
    public void StopSkillFx() => StopParticles(Node);

    protected static void PlaySound(string name) => AudioManager.Instance.PlayShortSound(name);

    protected static void PlayParticles(Node effect) =>
        effect.GetAllInChildren<ParticleSystem>().ForEach(system => system.Play());

    protected static void StopParticles(Node effect) =>
        effect.GetAllInChildren<ParticleSystem>().ForEach(system => system.Stop());

    /// <summary>How long the particles of the effect's first system live.</summary>
    protected static float LifetimeOf(Node effect) => effect.GetInChildren<ParticleSystem>()?.MaxLifetime ?? 0;

    protected static Node TakeEffect(Node template, Node? parent, Vector2 localPosition = default)
    {
        var effect = PoolManager.Instance.Get<Transform>(template, parent, out _);
        effect.Transform.LocalPosition = localPosition;
        return effect;
    }

    /// <summary>Gives an object back to the pool, unless the end of the run has destroyed it.</summary>
    protected static void PutAway(Node? node)
    {
        if (node.IsAlive())
            PoolManager.Instance.Collect(node);
    }

    /// <summary>Stops an effect, waits for its particles and puts it away.</summary>
    protected static IEnumerator<Wait> FadeOut(Node effect)
    {
        StopParticles(effect);
        yield return Wait.Seconds(LifetimeOf(effect));
        PutAway(effect);
    }

    /// <summary>The levels of a skill line share the sound that is named after its first.</summary>
    protected void PlayOwnSound() => PlaySound($"{SkillData.LineID}");

    protected void ShowOnHero() => Show(Hero.Node, Vector2.Zero);

    /// <summary>Shows the deployer's own effect afresh. An earlier showing no longer puts it away.</summary>
    protected void Show(Node? parent, Vector2 localPosition)
    {
        pendingReturn?.Stop();
        Node.SetParent(parent);
        Transform.LocalPosition = localPosition;
        Node.Active = true;
        PlayParticles(Node);
    }

    protected void ReturnAfter(Wait wait) => ReturnBy(wait, fade: false);

    protected void FadeOutAfter(Wait wait) => ReturnBy(wait, fade: true);

    protected void HitTargets()
    {
        CalculateTargets();
        ImpactTargets();
    }

    /// <summary>Chooses targets and gives the first.</summary>
    protected Transform? FindTarget()
    {
        CalculateTargets();
        return SkillData.attackTargets.FirstOrDefault();
    }

    /// <summary>Calls back at the skill's interval until it is cancelled.</summary>
    protected Timer StartInterval(Action tick) =>
        Timer.RegisterInterval(Timer.Endless, null, SkillData.attackInterval, tick);

    private void ReturnBy(Wait wait, bool fade)
    {
        pendingReturn?.Stop();
        pendingReturn = StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            if (fade)
                yield return Wait.For(FadeOut(Node));
            else
                PutAway(Node);
        }
    }
}

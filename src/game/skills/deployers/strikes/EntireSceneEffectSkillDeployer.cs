/*
 * The targets are calculated first, and the impacts reach them without waiting for any picture.
 * For a run skill, one ShowAt routine for each target plays the sound and effect after a random
 * delay of up to 0.6 seconds.
 */
namespace Veldrin.SkillSystem;

/// <summary>Hits all its targets at once, and scatters their hit effects over the next moments.</summary>
public sealed class EntireSceneEffectSkillDeployer : SkillDeployer
{
    private const float LongestDelay = 0.6f;

    private float _delayMaxTime;

    public override void DeploySkill()
    {
        CalculateTargets();
        if (SkillData.IsRunSkill)
        {
            Node.Active = true;
            _delayMaxTime = 0;
            foreach (var target in SkillData.attackTargets)
            {
                var delay = Rand.Range(0, LongestDelay);
                _delayMaxTime = Math.Max(_delayMaxTime, delay);
                StartRoutine(ShowAt(target, delay));
            }
            // Has to follow the loop, which finds the longest delay.
            SkillFxAndCollect();
        }
        ImpactTargets();
    }

    public override void SkillFxAndCollect()
    {
        Show(null, Hero.Transform.Position);
        // An effect time of 1 and a longest delay of 0.5 return the object after 1.5 seconds, when
        // no ShowAt is still waiting on it.
        if (HasTimedEffect)
            ReturnAfter(Wait.Seconds(SkillData.skillEffectTime + _delayMaxTime));
    }

    private IEnumerator<Wait> ShowAt(Transform target, float delay)
    {
        yield return Wait.Seconds(delay);
        PlayOwnSound();
        if (SkillData.hitFxPrefab is not { } template)
            yield break;
        var effect = TakeEffect(template, null, target.Position);
        PoolManager.Instance.Collect(effect, LifetimeOf(effect));
    }
}

/*
 * After InitDeployer the mine is in hand, until the deployer that links to it triggers
 * OnLinkedSkillGenerated. ThrowAt then flies it to the first target's position, and the end of the
 * flight calls DeploySkill. That starts CountDown, which shows a ring, waits, hits the targets and
 * plays the explosion before the object is returned. Clearing the stage calls Defuse, at whatever
 * point the mine has got to.
 */
namespace Veldrin.SkillSystem;

/// <summary>A mine: thrown from the hero to a target, it counts down and explodes.</summary>
public sealed class Skill30047Deployer : SkillDeployer, IListener<GameEvent>
{
    private const float FlightSeconds = 1;
    private const float FlightHeight = 3;
    private const float ScaleAtTop = 1.5f;

    private static readonly Vector2 RingOffset = new(0, 0.15f);

    /// <summary>Only the mine that was generated last is; the others are under way or lie in the pool.</summary>
    private bool isInHand;
    private Tween? flight;
    private DashCircleBombIndicator? indicator;

    [Authored]
    public SpriteRenderer sprite = null!;

    /// <summary>The mine has landed.</summary>
    public override void DeploySkill()
    {
        sprite.SortingLayer = SortingLayer.Default;
        StartRoutine(CountDown());
    }

    public override void SkillFxAndCollect()
    {
        PlayParticles(Node);
        ReturnAfter(Wait.Seconds(Node.GetInChildren<ParticleSystem>()?.Duration ?? 0));
    }

    public void OnEvent(GameEvent e)
    {
        if (e.eventType == SkillEventType.OnStageClear)
            Defuse();
        else if (
            isInHand
            && e
                is {
                    eventType: SkillEventType.OnLinkedSkillGenerated,
                    deployer.SkillData: { attackTargets: [var target, ..] } thrower
                }
            && thrower.linkedSkillID == SkillData.skillID
        )
            ThrowAt(target.Position);
    }

    protected override void InitDeployer()
    {
        base.InitDeployer();
        isInHand = true;
    }

    private void ThrowAt(Vector2 endPos)
    {
        // Falls at the throw, so that the event for the next mine doesn't throw this one again.
        isInHand = false;
        var startPos = Hero.Transform.Position;
        Node.SetParent(null);
        Node.Active = true;
        sprite.Enabled = true;
        sprite.SortingLayer = SortingLayer.Foreground;
        Fly(0);
        flight = Tweens.To(this, () => 0, Fly, 1, FlightSeconds).Eased(Ease.Linear).OnComplete(DeploySkill);

        void Fly(float share)
        {
            Transform.Position = VectorTools.Parabola(startPos, endPos, FlightHeight, share);
            // The scale is 1 at both ends and 1.5 midway: a share of 0.25 gives 1.25.
            Transform.LocalScale = new Vector2(float.Lerp(ScaleAtTop, 1, Math.Abs(2 * share - 1)));
        }
    }

    private IEnumerator<Wait> CountDown()
    {
        // The ring takes a diameter, so an attackDistance of 1.5 becomes 3.
        var (seconds, diameter) = (SkillData.intArg0, 2 * SkillData.attackDistance);
        indicator = DashCircleBombIndicator.StartIndicatorLandmine(
            Transform.Position + RingOffset,
            seconds,
            diameter,
            null
        );
        yield return Wait.Seconds(seconds);
        // The ring's time is over, so a later Defuse must not put it away.
        indicator = null;
        Node.Get<AudioSource>()?.Play();
        // Hides the picture alone; the node still has the explosion to play.
        sprite.Enabled = false;
        HitTargets();
        SkillFxAndCollect();
    }

    private void Defuse()
    {
        // A flight left running would complete and call DeploySkill on a mine that has been put
        // away.
        flight?.Kill();
        PutAway(indicator?.Node);
        indicator = null;
        PutAway(Node);
    }
}

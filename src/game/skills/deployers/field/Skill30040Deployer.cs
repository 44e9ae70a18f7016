/*
 * DeploySkill stands the decoy where the hero is, broadcasts its transform and gives it health.
 * Damage wears the health down, and both death and the clearing of the stage end in Withdraw,
 * which broadcasts the loss and puts the object away. alreadyHasOne is set for the time between,
 * and blocks a second deployment.
 */
namespace Veldrin.SkillSystem;

/// <summary>A decoy with health of its own, which enemies attack in place of the hero.</summary>
public sealed class Skill30040Deployer : SkillDeployer, IListener<GameEvent>, IDamageable
{
    private const string Idle = "idle";
    private const string Hurt = "hurt";

    private static readonly Vector2 charCenter = new(0, 0.5f);

    private bool alreadyHasOne;
    private int _maxHealth;
    private int _curHealth;

    [Authored]
    public HealthBar healthBar = null!;

    [Authored]
    public Rig spineAni = null!;

    public override void DeploySkill()
    {
        if (alreadyHasOne)
            return;
        Show(null, Hero.Transform.Position);
        spineAni.Play(Idle, loop: true);
        EventCenter.Broadcast(EventMsgType.OnWoodPileCreated, Transform);
        SkillFxAndCollect();
    }

    public override void SkillFxAndCollect()
    {
        alreadyHasOne = true;
        // A share of the hero's maximum health, cut to a whole number: 0.35 of 250 gives 87.
        _maxHealth = _curHealth = (int)(SkillData.atkModPara[0] * Hero.CurrentProperty.MaxHp);
        healthBar.SetValue(_curHealth, _maxHealth);
        Puff();
    }

    /// <returns>Whether the decoy is destroyed.</returns>
    public bool Damage(AttackHurtType hurtType, int damage, BaseProperty? attacker)
    {
        // A blow that comes after the end reports the decoy destroyed again, without a second
        // broadcast.
        if (!alreadyHasOne)
            return true;
        spineAni.Play(Hurt);
        // Hurt takes the place of the looping idle, which therefore has to be queued again behind
        // it.
        spineAni.Queue(Idle, delay: spineAni.LengthOf(Hurt));
        _curHealth = Math.Max(0, _curHealth - damage);
        healthBar.SetValue(_curHealth, _maxHealth);
        if (_curHealth > 0)
            return false;
        OnDead();
        return true;
    }

    public void OnEvent(GameEvent e)
    {
        if (alreadyHasOne && e.eventType == SkillEventType.OnStageClear)
            Withdraw();
    }

    private void OnDead()
    {
        Puff();
        Withdraw();
    }

    private void Withdraw()
    {
        // Falls before the broadcast, so that a listener that reacts at once finds no decoy
        // standing.
        alreadyHasOne = false;
        EventCenter.Broadcast(EventMsgType.OnWoodPileDestroyed);
        PutAway(Node);
    }

    private void Puff()
    {
        if (SkillData.hitFxPrefab is not { } template)
            return;
        var smoke = TakeEffect(template, null, Transform.Position + charCenter).Require<ParticleSystem>();
        // The puff has no parent, so it can outlast the decoy; it is collected once its last
        // particles have had time to die.
        PoolManager.Instance.Collect(smoke.Node, smoke.MaxLifetime + smoke.Duration);
    }
}

/*
 * An amulet keeps its offset from the orbit's centre in dir, turns it at each update and moves
 * there. AroundSkillDeployer calls Launch to set the owner that the other methods rely on.
 */
namespace Veldrin.SkillSystem;

/// <summary>One amulet: it circles the hero, and hands its deployer each enemy that it touches.</summary>
public sealed class AroundAmuletController : Component, ITriggerListener
{
    private AroundSkillDeployer deployer = null!;

    /// <summary>From the centre of the orbit.</summary>
    private Vector2 dir;

    public void Launch(AroundSkillDeployer owner, Vector2 from)
    {
        deployer = owner;
        Transform.Position = from;
        dir = from - AroundSkillDeployer.OrbitCentre;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (
            !deployer.SkillData.MayHit(other.Node)
            || other.Node.Get<EnemyEntityBase>() is not { EnemyDead: false } enemy
        )
            return;
        // Replaces the whole list, so that the impacts strike this enemy alone.
        deployer.SkillData.attackTargets = [enemy.Transform];
        deployer.ImpactTargets();
    }

    protected override void OnEnable()
    {
        // There is no deployer before the first Launch. Later, this moves an amulet to the hero as
        // soon as a dash is over.
        if (deployer.IsAlive())
            Update();
    }

    protected override void Update()
    {
        dir = dir.Normalized().Rotated(deployer.RotateSpeed * Time.Delta) * deployer.SkillData.attackDistance;
        Transform.Position = AroundSkillDeployer.OrbitCentre + dir;
        Transform.Right = dir;
    }
}

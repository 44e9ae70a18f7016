/*
 * DeploySkill places a ring of amulets round the hero, at once or a second after resuming. Each
 * amulet comes from the pool, is launched with this deployer as its owner and then moves and
 * strikes by itself. The nodes are kept in amuletGos, through which OnEvent switches them off when
 * a dash begins and on when it finishes.
 */
namespace Veldrin.SkillSystem;

/// <summary>Amulets that circle the hero and strike what they touch. They hide during a dash.</summary>
public sealed class AroundSkillDeployer : SkillDeployer, IListener<GameEvent>
{
    private const float SecondsAfterResuming = 1;

    private readonly List<Node> amuletGos = [];
    private Timer? startInit;

    /// <summary>Degrees a second.</summary>
    [Authored]
    public float RotateSpeed;

    [Authored]
    public int amuletNum;

    [Authored]
    public AroundAmuletController AmuletPrefab = null!;

    public static Vector2 OrbitCentre => Hero.Transform.Position + new Vector2(0, Hero.SpineSize.Y / 2);

    /// <summary>Points on a circle, a whole number of degrees apart.</summary>
    public static List<Vector2> CalculationRadian(int count, Vector2 centre, float radius) =>
        [.. Enumerable.Range(1, Math.Max(0, count)).Select(k => centre + Maths.Direction(360 / count * k) * radius)];

    public override void DeploySkill()
    {
        Node.Active = true;
        // A placement still pending from an earlier call would add a second ring.
        startInit?.Cancel();
        if (IsResuming)
            startInit = this.AttachTimer(SecondsAfterResuming, PlaceAmulets);
        else
            PlaceAmulets();
    }

    public void OnEvent(GameEvent e)
    {
        if (e.eventType is not (SkillEventType.OnSlashBegin or SkillEventType.OnSlashFinished))
            return;
        foreach (var amulet in amuletGos)
            amulet.Active = e.eventType == SkillEventType.OnSlashFinished;
    }

    private void PlaceAmulets()
    {
        amuletGos.Clear();
        if (SkillData.hitFxPrefab is null)
            return;
        // The step is cut to whole degrees: 5 amulets stand 72 degrees apart, but 7 stand 51
        // apart, with 54 between the last and the first.
        foreach (var point in CalculationRadian(amuletNum, OrbitCentre, SkillData.attackDistance))
        {
            var amulet = PoolManager.Instance.Get<AroundAmuletController>(AmuletPrefab.Node);
            amulet.Launch(this, point);
            amuletGos.Add(amulet.Node);
        }
    }
}

namespace Veldrin.Playtest;

/// <summary>What a player sees of the room at a glance. Speeds are judged by comparing two glances.</summary>
public sealed class Sight
{
    private const float HeroRadius = 0.45f;
    private const float FastestThing = 30;

    // How much each danger weighs, and how far an enemy is assumed to reach.
    private const float Harm = 12;
    private const float Unease = 1.5f;
    private const float EnemyReach = 2;

    private Dictionary<Component, Vector2> before = [];
    private Dictionary<Component, Vector2> now = [];
    private double lastGlance;

    /// <summary>From the hero's feet to the middle of what can be hit.</summary>
    public static Vector2 Chest => PlayerChar.Current.collider2D.Offset;
    public static Vector2 Hero => PlayerChar.Current.Transform.Position;
    public static IEnumerable<EnemyEntityBase> Enemies => EnemyManager.Instance.EnemyList.Where(foe => !foe.EnemyDead);

    public List<Hazard> Hazards { get; } = [];
    public List<Node> Pickups { get; } = [];
    public List<NPCBase> Characters { get; } = [];

    public static Rect BoundsOf(Component thing) =>
        thing.Node.GetInChildren<Collider>()?.Bounds ?? Rect.Around(thing.Transform.Position, Vector2.One);

    public void Glance()
    {
        (before, now) = (now, before);
        now.Clear();
        Hazards.Clear();
        Pickups.Clear();
        Characters.Clear();
        foreach (var thing in Node.FindAll<Component>())
        {
            if (thing.IsRunning)
                Notice(thing);
        }
        lastGlance = Time.Now;
    }

    /// <summary>Of standing there that many seconds from now.</summary>
    public float DangerAt(Vector2 feet, float seconds) => Hazards.Sum(hazard => hazard.DangerAt(feet + Chest, seconds));

    private void Notice(Component thing)
    {
        var at = thing.Transform.Position;
        switch (thing)
        {
            case EnemyEntityBase { EnemyDead: false }:
                var (body, pace) = (BoundsOf(thing), VelocityOf(thing));
                Hazards.Add(Hazard.Around(body.Centre, body.Width / 2 + HeroRadius, Harm, pace));
                Hazards.Add(Hazard.Around(body.Centre, body.Width / 2 + EnemyReach, Unease, pace));
                break;
            case BulletBase { isReady: true, attackTarget: AttackTarget.Player } bullet:
                Hazards.Add(Hazard.Around(at, bullet.BulletRadius + HeroRadius, Harm, VelocityOf(bullet)));
                break;
            case WarningRing ring:
                Hazards.Add(Hazard.Around(at, ring.FullRadius * ring.Transform.Scale.X + HeroRadius, Harm));
                break;
            case LineRenderer { Points: var points } line:
                for (var i = 1; i < points.Count; i++)
                    Hazards.Add(new Hazard(points[i - 1], points[i], line.Width / 2 + HeroRadius, Harm / 2));
                break;
            case SpikeTrap_MapObject or SpikeTrap_Dynamic_MapObject:
                Hazards.Add(Hazard.Around(BoundsOf(thing).Centre, BoundsOf(thing).Width / 2 + HeroRadius, Harm / 2));
                break;
            case GasBall_LootPickable or HealthPotion_LootPickable:
                Pickups.Add(thing.Node);
                break;
            case NPCBase character:
                Characters.Add(character);
                break;
        }
    }

    private Vector2 VelocityOf(Component thing)
    {
        var at = now[thing] = thing.Transform.Position;
        if (!before.TryGetValue(thing, out var earlier) || Time.Now <= lastGlance)
            return Vector2.Zero;
        // Seen in slow motion, a thing is judged by the speed that it will have again.
        var velocity = (at - earlier) / (float)(Time.Now - lastGlance) / KvTimeManager.enemyTimeScale;
        return velocity.Length() < FastestThing ? velocity : Vector2.Zero;
    }
}

namespace Veldrin.Playtest;

/// <summary>
/// What a player sees of the room at a glance: only what is drawn, and only on the screen. An enemy is its figure, and
/// its health is the share of its bar that is drawn full. Speeds are judged by comparing two glances.
/// </summary>
public sealed class Sight
{
    private const float HeroRadius = 0.45f;
    private const float FastestThing = 30;

    /// <summary>Fainter than this, a thing is taken for gone.</summary>
    private const float Faint = 0.05f;

    /// <summary>What a player tells at a glance: which side a shot is on. Every enemy's shot is of this kind.</summary>
    private const string EnemyShot = "EnemyBullet";

    // How much each danger weighs, and how far an enemy is assumed to reach.
    private const float Harm = 12;
    private const float Unease = 1.5f;
    private const float EnemyReach = 2;

    /// <summary>How far a struck barrel is taken to blast: as far as the ring that one draws when it is set off.</summary>
    private const float BlastReach = 2.4f;

    /// <summary>Seconds for which an aim is kept in mind after it was last seen.</summary>
    private const float AimMemory = 0.6f;

    private readonly List<(Hazard Hazard, double Seen)> remembered = [];
    private Dictionary<Component, Vector2> before = [];
    private Dictionary<Component, Vector2> now = [];
    private double lastGlance;

    /// <summary>From the hero's feet to the middle of what can be hit.</summary>
    public static Vector2 Chest => PlayerChar.Current.collider2D.Offset;
    public static Vector2 Hero => PlayerChar.Current.Transform.Position;

    /// <summary>Every enemy still standing, seen or not: for a scenario's own books, never for the bot's decisions.</summary>
    public static IEnumerable<EnemyEntityBase> Living => EnemyManager.Instance.EnemyList.Where(foe => !foe.EnemyDead);

    public List<Foe> Foes { get; } = [];
    public List<Hazard> Hazards { get; } = [];

    /// <summary>Where barrels that are still whole would blast: nothing to fear until a path strikes one.</summary>
    public List<Hazard> Barrels { get; } = [];

    public List<Node> Pickups { get; } = [];
    public List<NPCBase> Characters { get; } = [];

    /// <summary>The way on is drawn open: nothing is left to fight in this room.</summary>
    public static bool DoorIsOpen => CombatSceneManager.Instance.nextDoor.Node.Get<Collider>() is { IsRunning: true };

    public static Rect BoundsOf(Component thing) =>
        thing.Node.GetInChildren<Collider>()?.Bounds ?? Rect.Around(thing.Transform.Position, Vector2.One);

    public void Glance()
    {
        (before, now) = (now, before);
        now.Clear();
        Foes.Clear();
        Hazards.Clear();
        Barrels.Clear();
        Pickups.Clear();
        Characters.Clear();
        remembered.RemoveAll(aim => Time.Now - aim.Seen > AimMemory);
        foreach (var thing in Node.FindAll<Component>())
        {
            if (thing.IsRunning && IsWorthAGlance(thing) && IsDrawn(thing))
                Notice(thing);
        }
        Hazards.AddRange(remembered.Select(aim => aim.Hazard));
        lastGlance = Time.Now;
    }

    /// <summary>Of standing there that many seconds from now.</summary>
    public float DangerAt(Vector2 feet, float seconds) => Hazards.Sum(hazard => hazard.DangerAt(feet + Chest, seconds));

    /// <summary>Of standing there when the barrels nearby go off.</summary>
    public float BlastAt(Vector2 feet) => Barrels.Sum(blast => blast.DangerAt(feet + Chest, 0));

    /// <summary>On the screen, and drawn there by something at or below it that is not faded out.</summary>
    public static bool IsDrawn(Component thing) =>
        Camera.Main is { } camera
        && (thing is LineRenderer line ? line.Points.Any(camera.View.Contains) : camera.View.Overlaps(BoundsOf(thing)))
        && Shows(thing.Node);

    /// <summary>The red marks that enemies lay on the floor where they are about to strike.</summary>
    private static bool IsFloorMark(SpriteRenderer mark) =>
        mark is { SortingLayer: SortingLayer.Floor, Node.Name: "Mark" }
        && mark.Node.Parent?.Name.Contains("Red") == true;

    private static bool IsWorthAGlance(Component thing) =>
        (thing is SpriteRenderer mark && IsFloorMark(mark))
        || thing
            is EnemyEntityBase
                or BulletBase
                or WarningRing
                or LineRenderer
                or SpikeTrap_MapObject
                or SpikeTrap_Dynamic_MapObject
                or BoomBarrel
                or GasBall_LootPickable
                or HealthPotion_LootPickable
                or NPCBase
                or LaserController;

    private static bool Shows(Node node) =>
        node.ActiveInHierarchy
        && node.Get<CanvasGroup>() is not { Alpha: < Faint }
        && (
            node.Components.Any(part => part is Visual { IsRunning: true, Alpha: >= Faint }) || node.Children.Any(Shows)
        );

    private void Notice(Component thing)
    {
        var at = thing.Transform.Position;
        switch (thing)
        {
            // A fallen enemy plays its death, and is no longer a danger.
            case EnemyEntityBase { EnemyDead: false } enemy:
                var (body, pace) = (BoundsOf(thing), VelocityOf(thing));
                Foes.Add(new Foe(enemy, body, HealthShown(enemy)));
                Hazards.Add(Hazard.Around(body.Centre, body.Width / 2 + HeroRadius, Harm, pace));
                Hazards.Add(Hazard.Around(body.Centre, body.Width / 2 + EnemyReach, Unease, pace));
                break;
            case BulletBase bullet when bullet.Node.Tag == EnemyShot:
                Hazards.Add(Hazard.Around(at, DrawnRadius(bullet) + HeroRadius, Harm, VelocityOf(bullet)));
                break;
            case SpriteRenderer mark when IsFloorMark(mark):
                Hazards.Add(Across(mark, Harm));
                break;
            case LaserController beam when beam.Node.GetInChildren<SpriteRenderer>() is { } light:
                Hazards.Add(Across(light, Harm));
                break;
            case WarningRing ring:
                Hazards.Add(Hazard.Around(at, ring.FullRadius * ring.Transform.Scale.X + HeroRadius, Harm));
                break;
            // An aim is remembered for a moment after it goes: what it aimed comes along it.
            case LineRenderer { Points: var points } line:
                for (var i = 1; i < points.Count; i++)
                    remembered.Add(
                        (new Hazard(points[i - 1], points[i], line.Width / 2 + HeroRadius, Harm / 2), Time.Now)
                    );
                break;
            case SpikeTrap_MapObject or SpikeTrap_Dynamic_MapObject:
                Hazards.Add(Hazard.Around(BoundsOf(thing).Centre, BoundsOf(thing).Width / 2 + HeroRadius, Harm / 2));
                break;
            case BoomBarrel barrel when Shows(barrel.barrelGraphic):
                Barrels.Add(Hazard.Around(BoundsOf(barrel).Centre, BlastReach + HeroRadius, Harm));
                break;
            case GasBall_LootPickable or HealthPotion_LootPickable:
                Pickups.Add(thing.Node);
                break;
            case NPCBase character:
                Characters.Add(character);
                break;
        }
    }

    /// <summary>The bar over a small enemy, or the boss's across the top of the screen; null while none is drawn.</summary>
    private static float? HealthShown(EnemyEntityBase enemy)
    {
        if (enemy.EnemyType == EnemyType.EnemyBoss)
            return UIBossHealthBar.TryGetInstance() is { } bar && Shows(bar.Node)
                ? bar.FirstStageBar.Fill + bar.SecondStageBar.Fill
                : null;
        return Shows(enemy.HealthBar.Node) && enemy.HealthBar.Node.Child("Fill")?.Get<Image>() is { } fill
            ? fill.Fill
            : null;
    }

    /// <summary>A sprite as drawn, as a band along its longer side, as wide as its shorter one.</summary>
    private static Hazard Across(SpriteRenderer drawn, float weight)
    {
        var area =
            drawn.Size == Vector2.Zero
                ? drawn.Sprite?.Bounds ?? default
                : new Rect(-(drawn.Sprite?.Pivot ?? new(0.5f)) * drawn.Size, drawn.Size);
        var (wide, across) =
            area.Width >= area.Height
                ? (Vector2.UnitX * area.Width / 2, Vector2.UnitY * area.Height / 2)
                : (Vector2.UnitY * area.Height / 2, Vector2.UnitX * area.Width / 2);
        var (middle, along) = (drawn.Transform.ToWorld(area.Centre), drawn.Transform.ToWorldDirection(wide));
        var reach = drawn.Transform.ToWorldDirection(across).Length();
        var ends = along.Length() > reach ? along * (1 - reach / along.Length()) : Vector2.Zero;
        return new Hazard(middle - ends, middle + ends, reach + HeroRadius, weight);
    }

    /// <summary>
    /// Half the narrower side of the shot's body as drawn, without the light round it; for a shot that is only a spray,
    /// the size of the spray.
    /// </summary>
    private static float DrawnRadius(BulletBase shot) =>
        shot
            .Node.GetAllInChildren<SpriteRenderer>()
            .Where(body => body is { IsRunning: true, Additive: false, Alpha: >= Faint, Sprite: not null })
            .Select(body =>
            {
                var size = (body.Size == Vector2.Zero ? body.Sprite!.Bounds.Size : body.Size) * body.Transform.Scale;
                return MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2;
            })
            .DefaultIfEmpty(BoundsOf(shot).Width / 2)
            .Max();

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

/// <summary>An enemy as seen: where its figure stands, and how full its bar is drawn, if one is.</summary>
/// <param name="Look">What tells one kind of enemy from another at a glance: its figure.</param>
public sealed record Foe(EnemyEntityBase Body, Rect Bounds, float? Health)
{
    public string Look => Body.SkeletonAnimation.Data?.Name ?? Body.Node.Name;
}

namespace Veldrin.Playtest;

/// <summary>
/// Plays a run with one finger. It sees only what is drawn on the screen (see <see cref="Sight"/>), and it only walks,
/// draws and taps.
/// </summary>
public sealed partial class Bot(Driver driver)
{
    /// <summary>Frames from one decision to the next while nothing is left to fight.</summary>
    private const int Pace = 5;

    /// <summary>Seconds of the game's real time that a stage may go on with no enemy losing health or falling.</summary>
    private const float StagePatience = 400;

    /// <summary>Seconds of the game's real time that one stage may take, however well its fight goes.</summary>
    private const float StageLimit = 1500;

    /// <summary>Tiles between the spots of floor that it makes sure to have seen.</summary>
    private const float ExploreStep = 2;

    private readonly Sight sight = new();

    /// <summary>By the look of an enemy, the share of its bar that one cut took off the last time.</summary>
    private readonly Dictionary<string, float> shareOfACut = [];

    private readonly Dictionary<EnemyEntityBase, double> firstSeen = [];
    private readonly HashSet<Vector2> explored = [];

    /// <summary>Each enemy's life in this stage (a boss's second stage is another), and the least health it has shown.</summary>
    private readonly Dictionary<EnemyModel, int> leastHealth = [];

    // Its own, so that the bot's slips take nothing from the game's random numbers.
    private readonly Random slips = new(driver.Options.Seed);
    private double? couldStrikeSince;

    public Hand Hand { get; init; } = Hand.Deft;

    /// <summary>Without it the bot never draws, and walks into the enemies instead of away from them.</summary>
    public bool Fights { get; set; } = true;

    /// <summary>
    /// Without it the bot chooses last the cards that harm foes while the hero never strikes, so that a hero meant to die
    /// is not kept alive by what it took before it stopped fighting.
    /// </summary>
    public bool Armed { get; set; } = true;

    /// <summary>Whether it takes the cards that it could refuse.</summary>
    public bool Bargains { get; init; } = true;

    /// <summary>Told at moments worth a picture: "drawing", "dashing", or the name of a window about to be answered.</summary>
    public Action<string>? Witness { get; set; }

    public int Slashes { get; private set; }

    /// <summary>Plays until the run is won or lost, and leaves its result screen open.</summary>
    /// <returns>Whether it was won.</returns>
    public bool PlayToResult()
    {
        PlayUntil(() => OpenWindow() is { } window && IsResult(window));
        return StageController.Current.success;
    }

    /// <summary>Plays the run to its end and taps its way back to the lobby.</summary>
    /// <returns>Whether it was won.</returns>
    public bool PlayRun()
    {
        var won = PlayToResult();
        PlayUntil(() => !StageManager.Instance.inGame);
        driver.WaitUntil(() => !StageController.Current.IsAlive());
        return won;
    }

    /// <summary>The condition is asked between moves, so never in the middle of a draw or a dash.</summary>
    public void PlayUntil(Func<bool> done)
    {
        var (stage, began, since) = (0, Time.Real, Time.Real);
        while (!done())
        {
            if (IsInRun && stage != StageInfo.Current.stage)
            {
                (stage, began, since) = (StageInfo.Current.stage, Time.Real, Time.Real);
                leastHealth.Clear();
            }
            if (IsInRun && FoesGaveWay())
                since = Time.Real;
            if (Time.Real - since > StagePatience || Time.Real - began > StageLimit)
                throw new PlaytestFailure($"The bot is stuck in stage {stage}, at {Sight.Hero}.");
            Act();
        }
        LiftFinger();
    }

    /// <summary>
    /// Whether an enemy has lost health or fallen since the last look, by the books: a long boss fight that is being won
    /// is no sign of a hero held fast.
    /// </summary>
    private bool FoesGaveWay()
    {
        var gaveWay = false;
        var living = Sight.Living.Select(foe => foe.EnemyModel).ToHashSet();
        foreach (var (life, least) in leastHealth.ToList())
        {
            if (!living.Contains(life))
                gaveWay |= leastHealth.Remove(life);
            else if (life.HP < least)
                (gaveWay, leastHealth[life]) = (true, life.HP);
        }
        foreach (var life in living)
            leastHealth.TryAdd(life, life.HP);
        return gaveWay;
    }

    private void Act()
    {
        if (OpenWindow() is { } window)
        {
            LiftFinger();
            Answer(window);
        }
        else if (IsInRun && StageController.Current.roomIsReady && !PlayerChar.Current.IsDead)
            Play();
        else
            LiftFinger();
        driver.Step(IsInRun && !Sight.DoorIsOpen ? Hand.Reaction : Pace);
    }

    private void Play()
    {
        sight.Glance();
        if (!Fights && sight.Foes.Count > 0)
            Steer(Nearest(sight.Foes.Select(foe => foe.Body.Transform.Position))!.Value - Sight.Hero);
        else if (IsSetToStrike())
            Slash();
        else if (Targets().Any() && !IsCareful())
            LiftFinger();
        else
            Walk(Errand());
    }

    private bool IsSetToStrike()
    {
        couldStrikeSince = KvInputController.Instance.CanDraw && Targets().Any() ? couldStrikeSince ?? Time.Real : null;
        return Time.Real - couldStrikeSince >= Hand.Hesitation;
    }

    private bool IsCareful() => slips.NextSingle() < Hand.Care;

    /// <summary>Where to go when there is nothing to strike at this moment.</summary>
    private Vector2? Errand()
    {
        if (Nearest(sight.Pickups.Select(pickup => pickup.Transform.Position)) is { } pickup)
            return pickup;
        if (sight.Foes.Count > 0)
            return Targets().Any() ? null : Nearest(sight.Foes.Select(foe => foe.Body.Transform.Position));
        if (
            Nearest(sight.Characters.Select(character => Sight.BoundsOf(character).Centre - Sight.Chest)) is
            { } character
        )
            return character;
        if (Sight.DoorIsOpen)
        {
            explored.Clear();
            return CombatSceneManager.Instance.nextDoor.Node.Get<Collider>()!.Bounds.Centre;
        }
        return Unexplored();
    }

    /// <summary>With the door shut and no one in sight, the nearest part of the floor not yet seen on the screen.</summary>
    private Vector2? Unexplored()
    {
        var floor = CombatSceneManager.Instance.mapBound.Rect.Grown(-1.5f);
        var view = Camera.View.Grown(-1);
        var spots = new List<Vector2>();
        for (var x = floor.Min.X; x <= floor.Max.X; x += ExploreStep)
        {
            for (var y = floor.Min.Y; y <= floor.Max.Y; y += ExploreStep)
                spots.Add(new Vector2(x, y));
        }
        explored.UnionWith(spots.Where(view.Contains));
        return Nearest(spots.Where(spot => !explored.Contains(spot) && Route.IsFree(spot)));
    }

    private static Vector2? Nearest(IEnumerable<Vector2> places) =>
        places.Cast<Vector2?>().MinBy(place => Vector2.Distance(place!.Value, Sight.Hero));

    private void LiftFinger()
    {
        if (Pointer.Current is not null)
            driver.Release();
    }
}

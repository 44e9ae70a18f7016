namespace Veldrin.Playtest;

/// <summary>Plays a run with one finger. It reads only what the screen shows, and it only walks, draws and taps.</summary>
public sealed partial class Bot(Driver driver)
{
    /// <summary>Frames from one decision to the next while nothing is left to fight.</summary>
    private const int Pace = 5;

    /// <summary>Seconds of the game's real time that one stage may take.</summary>
    private const float StagePatience = 400;

    private readonly Sight sight = new();

    // Its own, so that the bot's slips take nothing from the game's random numbers.
    private readonly Random slips = new(driver.Options.Seed);
    private double? couldStrikeSince;

    public Hand Hand { get; init; } = Hand.Deft;

    /// <summary>Without it the bot never draws, and walks into the enemies instead of away from them.</summary>
    public bool Fights { get; set; } = true;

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
        var (stage, since) = (0, Time.Real);
        while (!done())
        {
            if (IsInRun && stage != StageInfo.Current.stage)
                (stage, since) = (StageInfo.Current.stage, Time.Real);
            if (Time.Real - since > StagePatience)
                throw new PlaytestFailure($"The bot is stuck in stage {stage}, at {Sight.Hero}.");
            Act();
        }
        LiftFinger();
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
        driver.Step(IsInRun && Sight.Enemies.Any() ? Hand.Reaction : Pace);
    }

    private void Play()
    {
        sight.Glance();
        if (!Fights && Sight.Enemies.Any())
            Steer(Nearest(Sight.Enemies.Select(foe => foe.Transform.Position))!.Value - Sight.Hero);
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
        if (Sight.Enemies.Any())
            return Targets().Any() ? null : Nearest(Sight.Enemies.Select(foe => foe.Transform.Position));
        if (
            Nearest(sight.Characters.Select(character => Sight.BoundsOf(character).Centre - Sight.Chest)) is
            { } character
        )
            return character;
        return CombatSceneManager.Instance.nextDoor.Node.Get<Collider>() is { IsRunning: true } doorway
            ? doorway.Bounds.Centre
            : null;
    }

    private static Vector2? Nearest(IEnumerable<Vector2> places) =>
        places.Cast<Vector2?>().MinBy(place => Vector2.Distance(place!.Value, Sight.Hero));

    private void LiftFinger()
    {
        if (Pointer.Current is not null)
            driver.Release();
    }
}

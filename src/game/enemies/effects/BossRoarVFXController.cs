/// <summary>A boss's roar: rings fly from its mouth, and the picture streaks away from it.</summary>
public sealed class BossRoarVFXController : Component
{
    private const float LingerSeconds = 1;
    private readonly KvTimer _kvTimer = new();

    [Authored]
    private readonly Node effectView = null!;

    /// <summary>Frames that the blur takes to come and to go.</summary>
    [Authored]
    private readonly float lerpStep = 10;

    [Authored]
    private readonly float blurFactor = 1;
    private List<ParticleSystem> particleSystems = [];
    private bool playing;

    /// <summary>
    /// Looked up anew at each use, so it follows whichever camera is main; the blur component is
    /// added the first time it is needed.
    /// </summary>
    private static RadialBlur Blur => Camera.Main!.Node.GetOrAdd<RadialBlur>();

    public void StartEffect(Vector2 position)
    {
        // Ends a rise or fade still under way, including the lingering second of a fade, which
        // would otherwise switch the new roar's view off.
        StopAllRoutines();
        (effectView.Transform.Position, playing) = (position, true);
        Blur.Centre = Camera.Main!.WorldToViewport(position);
        StartRoutine(Rise());
    }

    public void StopEffect()
    {
        StopAllRoutines();
        StartRoutine(Fade());
    }

    /// <summary>
    /// The value lasts only while neither Rise nor Fade is running, since their next step writes
    /// the strength again.
    /// </summary>
    public void RandomBlur() => Blur.Strength = Rand.Range(0.4f, 0.5f);

    protected override void OnCreate() =>
        particleSystems = effectView.GetAllInChildren<ParticleSystem>(includeInactive: true);

    // The roar stands still while the game is held for the boss's name.
    protected override void FixedUpdate()
    {
        if (!playing)
            return;
        foreach (var system in particleSystems)
            system.SimulationSpeed = _kvTimer.TimeScale;
    }

    private IEnumerator<Wait> Rise()
    {
        (Blur.Enabled, Blur.Mix, effectView.Active) = (true, 0, true);
        // Both ends are included: with lerpStep 10 the loop takes eleven frames, and the mix goes
        // 0, 0.1, and so on up to 1.
        for (var i = 0; i <= lerpStep; i++)
        {
            yield return Wait.Frame;
            (Blur.Strength, Blur.Mix) = (blurFactor * i / lerpStep, i / lerpStep);
        }
    }

    private IEnumerator<Wait> Fade()
    {
        particleSystems.ForEach(static system => system.Stop());
        for (var i = 0; i <= lerpStep; i++)
        {
            yield return Wait.Frame;
            // Falls from the full blurFactor to 0 while the mix stays as it was; the mix is
            // cleared only after the loop.
            Blur.Strength = blurFactor * (lerpStep - i) / lerpStep;
        }
        (playing, Blur.Mix) = (false, 0);
        // Stopped systems emit nothing new, so the view stays active for this time to let the
        // particles already out live on.
        yield return Wait.Seconds(LingerSeconds);
        (Blur.Enabled, effectView.Active) = (false, false);
    }
}

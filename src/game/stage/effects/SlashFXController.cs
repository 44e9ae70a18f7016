/// <summary>What a strike leaves on an enemy, and the ghost that sweeps across one.</summary>
public sealed class SlashFXController : Component
{
    private const float MarkSeconds = 200 * Time.FixedStep;
    private const float GhostReach = 2.5f;
    private const float GhostSeconds = 1;
    private const float DriftReach = 3;
    private const float DriftSeconds = 1.5f;

    [Authored]
    public List<Node> slashMarks = [];

    [Authored]
    public List<Node> bleedMarks = [];

    [Authored]
    public List<Node> hitGhosts = [];

    [Authored]
    public Node bloodExplode = null!;

    [Authored]
    public Node bloodExplode2 = null!;

    [Authored]
    public Node slashRoot = null!;

    public void PlaySlashVFX(Vector2 position, float angle, bool hasBleedFx)
    {
        PooledEffect.Show(Rand.Pick(slashMarks), position, MarkSeconds, slashRoot, angle);
        // Take sets no time for the return, so the blood and the bleeding are handed to Collect
        // here, to leave together with the mark that Show returns by itself.
        PoolManager.Instance.Collect(PlayBloodExplode2(position), MarkSeconds);
        if (hasBleedFx)
            PoolManager.Instance.Collect(PlayBleed(position, angle), MarkSeconds);
    }

    /// <summary>
    /// The effect stays out until the caller gives it back to the pool.
    /// </summary>
    public Node PlayBloodExplode(Vector2 position, float angle) =>
        PooledEffect.Take(bloodExplode, position, slashRoot, angle);

    public Node PlayBloodExplode2(Vector2 position) => PooledEffect.Take(bloodExplode2, position, slashRoot);

    public Node PlayBleed(Vector2 position, float angle) =>
        PooledEffect.Take(Rand.Pick(bleedMarks), position, slashRoot, angle);

    /// <summary>A ghost sweeps over the point, across the strike's direction, and fades.</summary>
    public void StartGhostAttack(Vector2 position, float angle, Action? onDone)
    {
        // Half of the sweep. The ghost starts this far before the point and ends as far beyond it,
        // so it passes over the point itself.
        var way = Across(angle) * GhostReach;
        var ghost = TakeGhost(position - way, way);
        var curves = AnimationCurvePreset.Instance;
        ghost.TweenAlpha(0, GhostSeconds).Eased(curves.ghostDisappearCurve);
        ghost
            .Transform.TweenPosition(position + way, GhostSeconds)
            .Eased(curves.ghostAttackCurve)
            .OnComplete(() =>
            {
                // The fade and the move both last GhostSeconds, so the ghost has faded out by the
                // time it goes back. The callback, which may be null, runs after that.
                PoolManager.Instance.Collect(ghost.Node);
                onDone?.Invoke();
            });
    }

    /// <summary>
    /// Unlike StartGhostAttack, the ghost starts on the point, drifts to one side only and does not
    /// fade. Nothing happens until the routine is run, and the ghost goes back to the pool only
    /// when the routine reaches its end.
    /// </summary>
    public IEnumerator<Wait> ieHitGhost(Vector2 position, float angle)
    {
        var way = Across(angle) * DriftReach;
        var ghost = TakeGhost(position, way);
        yield return Wait.For(ghost.Transform.TweenPosition(position + way, DriftSeconds));
        PoolManager.Instance.Collect(ghost.Node);
    }

    private static Vector2 Across(float angle) => Maths.Direction(angle + 90);

    private SpriteRenderer TakeGhost(Vector2 position, Vector2 way)
    {
        var ghost = PooledEffect.Take(Rand.Pick(hitGhosts), position, slashRoot).Require<SpriteRenderer>();
        // A ghost reused from the pool may still be transparent from the fade in StartGhostAttack,
        // so its colour is reset before it shows.
        ghost.Color = Color.White;
        // Mirrors the sprite when it moves left. X is set outright rather than multiplied, so a
        // flip from an earlier use does not carry over. A way with no sideways part gives 1.
        ghost.Transform.LocalScale = ghost.Transform.LocalScale with { X = way.X < 0 ? -1 : 1 };
        return ghost;
    }
}

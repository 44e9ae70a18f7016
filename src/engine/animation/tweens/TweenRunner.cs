/*
 * Holds the world's tweens in the order they were made and, in the Tweens phase, passes each one
 * that is not nested its share of the frame's time.
 */
namespace Veldrin.Engine;

/// <summary>Advances a world's tweens, oldest first. One that a callback makes waits for the next frame.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public TweenRunner() => World.Current.Every(FramePhase.Tweens, Step);

    public static TweenRunner Current => World.Current.Service<TweenRunner>();

    public void Add(Tween tween) => tweens.Add(tween);

    public void ForEachOf(Entity target, Action<Tween> visit)
    {
        // Completing a tween may run callbacks that add others, and the fixed count leaves those
        // out.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { IsNested: false } tween && tween.Target == target)
                visit(tween);
        }
    }

    private void Step()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (!tweens[i].IsNested)
                Advance(tweens[i]);
        }
        // Removing only after the loop keeps its indexes valid. Nested tweens go too, as their
        // sequence advances them.
        tweens.RemoveAll(static tween => tween.IsDone || tween.IsNested);
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance((tween.UsesRealTime ? Time.UnscaledDelta : Time.Delta) * tween.Rate);
        }
        catch (Exception exception)
        {
            // Killed so that it cannot throw again in every frame.
            tween.Kill();
            Log.Exception(exception);
        }
    }
}

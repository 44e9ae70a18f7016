namespace Veldrin.Engine;

/// <summary>Starts tweens of any value. The target, which may be null, is what they die with and are found by.</summary>
public static class Tweens
{
    public static Tween To(Entity? target, Func<float> get, Action<float> set, float end, float seconds) =>
        new ValueTween<float>(target, seconds, get, (start, t) => set(float.Lerp(start, end, t)));

    public static Tween To(Entity? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new ValueTween<Vector2>(target, seconds, get, (start, t) => set(Vector2.Lerp(start, end, t)));

    public static Tween To(Entity? target, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new ValueTween<Color>(target, seconds, get, (start, t) => set(t >= 1 ? end : Color.Lerp(start, end, t)));

    /// <summary>Counts in whole numbers.</summary>
    public static Tween Count(Entity? target, long from, long to, float seconds, Action<long> show) =>
        new ValueTween<long>(
            target,
            seconds,
            () => from,
            (start, t) => show(start + (long)Math.Round((to - start) * (double)t))
        );

    /// <summary>A delayed call that can be paused, killed and completed like any tween.</summary>
    public static Tween After(float seconds, Action action, Entity? target = null) =>
        new Sequence(target).AppendInterval(seconds).OnComplete(action);

    public static Tween TweenColor(this Visual visual, Color end, float seconds) =>
        To(visual, () => visual.Color, color => visual.Color = color, end, seconds);

    public static Tween TweenAlpha<T>(this T fadable, float end, float seconds)
        where T : Component, IFadable => To(fadable, () => fadable.Alpha, alpha => fadable.Alpha = alpha, end, seconds);

    /// <summary>Kills the tweens of exactly this target, except those inside a sequence.</summary>
    public static void KillTweens(this Entity target) =>
        TweenRunner.Current.ForEachOf(target, static tween => tween.Kill());

    /// <summary>Completes the tweens of exactly this target, except those inside a sequence.</summary>
    public static void CompleteTweens(this Entity target) =>
        TweenRunner.Current.ForEachOf(target, static tween => tween.Complete());
}

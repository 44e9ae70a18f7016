/*
 * Makes tweens that move, resize or scale a transform, by giving each a getter and a setter on it.
 * They need no starting call, as the Tween constructor adds them to the runner. Their target is
 * the transform's node, by which KillTweens and CompleteTweens find them again.
 */
namespace Veldrin.Engine;

/// <summary>Tweens of a transform. Their target is its node.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        // The start is read when the tween first plays, so a delayed one sets off from wherever
        // the transform is by then.
        public Tween TweenPosition(Vector2 end, float seconds) =>
            Tweens.To(transform.Node, () => transform.Position, value => transform.Position = value, end, seconds);

        // Writes X and takes the rest afresh at each step, so a tween of Y can run alongside.
        public Tween TweenLocalX(float end, float seconds) =>
            Tweens.To(
                transform.Node,
                () => transform.LocalPosition.X,
                x => transform.LocalPosition = transform.LocalPosition with { X = x },
                end,
                seconds
            );

        public Tween TweenAnchoredPosition(Vector2 end, float seconds) =>
            Tweens.To(
                transform.Node,
                () => transform.AnchoredPosition,
                value => transform.AnchoredPosition = value,
                end,
                seconds
            );

        public Tween TweenHeight(float end, float seconds) =>
            Tweens.To(transform.Node, () => transform.Height, value => transform.Height = value, end, seconds);

        public Tween TweenScale(Vector2 end, float seconds) =>
            Tweens.To(transform.Node, () => transform.LocalScale, value => transform.LocalScale = value, end, seconds);

        public Tween TweenScale(float end, float seconds) => transform.TweenScale(new Vector2(end), seconds);

        public Tween TweenScaleX(float end, float seconds) =>
            Tweens.To(
                transform.Node,
                () => transform.LocalScale.X,
                x => transform.LocalScale = transform.LocalScale with { X = x },
                end,
                seconds
            );

        public Tween TweenScaleY(float end, float seconds) =>
            Tweens.To(
                transform.Node,
                () => transform.LocalScale.Y,
                y => transform.LocalScale = transform.LocalScale with { Y = y },
                end,
                seconds
            );

        /// <summary>One hop to a world point, rising <paramref name="height"/> above the straight way.</summary>
        public Tween TweenJump(Vector2 end, float height, float seconds) =>
            new ValueTween<Vector2>(
                transform.Node,
                seconds,
                () => transform.Position,
                (start, t) =>
                    transform.Position = Vector2.Lerp(start, end, t) + new Vector2(0, 4 * height * t * (1 - t))
            ).Eased(Ease.Linear);

        /// <summary>Swells by <paramref name="amount"/> and swings back to the scale it had.</summary>
        /// <param name="vibrato">Changes of direction a second.</param>
        /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
        public Tween PunchScale(Vector2 amount, float seconds, int vibrato = 10, float elasticity = 1)
        {
            // 10 changes a second over 0.5 seconds give 4 swings. A very short punch still gets 1,
            // which also keeps Swing from dividing by zero.
            var swings = Math.Max(1, (int)(vibrato * seconds) - 1);
            return new ValueTween<Vector2>(
                transform.Node,
                seconds,
                () => transform.LocalScale,
                (start, t) => transform.LocalScale = start + amount * Swing(t * swings, swings, elasticity)
            ).Eased(Ease.Linear);
        }

        // Reaches tweens made elsewhere too if this node is their target. One made by TweenColor
        // has the visual as its target and plays on.
        public void KillTweens() => transform.Node.KillTweens();

        // Paused tweens are finished as well, and a punch ends at its starting scale.
        public void CompleteTweens() => transform.Node.CompleteTweens();
    }

    /// <summary>
    /// Each half wave is weaker than the one before. With 4 swings, phase 0.5 gives 1 and phase 1.5
    /// gives -0.75, or -0.375 at elasticity 0.5. At phase 4 the factor is 0, so the scale lands
    /// exactly on its start.
    /// </summary>
    private static float Swing(float phase, int swings, float elasticity)
    {
        var wave = MathF.Sin(phase * MathF.PI) * (1 - MathF.Floor(phase) / swings);
        return wave < 0 ? wave * elasticity : wave;
    }
}

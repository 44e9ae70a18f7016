/*
 * Checks that tweens and sequences reach exact values after a known number of frames. Each test
 * builds its tweens, runs frames with `Step` or `StepSeconds`, then reads the tweened value or the
 * `calls` list, in which callbacks leave their marks. The expected values follow from 60 frames
 * making one second, so `Step(30)` is half a second. Linear easing is set wherever a value is read
 * midway, since the position then equals the share of time gone.
 */
namespace Veldrin.Tests;

/// <summary>Tweens and sequences.</summary>
public sealed class TweenTests : EngineTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void ASequencePausedFromACallbackRunsNothingLaterUntilItIsResumed()
    {
        var fill = 0f;
        var sequence = new Sequence();
        sequence
            .Append(Tweens.To(null, () => fill, value => fill = value, 1, 0.01f))
            .AppendCallback(sequence.Pause)
            .AppendCallback(() => fill = 0)
            .Append(Tweens.To(null, () => fill, value => fill = value, 0.5f, 1).Eased(Ease.Linear))
            .AppendCallback(sequence.Pause)
            .OnComplete(() => calls.Add("complete"));

        // The first tween needs 0.01 seconds, so the rest of the two seconds passes in the pause.
        // Had the next callback run, `fill` would be 0.
        StepSeconds(2);
        Assert.Equal(1, fill);

        sequence.Play();
        // Half of a one-second way from 0 to 0.5 gives 0.25.
        Step(30);
        Assert.Equal(0.25f, fill, 0.001f);

        // Long enough to end the second tween, but the second pause holds `OnComplete` back until
        // the next `Play`.
        StepSeconds(1);
        Assert.Empty(calls);
        sequence.Play();
        Step(2);
        Assert.Equal(["complete"], calls);
    }

    [Fact]
    public void OnlyRealTimeTweensMoveAtScaleZeroAndEachHasAScaleOfItsOwn()
    {
        var (scaled, real) = (new Node("Scaled").Transform, new Node("Real").Transform);
        scaled.TweenLocalX(1, 1);
        real.TweenLocalX(1, 1).Eased(Ease.Linear).Delayed(0.25f).InRealTime().TimeScale = 0.5f;
        Time.Scale = 0;
        // One second at a tween scale of 0.5 is half a second of its own time. The delay takes
        // 0.25 of that, which leaves 0.25 of the way.
        Step(60);
        Assert.Equal(0, scaled.Position.X);
        Assert.Equal(0.25f, real.Position.X, 0.001f);
    }

    [Fact]
    public void ATweenOnAClockKeepsToItFromItsFirstFrameAndToAChangeInTheFrameOfIt()
    {
        var rate = 0.1f;
        var dash = new Node("Dash").Transform;
        dash.TweenLocalX(1, 1).Eased(Ease.Linear).ScaledBy(() => rate);
        Step();
        Assert.Equal(0.1f / 60, dash.Position.X, 0.0001f);
        rate = 1;
        Step();
        // The first frame at rate 0.1 and the second at rate 1 add up to 1.1 frames of movement.
        Assert.Equal(1.1f / 60, dash.Position.X, 0.0001f);
    }

    [Fact]
    public void CompletingReachesTheEndAndCallsBackWhileKillingAndDestroyingDoNeither()
    {
        Node[] nodes = [new("completed"), new("killed"), new("destroyed")];
        var tweens = nodes.Select(n => n.Transform.TweenLocalX(5, 1).OnComplete(() => calls.Add(n.Name))).ToList();
        Step(5);
        nodes[0].Transform.CompleteTweens();
        nodes[1].Transform.KillTweens();
        nodes[2].Destroy();
        StepSeconds(2);
        Assert.Equal(["completed"], calls);
        // After five frames no tween is near its end, so only completing can put a node at exactly
        // 5.
        Assert.Equal([true, false, false], nodes.Select(node => node.Transform.Position.X == 5));
        Assert.All(tweens, tween => Assert.True(tween.IsDone));
    }

    [Fact]
    public void EveryLapOfALoopedSequenceStartsFromTheFirstStartValue()
    {
        var transform = new Node("Looped").Transform;
        new Sequence()
            .Append(transform.TweenLocalX(1, 1).Eased(Ease.Linear))
            .Join(transform.PunchScale(Vector2.One, 0.4f))
            .AppendCallback(() => calls.Add("lap"))
            .Looped();
        // Two and a half laps of one second. A lap that took its start from where the last one
        // ended would go from 1 to 1 and never show 0.5. The punch lasts 0.4 seconds, so it is
        // over by then and the scale is back at one.
        Step(150);
        Assert.Equal(2, calls.Count);
        Assert.Equal(0.5f, transform.Position.X, 0.001f);
        Assert.Equal(Vector2.One, transform.LocalScale);
    }

    [Fact]
    public void ATweenWhoseSetterThrowsEndsAlone()
    {
        Tweens.To(null, () => 0f, _ => throw new InvalidOperationException(), 1, 1);
        // Due after the throwing setter has run, so it shows that the error did not stop other
        // tweens.
        Tweens.After(0.1f, () => calls.Add("later"));
        StepSeconds(0.2f);
        Assert.Single(calls);
        Assert.Single(Errors);
        Errors.Clear();
    }
}

/*
 * Starts routines through Jobs or through a component, moves time on with Step or StepSeconds, and
 * compares the marks that the routines left in one shared list. The order of the marks is the
 * result, so routines must be started in the order shown. xUnit makes a new instance for each
 * test, so the list starts empty every time.
 */
namespace Veldrin.Tests;

/// <summary>When routines go on and when they die.</summary>
public sealed class RoutineTests : EngineTest
{
    private readonly List<string> reached = [];

    [Fact]
    public void ARoutineRunsAtOnceUpToItsFirstRealWait()
    {
        // Inner ends without yielding a wait, so Outer goes on within this same call and both
        // marks are there before any frame has passed.
        Jobs.Start(Outer());
        Assert.Equal(["inner", "outer"], reached);
        Step();
        Assert.Equal(["inner", "outer", "later"], reached);

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Inner());
            reached.Add("outer");
            yield return Wait.For(After(Wait.Frame, "later"));
        }

        IEnumerator<Wait> Inner()
        {
            reached.Add("inner");
            yield break;
        }
    }

    [Fact]
    public void AtScaleZeroOnlyFramesAndRealTimePass()
    {
        Time.Scale = 0;
        // The follower waits for the scaled routine itself, so it can come no earlier than that
        // one's end, which scale zero holds back.
        var scaled = Jobs.Start(After(Wait.Seconds(0.1f), "scaled"));
        Jobs.Start(After(Wait.For(scaled), "follower"));
        Jobs.Start(After(Wait.FixedStep, "fixed"));
        Jobs.Start(After(Wait.RealSeconds(0.1f), "real"));
        Jobs.Start(After(Wait.Frames(2), "frames"));
        StepSeconds(1);
        Assert.Equal(["frames", "real"], reached);

        Time.Scale = 1;
        StepSeconds(1);
        Assert.Equal(["frames", "real", "fixed", "scaled", "follower"], reached);
    }

    [Fact]
    public void PhysicsStepsResumeTheirWaitersInTheOrderOfStartingHoweverLateTheyBeganToWait()
    {
        // Its extra frame makes this routine join the waiters after "early", yet it must still go
        // first in both rounds because it was started first.
        Jobs.Start(EveryStep("late", Wait.Frame));
        Jobs.Start(EveryStep("early", null));
        Step(3);
        Assert.Equal(["late", "early", "late", "early"], reached);

        IEnumerator<Wait> EveryStep(string name, Wait? first)
        {
            if (first is { } wait)
                yield return wait;
            while (true)
            {
                yield return Wait.FixedStep;
                reached.Add(name);
            }
        }
    }

    [Fact]
    public void DeactivationEndsRoutinesButNotDelayedCalls()
    {
        var owner = new Node("owner").Add<Idle>();
        var routine = owner.StartRoutine(After(Wait.Frame, "routine"));
        owner.CallAfter(0.1f, () => reached.Add("call"));
        // Falls due at 1 second, but the owner is destroyed after half a second, so this mark must
        // stay out of the list.
        owner.CallAfter(1, () => reached.Add("call after death"));

        owner.Node.Active = false;
        Assert.True(routine.IsDone && owner.StartRoutine(After(Wait.Frame, "while off")).IsDone);
        owner.Node.Active = true;
        StepSeconds(0.5f);
        owner.Destroy();
        StepSeconds(1);

        Assert.Equal(["call"], reached);
    }

    [Fact]
    public void ARoutineCanStopItself()
    {
        var owner = new Node("owner").Add<Idle>();
        owner.StartRoutine(Steps());
        Step(3);
        Assert.Equal(["rest of the step"], reached);

        IEnumerator<Wait> Steps()
        {
            // Stopping does not cut the running step short: the body goes on to its next yield and
            // is then not resumed.
            owner.StopAllRoutines();
            reached.Add("rest of the step");
            yield return Wait.Frame;
            reached.Add("next step");
        }
    }

    private IEnumerator<Wait> After(Wait wait, string mark)
    {
        yield return wait;
        reached.Add(mark);
    }

    /// <summary>An owner for routines.</summary>
    private sealed class Idle : Component;
}

/*
 * Plays the clips of one small figure and records in heard what the rig tells its listeners. Most
 * tests call Advance directly to choose the exact length of a frame; the others step the world.
 * Together they fix the order of events, completions and interruptions, also when a handler
 * changes the clip in the middle of a frame.
 */
namespace Veldrin.Tests;

/// <summary>A rig's clips, events and poses.</summary>
public sealed class RigTests : EngineTest
{
    private static readonly Sprite Blade = Picture("blade");
    private static readonly Sprite Calm = Picture("calm");
    private static readonly Sprite Angry = Picture("angry");

    /// <summary>
    /// Step lies at time 0 of move, so it sounds at the start of every pass. Attack carries the
    /// hand along X and has its events at 0.25 and 0.5 s.
    /// </summary>
    private static readonly RigData Figure = new()
    {
        Name = "figure",
        Joints = [new("root", -1, Vector2.Zero), new("hand", 0, new(1, 2))],
        Slots = [new("face", 0), new("weapon", 1)],
        Skins = [new("normal", [Calm, null]), new("rage", [Angry, null])],
        Clips =
        [
            new("move", 0.5f, [], [new("step", 0)]),
            new("attack", 1, [new(1, RigChannel.X, [0, 4])], [new("warn", 0.25f), new("hit", 0.5f)]),
        ],
    };

    private readonly Rig rig;
    private readonly List<string> heard = [];

    public RigTests()
    {
        rig = new Node("Figure").Add<Rig>();
        rig.Load(Figure);
        rig.Event += (_, passed) => heard.Add(passed.Name);
        rig.Completed += play => heard.Add($"{play.Name} done");
        rig.Interrupted += play => heard.Add($"{play.Name} cut");
    }

    [Theory]
    [InlineData("attack", false, "warn, hit, attack done")]
    [InlineData("move", true, "step, move done, step, move done, step")]
    public void ALongFrameSkipsNothingAndRepeatsNothing(string clip, bool loop, string expected)
    {
        rig.Play(clip, loop);
        // In 1.2 s the loop of 0.5 s ends twice and begins a third pass; the further 0.1 s crosses
        // no event.
        rig.Advance(1.2f);
        rig.Advance(0.1f);
        Assert.Equal(expected, string.Join(", ", heard));
    }

    [Fact]
    public void ACompletionHandlerMayPlayAnotherClipWithoutInterrupting()
    {
        // The finished play is already told as done, so replacing it here is no cut. Step stays
        // unheard until the next Advance.
        rig.Play("attack")!.Completed += _ => rig.Play("move", loop: true);
        rig.Advance(1);
        Assert.Equal(["warn", "hit", "attack done"], heard);
        Assert.Equal("move", rig.Current!.Name);
    }

    [Fact]
    public void AnInterruptionCausedByAHandlerIsToldAfterItReturns()
    {
        // Handlers on the play run before those on the rig, so "returned" precedes "warn". Hit is
        // never told, because the clip was replaced before reaching it.
        rig.Play("attack")!.Event += (_, _) =>
        {
            rig.Play("move");
            heard.Add("returned");
        };
        rig.Advance(0.3f);
        rig.Advance(2);
        Assert.Equal(["returned", "warn", "attack cut", "step", "move done"], heard);
    }

    [Fact]
    public void StoppingTellsNothingMoreNotEvenWhatTheFrameHadPassed()
    {
        rig.Play("attack")!.Event += (_, _) => rig.Stop();
        // Stopping also discards this queued clip, and reports neither a cut nor a completion.
        rig.Queue("move");
        rig.Advance(5);
        Assert.Equal(["warn"], heard);
        Assert.Null(rig.Current);
    }

    [Theory]
    [InlineData(0, 1, "attack done")]
    [InlineData(3, 3, "attack done")]
    [InlineData(0.75f, 0.75f, "attack cut")]
    public void AQueuedClipTakesOverAtTheEndOrAfterItsDelay(float delay, float start, string ending)
    {
        // Delay 0 means the end of the clip. With 3, attack completes at 1 s but stays current
        // until move takes over; with 0.75 it is cut. These fractions are exact in binary, so
        // Elapsed can be compared without tolerance.
        rig.Play("attack");
        rig.Queue("move", loop: true, delay);
        rig.Advance(start - 0.125f);
        Assert.Equal("attack", rig.Current!.Name);

        rig.Advance(0.25f);
        Assert.Equal(["warn", "hit", ending, "step"], heard);
        Assert.Equal(0.125f, rig.Current.Elapsed);
    }

    [Fact]
    public void LoadingDropsListenersTintAndDressing()
    {
        rig.Play("attack");
        rig.Dress("weapon", Blade);
        rig.Color = Color.Black;
        rig.StartClip = "move";
        // Loading silently drops the running attack, so no cut is heard, and the start clip then
        // plays to no listeners.
        rig.Load(Figure);
        StepSeconds(1);
        Assert.Empty(heard);
        Assert.Equal(("move", Color.White, null), (rig.Current!.Name, rig.Color, rig.PictureIn("weapon")));
    }

    [Fact]
    public void DressingOutlastsAChangeOfSkin()
    {
        rig.Dress("weapon", Blade);
        Assert.True(rig.SetSkin("rage"));
        // An unknown skin is refused and leaves the present one on.
        Assert.False(rig.SetSkin("none"));
        Assert.Equal((Angry, Blade), (rig.PictureIn("face"), rig.PictureIn("weapon")));
    }

    [Fact]
    public void AnEventFindsBonesPosedAndFlipped()
    {
        var hand = Vector2.Zero;
        rig.Transform.Position = new(10, 0);
        rig.Flipped = true;
        rig.Play("attack")!.Event += (_, _) => hand = rig.FindBone("hand")!.Position;
        // Half of the way to 4 puts the hand at 1 + 2 = 3 from the root; flipped, that is 10 - 3 =
        // 7.
        rig.Advance(0.5f);
        Assert.Equal(new(7, 2), hand);
        Assert.Null(rig.FindBone("tail"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void OnlyARealTimeRigPlaysWhileTimeStands(bool realTime, float elapsed)
    {
        (Time.Scale, rig.RealTime, rig.Speed) = (0, realTime, 2);
        // One real second at speed 2 gives 2 s. Elapsed counts on across passes and does not
        // return to 0 every 0.5 s.
        rig.Play("move", loop: true);
        Step(60);
        Assert.Equal(elapsed, rig.Current!.Elapsed, 0.05f);
    }

    private static Sprite Picture(string name) => new(name, null!, default, Vector2.One);
}

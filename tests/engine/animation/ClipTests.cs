/*
 * Plays short clips written as text tracks and checks the transforms they move. The Clip helper
 * parses each track, and frames of a sixtieth of a second make the expected values simple to work
 * out. Animator picks its clip by trigger or bool, while ClipPlayer is told to play.
 */
namespace Veldrin.Tests;

/// <summary>Keyed clips and their players.</summary>
public sealed class ClipTests : EngineTest
{
    [Theory]
    [InlineData("size 0=1")]
    [InlineData("scale")]
    [InlineData("scale 1=1 0=2")]
    [InlineData("scale 0=1 Wobbly")]
    [InlineData("scale 0=1 2")]
    [InlineData("offset 0=1")]
    [InlineData("color 0=1")]
    public void AMalformedTrackIsRefused(string text) => Assert.False(ClipTrack.TryParse(text, null, out _));

    [Fact]
    public void ATriggerShowsAtOncePlaysOnRealTimeAndLeadsToTheNextClip()
    {
        var window = new Node("Window") { Active = false };
        var icon = new Node("Icon", new Node("Panel", window)).Transform;
        // The track names Icon alone, although it sits two levels below the window.
        var enter = Clip("Enter", "Icon.scale 0=0 0.5=1");
        (enter.Trigger, enter.Next) = ("OnEnter", "Idle");
        var animator = window.Add(
            new Animator
            {
                RealTime = true,
                Start = "Idle",
                Clips = [enter, Clip("Idle")],
            }
        );
        Time.Scale = 0;

        // Set while the window is still inactive, the trigger must outrank the start clip once it
        // opens, before any frame runs.
        animator.SetTrigger("OnEnter");
        window.Active = true;
        Assert.Equal(Vector2.Zero, icon.LocalScale);
        // 15 frames are 0.25 s, half of the clip; 16 more pass its end and bring on Idle, which
        // has no tracks and leaves the scale at 1.
        Step(15);
        Assert.Equal(0.5f, icon.LocalScale.X, 0.001f);
        Step(16);
        Assert.Equal((Vector2.One, "Idle"), (icon.LocalScale, animator.Current?.Name));
    }

    [Fact]
    public void ABoolActsOnlyWhenItChanges()
    {
        var door = new Node("Door");
        var (open, shut) = (Clip("Open", "rotation 0=0 0.1=90"), Clip("Shut", "rotation 0=90 0.2=0"));
        (open.When, shut.Unless) = ("Open", "Open");
        var animator = door.Add(new Animator { Clips = [open, shut] });

        // Setting a bool to the value it already has, false at first, starts nothing, so Shut does
        // not play.
        animator.SetBool("Open", false);
        Assert.Null(animator.Current);
        animator.SetBool("Open", true);
        StepSeconds(1);
        animator.SetBool("Open", true);
        Assert.Equal(90, door.Transform.Rotation);
        animator.SetBool("Open", false);
        Assert.Equal(0.2f, animator.CurrentLength);
    }

    [Fact]
    public void AnOffsetFollowsItsNodeAndStoppingRewindsIt()
    {
        var box = new Node("Box");
        var player = box.Add(new ClipPlayer { Clips = [Clip("Hop", "offset 0=0,0 1=0,60")] });
        player.Play();
        Step(10);
        box.Transform.Position = new Vector2(100, 100);
        // 30 frames in all are 0.5 s, an offset of 30 above the node's new place at 100.
        Step(20);
        Assert.Equal(130, box.Transform.Position.Y, 0.01f);
        player.Stop();
        Assert.Equal(new Vector2(100, 100), box.Transform.Position);
    }

    // A player in steps shows each clip at whole steps of time, and its end as it is.
    [Fact]
    public void APlayerInStepsShowsWholeStepsAndTheEndAsItIs()
    {
        var dial = new Node("Dial");
        var player = dial.Add(new ClipPlayer { Steps = 4, Clips = [Clip("Turn", "rotation 0=0 0.9=90")] });
        player.Play();
        var shown = new List<float>();
        // Four steps a second show 0 at 14 frames, 0.25 s at 16 and 0.5 s at 32. After 92 the true
        // end, 90, is shown and not the 75 of the last whole step.
        foreach (var frames in (int[])[14, 2, 16, 60])
        {
            Step(frames);
            shown.Add(MathF.Round(dial.Transform.Rotation, 3));
        }
        Assert.Equal([0, 25, 50, 90], shown);
    }

    private static AnimationClip Clip(string name, params string[] tracks) =>
        new() { Name = name, Tracks = [.. tracks.Select(track => ClipTrack.Parse(track))] };
}

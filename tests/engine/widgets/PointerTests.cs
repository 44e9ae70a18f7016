/*
 * Places listeners under a simulated finger and compares the exact sequence of events that each of
 * them heard. Ear implements the listener interfaces and logs every call, so an extra event fails
 * a test as surely as a missing one. Presses and releases take effect when a frame is stepped,
 * which Pull and LetGo do themselves.
 */
namespace Veldrin.Tests;

/// <summary>Who hears a press, a drag and a release.</summary>
public sealed class PointerTests : WidgetTest
{
    [Fact]
    public void APressIsCapturedAndItsRecordStaysCurrent()
    {
        var pressed = Box(Screen, 100, 100).Add<Ear>();
        var other = Box(Screen, 100, 100, x: 200).Add<Ear>();

        Pull(Middle, new Vector2(200, 0));
        // The listener kept the event object from the press; it must be the one that later moves
        // update, not a snapshot.
        Assert.Equal(Middle + new Vector2(200, 0), pressed.Press!.Position);
        LetGo();

        Assert.Equal(["down", "exit", "up"], pressed.Heard);
        // The finger was lifted over this box, but the press belongs to the other, so neither up
        // nor click arrives here.
        Assert.Equal(["exit"], other.Heard);
    }

    [Fact]
    public void ATapWaitsForTheFrameAndStopsAtTheNearestListener()
    {
        var window = Box(Screen, 400, 400).Add<Ear>();
        var button = Box(window.Node, 100, 100).Add<Ear>();
        Box(button.Node, 50, 50).Add<Image>();
        Time.Scale = 0;

        // Both happen before a frame passes, so the release must not wipe out the press that is
        // still waiting.
        Pointer.Press(Middle);
        Pointer.Release(Middle);
        Assert.Empty(button.Heard);
        Step();

        Assert.Equal(["down", "up", "click", "exit"], button.Heard);
        // The picture on the button hears nothing itself, so the tap climbs to the button and ends
        // there; the window behind gets no down or click.
        Assert.Equal(["exit"], window.Heard);
    }

    [Fact]
    public void LosingTheFocusReleasesWithoutAClickEvenIfTheListenerWasHidden()
    {
        var ear = Box(Screen, 100, 100).Add<Ear>();
        Pull(Middle, Vector2.One);
        ear.Node.Active = false;

        World.SetFocus(false);
        Step();
        ear.Node.Active = true;
        // The press already ended with the loss of focus, so this release must add neither a
        // second up nor a click.
        LetGo();

        Assert.Equal(["down", "up"], ear.Heard);
    }

    [Fact]
    public void HitsGoFromFrontToBackAndRespectOrderGroupsMasksAndScale()
    {
        // Built first, yet expected first in the list, because its canvas has the higher sort
        // order.
        var overlay = Box(Screen, 100, 100).Add(new Canvas { SortOrder = 1 }).Node.Add<Image>().Node;
        var back = Box(Screen, 100, 100).Add<Image>().Node;
        var front = Box(back, 100, 100).Add<Image>().Node;
        Box(Box(Screen, 9, 9).Add(new CanvasGroup { TakesPointer = false }).Node, 100, 100).Add<Image>();
        // The mask covers 25.5 to 34.5 right of the middle, so its child is cut away at the tested
        // point although its own box reaches there.
        Box(Box(Screen, 9, 9, x: 30).Add<Mask>().Node, 100, 100).Add<Image>();
        Box(Screen, 100, 100).Add<Image>().Transform.LocalScale = Vector2.Zero;
        Box(Screen, 100, 100).Add<Label>();

        Assert.Equal([overlay, front, back], Pointer.HitsAt(Middle));
    }

    [Fact]
    public void ATapPassedToEveryHitReachesAControlOnce()
    {
        var button = Box(Screen, 100, 100).Add<Ear>();
        Box(button.Node, 50, 50).Add<Image>();

        foreach (var hit in Pointer.HitsAt(Middle))
            Pointer.Send<IClickable>(hit, listener => listener.OnPointerClick(new PointerEvent(Middle)));

        // The picture lies under the same point as its button, and that must not make the button
        // hear the tap twice.
        Assert.Equal(["click"], button.Heard);
    }

    /// <summary>
    /// A move of 5 still counts as a tap; at 40 the list takes over the finger, and the row gets
    /// its up without a click.
    /// </summary>
    [Theory]
    [InlineData(5, "down up click exit")]
    [InlineData(40, "down up exit")]
    public void ADragOfTheListCancelsTheClickButASlipDoesNot(float distance, string heard)
    {
        var view = Box(Screen, 300, 300);
        // The content is 900 high and centred 300 lower, so its top meets the view's top. The row,
        // 300 above the content's centre, then lies right under the finger.
        view.Add(new ScrollView { Content = Box(view, 300, 900, y: -300) });
        var row = Box(view.Children[0], 300, 200, y: 300).Add<Ear>();

        Pull(Middle, new Vector2(0, distance));
        LetGo();

        Assert.Equal(heard, string.Join(' ', row.Heard));
    }

    /// <summary>Notes the pointer events that it hears.</summary>
    private sealed class Ear : Component, IPressable, IClickable, ILeavable
    {
        public List<string> Heard { get; } = [];
        public PointerEvent? Press { get; private set; }

        public void OnPointerDown(PointerEvent pointer)
        {
            Press = pointer;
            Heard.Add("down");
        }

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");

        public void OnPointerExit(PointerEvent pointer) => Heard.Add("exit");
    }
}

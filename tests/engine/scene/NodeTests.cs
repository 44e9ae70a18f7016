/*
 * Follows nodes and components from creation to destruction, and checks how poses pass from parent
 * to child and how events reach their listeners. A Spy writes the name of each hook into the
 * shared list of calls as it runs, and an Ear hands each event to a delegate. Heard compares that
 * list, order included, and empties it, so each check covers only what came after the last one.
 */
namespace Veldrin.Tests;

/// <summary>The life cycle of nodes and components.</summary>
public sealed class NodeTests : EngineTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void HooksWaitForTheFirstActivationAndFollowAncestors()
    {
        // Under an inactive parent the child hears nothing, not even its creation, though a frame
        // passes.
        var parent = new Node("parent") { Active = false };
        new Node("child", parent).Add(new Spy(calls));
        Step();
        Heard("");

        // Create and enable run within the assignment itself; start waits for the next frame.
        parent.Active = true;
        Heard("create enable");
        Step(2);
        Heard("pause start fixed update late fixed update late");

        // Switching off and on again repeats disable and enable, but neither create nor start.
        parent.Active = false;
        parent.Active = true;
        Step();
        Heard("disable enable fixed update late");
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrame()
    {
        var parent = new Node("parent") { Tag = "Mob" };
        var spy = new Node("child", parent).Add(new Spy(calls));
        // Drops the create and enable that adding to an active node has already caused.
        calls.Clear();

        // The child goes with its parent, but still gets its start and updates in this frame
        // before it is disabled and destroyed.
        parent.Destroy();
        Assert.True(spy.IsAlive());
        Step();

        Heard("pause start update late disable destroy");
        Assert.False(spy.IsAlive() || spy.Node.IsAlive());
        Assert.Empty(Node.AllWithTag("Mob"));
        Assert.Null(Node.Find("child"));
    }

    [Fact]
    public void AThrowingHookIsLoggedAndTheFrameGoesOn()
    {
        // This spy notes into a list of its own, so an update found in calls can only be the
        // second node's.
        new Node("first").Add(new Spy([]) { OnUpdate = () => throw new InvalidOperationException("boom") });
        new Node("second").Add(new Spy(calls));
        Step();

        Assert.Contains("update", calls);
        Assert.Contains("boom", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void AtScaleZeroUpdatesGoOnWithoutPhysicsSteps()
    {
        new Node("node").Add(new Spy(calls));
        Time.Scale = 0;
        Step(30);

        Assert.Equal(30, calls.Count(call => call == "update"));
        Assert.DoesNotContain("fixed", calls);
        // Thirty frames make half a second of real time, while the scaled clock stands still.
        Assert.Equal((0, 0.5), (Time.Now, Math.Round(Time.Real, 3)));
    }

    [Fact]
    public void ChildrenFollowTheirParentsPoseAndRectangle()
    {
        var panel = new Node("panel").Transform;
        var corner = new Node("corner", panel.Node).Transform;
        panel.Size = new Vector2(200, 100);
        // Anchored to the upper right corner of a 200 by 100 panel, the child lies half of each
        // side from the middle, at (100, 50).
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        Assert.Equal(new Vector2(100, 50), corner.Position);

        panel.Width = 400;
        panel.LocalScale = new Vector2(-2, 2);
        // Half of the new width is 200, times -2 gives -400; half of the height is 50, times 2
        // gives 100.
        Assert.Equal(new Vector2(-400, 100), corner.Position);

        corner.Node.SetParent(null, keepWorldPose: true);
        Assert.Equal((new Vector2(-400, 100), new Vector2(-2, 2)), (corner.Position, corner.Scale));

        var cart = new Node("cart").Transform;
        corner.Node.SetParent(cart.Node);
        // The panel is no longer an ancestor, so of the two moves that follow just the cart's may
        // show.
        var onCart = corner.Position;
        (panel.Position, cart.Position) = (new Vector2(-5, 0), new Vector2(1, 2));
        Assert.Equal(onCart + new Vector2(1, 2), corner.Position);
    }

    [Fact]
    public void ListenersMayLeaveAndRaiseDuringADelivery()
    {
        var last = new Ear(e => calls.Add($"last{e}"));
        // On event 1 it raises event 2 from inside the delivery, and on event 2 it takes last off
        // the list.
        var first = new Ear(e =>
        {
            calls.Add($"first{e}");
            if (e == 1)
                Events.Raise(2);
            else
                Events.StopListening(last);
        });
        foreach (var ear in (Ear[])[first, first, new(e => calls.Add($"middle{e}")), last])
            Events.Listen(ear);

        Events.Raise(1);

        // Event 2 is delivered in full before event 1 goes on to middle. Last hears neither, as it
        // left before its turn, and first hears each once although it was added twice.
        Heard("first1 first2 middle2 middle1");
    }

    private void Heard(string expected)
    {
        Assert.Equal(expected, string.Join(' ', calls));
        calls.Clear();
    }

    /// <summary>Listens to events.</summary>
    private sealed class Ear(Action<int> hear) : IListener<int>
    {
        public void OnEvent(int e) => hear(e);
    }

    /// <summary>Notes each hook as it runs.</summary>
    private sealed class Spy(List<string> calls) : Component
    {
        /// <summary>
        /// Runs after the update has been noted, so a hook that throws still leaves its note.
        /// </summary>
        public Action? OnUpdate { get; init; }

        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnPause(bool paused) => calls.Add("pause");

        protected override void OnStart() => calls.Add("start");

        protected override void FixedUpdate() => calls.Add("fixed");

        protected override void LateUpdate() => calls.Add("late");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");

        protected override void Update()
        {
            calls.Add("update");
            OnUpdate?.Invoke();
        }
    }
}

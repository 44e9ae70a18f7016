/*
 * Checks what trigger listeners are told as colliders appear, move, change layer, switch off or
 * are destroyed. The constructor sets up a trigger at the origin, and the Listener on its node
 * writes each contact down as + or - and the other node's name. Most tests change something and
 * then call Expect, which steps the engine, compares the notes and empties them. Counter keeps
 * only the number of open contacts, for tests that compare totals or must not allocate.
 */
namespace Veldrin.Tests;

/// <summary>When trigger contacts begin and end.</summary>
public sealed class ContactTests : RoomTest
{
    private readonly Collider trap;
    private readonly Listener heard;

    public ContactTests()
    {
        trap = Place(new BoxCollider { IsTrigger = true }, 0, 0);
        heard = trap.Node.Add<Listener>();
    }

    [Fact]
    public void EachOverlapIsToldOnceWhetherItComesByTeleportEnablingOrATripThroughAPool()
    {
        var hero = Place(new CircleCollider(), 64, 0, "hero");
        Expect("");
        hero.Transform.Position = Vector2.Zero;
        Expect("+hero");
        trap.Enabled = false;
        Expect("-hero");
        trap.Enabled = true;
        Expect("+hero");
        // Both switches happen between two steps, yet the contact must be told as ended and begun
        // again, not passed over as unchanged.
        hero.Node.Active = false;
        hero.Node.Active = true;
        Expect("-hero +hero");
        hero.Node.Destroy();
        Expect("-hero");
    }

    [Fact]
    public void IgnoredLayersUntilTheNodeLeavesThemAndTheContactsOfChildrenAreNotTold()
    {
        // Three contacts must stay untold: the ghost's, as its layer is ignored, the hero's with
        // the child, as the listener sits on the parent, and the hero's with the trap, as they lie
        // apart.
        Physics.IgnoreLayers("Ghosts", "Default");
        var ghost = Place(new CircleCollider(), 0, 0, "ghost").Node;
        ghost.Layer = "Ghosts";
        Place(new CircleCollider { IsTrigger = true }, 5, 0).Node.SetParent(trap.Node);
        Place(new CircleCollider(), 5, 0, "hero");
        Expect("");
        ghost.Layer = "Default";
        Expect("+ghost");
    }

    [Fact]
    public void AListenerOnALayerThatNoneMeetStillHearsAndShotsAreHeardOnceOneOfThemListens()
    {
        // Crowd ignores itself, Shots and Default, so of the colliders at this spot the member may
        // meet just the hero.
        Physics.IgnoreLayers("Crowd", "Crowd");
        Physics.IgnoreLayers("Crowd", "Shots");
        Physics.IgnoreLayers("Default", "Shots");
        Physics.IgnoreLayers("Default", "Crowd");
        var member = Place(new CircleCollider { IsTrigger = true }, 20, 9, "member");
        member.Node.Layer = "Crowd";
        var crowd = member.Node.Add<Listener>();
        var shot = Place(new CircleCollider { IsTrigger = true }, 20, 9, "shot");
        shot.Node.Layer = "Shots";
        Place(new CircleCollider(), 20, 9, "hero").Node.Layer = "Heroes";
        Step(6);
        Assert.Equal("+hero", string.Join(' ', crowd.Notices));

        // The first shot has lain here without a listener; a listener that arrives later on the
        // same layer must still hear of it and of the hero, once each.
        var other = Place(new CircleCollider { IsTrigger = true }, 20, 9, "other");
        other.Node.Layer = "Shots";
        var shots = other.Node.Add<Listener>();
        Step(6);
        Assert.Equal("+shot +hero", string.Join(' ', shots.Notices));
    }

    [Fact]
    public void ContactsAreFollowedWhileAnyListenerStaysOnTheNode()
    {
        var counter = trap.Node.Add<Counter>();
        // Taking away a component that does not listen, and then one of two listeners, must not
        // end the telling for the counter that stays.
        trap.Node.Add<Mute>().Destroy();
        heard.Destroy();
        Step(2);
        var hero = Place(new CircleCollider(), 0, 0, "hero");
        Step(2);
        Assert.Equal(1, counter.Open);
        hero.Transform.Position = new Vector2(64, 0);
        Step(2);
        Assert.Equal(0, counter.Open);
    }

    [Fact]
    public void AColliderThatSwitchesOffAtItsFirstContactGetsNoSecond()
    {
        // Both circles overlap the trap in the same step. The first notice switches the trap off,
        // so that contact is closed and the second is never opened.
        Place(new CircleCollider(), 0.3f, 0, "first");
        Place(new CircleCollider(), 0, 0, "second");
        heard.OnEnter = () => trap.Node.Active = false;
        Expect("+first -first");
    }

    [Fact]
    public void AMovingCrowdIsToldExactlyWhatQueriesFindAndAllocatesNothingOnceSettled()
    {
        var crowd = Enumerable.Range(0, 200).Select(_ => Place(new CircleCollider { IsTrigger = true }, 0, 0)).ToList();
        var counters = crowd.ConvertAll(collider => collider.Node.Add<Counter>());
        var places = crowd.ConvertAll(_ => Rand.InUnitDisc * 8);
        // The trap's Listener builds a string for each notice, which would spoil the count of
        // allocated bytes.
        trap.Enabled = false;

        Shuffle();
        Shuffle();
        // The runtime may still be compiling faster code in the background and allocate once when it switches over,
        // so a settled crowd is one that has a round without a single allocation.
        var least = Enumerable.Range(0, 3).Min(_ => AllocatedBy(Shuffle));
        Assert.Equal(0, least);
        // An enter told twice or an exit left out would shift a counter away from what a query
        // finds now.
        Assert.Equal(crowd.Select(collider => collider.Overlapping().Count), counters.Select(counter => counter.Open));

        static long AllocatedBy(Action action)
        {
            // This counts the bytes of the calling thread alone, so work on other threads does not
            // disturb it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            action();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        void Shuffle()
        {
            // Round 0 turns nothing, so each call runs through the same five layouts, and room
            // made for them in the first call suffices later.
            for (var round = 0; round < 5; round++)
            {
                for (var i = 0; i < crowd.Count; i++)
                    crowd[i].Transform.Position = places[i].Rotated(round * i);
                Step(2);
            }
        }
    }

    /// <summary>
    /// Notices are compared in the order they came. Clearing them means that each call sees just
    /// what happened since the one before, and an empty string stands for silence.
    /// </summary>
    private void Expect(string notices)
    {
        Step(6);
        Assert.Equal(notices, string.Join(' ', heard.Notices));
        heard.Notices.Clear();
    }

    /// <summary>Notes the contacts that it hears of.</summary>
    private sealed class Listener : Component, ITriggerListener
    {
        public List<string> Notices { get; } = [];
        public Action? OnEnter { get; set; }

        /// <summary>
        /// The note is written before the callback runs, so an exit that the callback causes is
        /// listed after its enter.
        /// </summary>
        public void OnTriggerEnter(Collider other)
        {
            Notices.Add("+" + other.Node.Name);
            OnEnter?.Invoke();
        }

        public void OnTriggerExit(Collider other) => Notices.Add("-" + other.Node.Name);
    }

    /// <summary>Counts contacts.</summary>
    private sealed class Counter : Component, ITriggerListener
    {
        /// <summary>
        /// Goes up with each enter and down with each exit, so it returns to zero only if the two
        /// are told in pairs.
        /// </summary>
        public int Open { get; private set; }

        public void OnTriggerEnter(Collider other) => Open++;

        public void OnTriggerExit(Collider other) => Open--;
    }

    /// <summary>Hears nothing.</summary>
    private sealed class Mute : Component;
}

namespace Veldrin.Tests;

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
    public void Each_overlap_is_told_once_whether_it_comes_by_teleport_enabling_or_a_trip_through_a_pool()
    {
        var hero = Place(new CircleCollider(), 64, 0, "hero");
        Expect("");
        hero.Transform.Position = Vector2.Zero;
        Expect("+hero");
        trap.Enabled = false;
        Expect("-hero");
        trap.Enabled = true;
        Expect("+hero");
        hero.Node.Active = false;
        hero.Node.Active = true;
        Expect("-hero +hero");
        hero.Node.Destroy();
        Expect("-hero");
    }

    [Fact]
    public void Ignored_layers_and_the_contacts_of_children_are_not_told()
    {
        Physics.IgnoreLayers("Ghosts", "Default");
        Place(new CircleCollider(), 0, 0, "ghost").Node.Layer = "Ghosts";
        Place(new CircleCollider { IsTrigger = true }, 5, 0).Node.SetParent(trap.Node);
        Place(new CircleCollider(), 5, 0, "hero");
        Expect("");
    }

    [Fact]
    public void A_collider_that_switches_off_at_its_first_contact_gets_no_second()
    {
        Place(new CircleCollider(), 0.3f, 0, "first");
        Place(new CircleCollider(), 0, 0, "second");
        heard.OnEnter = () => trap.Node.Active = false;
        Expect("+first -first");
    }

    [Fact]
    public void A_moving_crowd_is_told_exactly_what_queries_find_and_allocates_nothing_once_settled()
    {
        var crowd = Enumerable.Range(0, 200).Select(_ => Place(new CircleCollider { IsTrigger = true }, 0, 0)).ToList();
        var counters = crowd.ConvertAll(collider => collider.Node.Add<Counter>());
        var places = crowd.ConvertAll(_ => Rand.InUnitDisc * 8);
        trap.Enabled = false;

        Shuffle();
        Shuffle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Shuffle();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(crowd.Select(collider => collider.Overlapping().Count), counters.Select(counter => counter.Open));

        void Shuffle()
        {
            for (var round = 0; round < 5; round++)
            {
                for (var i = 0; i < crowd.Count; i++)
                    crowd[i].Transform.Position = places[i].Rotated(round * i);
                Step(2);
            }
        }
    }

    private void Expect(string notices)
    {
        Step(6);
        Assert.Equal(notices, string.Join(' ', heard.Notices));
        heard.Notices.Clear();
    }

    private sealed class Listener : Component, ITriggerListener
    {
        public List<string> Notices { get; } = [];
        public Action? OnEnter { get; set; }

        public void OnTriggerEnter(Collider other)
        {
            Notices.Add("+" + other.Node.Name);
            OnEnter?.Invoke();
        }

        public void OnTriggerExit(Collider other) => Notices.Add("-" + other.Node.Name);
    }

    private sealed class Counter : Component, ITriggerListener
    {
        public int Open { get; private set; }

        public void OnTriggerEnter(Collider other) => Open++;

        public void OnTriggerExit(Collider other) => Open--;
    }
}

/*
 * Drives a small tree frame by frame and compares the trace its tasks leave. Each Deed writes its
 * name in capitals when it starts and in small letters when it updates, so the text shows both
 * order and restarts. Expect steps the world, checks the trace and empties it, so each call covers
 * only its own ticks.
 */
namespace Veldrin.Tests;

/// <summary>The order in which a tree runs and aborts its tasks.</summary>
public sealed class BehaviourTreeTests : EngineTest
{
    private readonly List<string> trace = [];
    private readonly BehaviourTree tree;
    private readonly Deed born;
    private readonly Deed move;
    private readonly Deed dead;

    public BehaviourTreeTests()
    {
        (born, move, dead) = (new Deed("born", trace), new Deed("move", trace), new Deed("dead", trace));
        // Born runs once, then the loop repeats move and attack.
        var root = new InOrder { Tasks = [born, new Forever { Tasks = [move, new Deed("attack", trace)] }] };
        tree = new Node("Enemy").Add(
            new BehaviourTree
            {
                Root = root,
                AbortEvents = ["Slain"],
                OnAbort = dead,
            }
        );
    }

    [Fact]
    public void ALoopMakesAtMostOnePassATickAndStartsARunningTaskOnce()
    {
        Expect(2, "BORN born MOVE move ATTACK attack MOVE move ATTACK attack");
        move.Status = BehaviourStatus.Running;
        Expect(2, "MOVE move move");
        // A failure ends the pass before attack, but not the loop: the next tick starts move
        // afresh.
        move.Status = BehaviourStatus.Failure;
        Expect(2, "move MOVE move");
    }

    [Fact]
    public void AnEventAbortsAnyTaskAtTheNextTickOnceAndDoesNotLingerIntoTheNextLife()
    {
        tree.Node.Add<BehaviourStarter>();
        born.Status = BehaviourStatus.Running;
        dead.Effect = () => tree.Enabled = false;
        Expect(1, "BORN born");

        tree.SendEvent("Slain");
        tree.SendEvent("Slain");
        // Zero ticks: sending an event only records it, and two sent before a tick abort once.
        Expect(0, "");
        Expect(3, "DEAD dead");

        // This one reaches a tree that dead has switched off, and must be forgotten when the node
        // comes back.
        tree.SendEvent("Slain");
        tree.Node.Active = false;
        tree.Node.Active = true;
        Expect(2, "BORN born born");
    }

    [Fact]
    public void ATaskThatSwitchesTheTreeOffIsTheLastToRun()
    {
        // The effect runs inside move's update, so attack is skipped although move succeeds.
        // Enabling the tree again begins at the root.
        move.Effect = () => tree.Enabled = false;
        Expect(3, "BORN born MOVE move");
        tree.Enabled = true;
        Expect(3, "BORN born MOVE move");
    }

    private void Expect(int ticks, string expected)
    {
        Step(ticks);
        Assert.Equal(expected, string.Join(' ', trace));
        trace.Clear();
    }

    /// <summary>Notes its start in capitals and each update in small letters.</summary>
    private sealed class Deed(string name, List<string> trace) : BehaviourTask
    {
        public BehaviourStatus Status { get; set; } = BehaviourStatus.Success;
        public Action? Effect { get; set; }

        protected override void OnStart() => trace.Add(name.ToUpperInvariant());

        protected override BehaviourStatus OnUpdate()
        {
            trace.Add(name);
            Effect?.Invoke();
            return Status;
        }
    }
}

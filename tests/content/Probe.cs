namespace Veldrin.Tests;

/// <summary>A component with a member of every shape that templates can set.</summary>
public sealed class Probe : Component
{
    [Authored]
    public int Count;

    [Authored]
    public Color Tint;

    [Authored]
    public Edges Padding;

    [Authored]
    public Vector2[] Points = [];

    [Authored]
    public TimeSpan? Parsed;

    [Authored]
    public FramePhase Phase;

    [Authored]
    public Node? Target;

    [Authored]
    public Probe? Other;

    [Authored]
    public List<Node> Nodes = [];

    [Authored]
    public List<Slot> Slots = [];

    [Authored]
    public Dictionary<string, Pair> Pairs = [];

    [Authored]
    public Shape? Outline;

    [Authored, Phrase]
    public string? Key;

    /// <summary>The hooks run so far by probes of this world.</summary>
    public static List<string> Hooks => World.Current.Service<List<string>>();

    [Authored]
    public string Text { get; private set; } = "";

    /// <summary>Set by <see cref="Doubled"/>'s setter alone, which templates must call.</summary>
    public int Twice;

    [Authored]
    public int Doubled
    {
        get;
        set
        {
            field = value;
            Twice = 2 * value;
        }
    }

    protected override void OnCreate() => Hooks.Add($"create {Node.Name} {Count}");

    protected override void OnDestroy() => Hooks.Add($"destroy {Node.Name}");

    /// <summary>A plain class inside a component.</summary>
    public sealed class Slot
    {
        public Node Holder = null!;
        public float Weight = 1;
    }

    /// <summary>A value written as a list of constructor arguments.</summary>
    public sealed record Pair(Node First, int Second = 7);

    /// <summary>A member whose subclass the template names.</summary>
    public abstract class Shape;

    /// <summary>One such subclass.</summary>
    public sealed class RingShape : Shape
    {
        public float Radius { get; init; }
    }
}

namespace Veldrin.Tests;

/// <summary>A canvas to build on, and a finger. Places are measured from the parent's centre.</summary>
public abstract class WidgetTest : EngineTest
{
    protected static readonly Vector2 Middle = Canvas.Size / 2;

    protected WidgetTest() => Screen = new Node("Screen").Add<Canvas>().Node;

    protected Node Screen { get; }

    protected static Node Box(Node parent, float width, float height, float x = 0, float y = 0) =>
        new("Box", parent) { Transform = { Size = new Vector2(width, height), AnchoredPosition = new Vector2(x, y) } };

    protected void Tap(Vector2 at)
    {
        Pointer.Press(at);
        Pointer.Release(at);
        Step();
    }

    protected void Tap(Component control) => Tap(control.Transform.WorldRect.Centre);

    /// <summary>Presses and moves, but does not let go.</summary>
    protected void Pull(Vector2 from, Vector2 by, int frames = 10)
    {
        Pointer.Press(from);
        for (var i = 1; i <= frames; i++)
        {
            Pointer.Move(from + by * i / frames);
            Step();
        }
    }

    protected void LetGo()
    {
        Pointer.Release(Pointer.Position);
        Step();
    }
}

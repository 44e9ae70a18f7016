namespace Veldrin.Playtest;

public sealed partial class Driver
{
    // Pixels per frame. A control that moves faster is still flying in.
    private const float SteadyPace = 2;

    // Enough to bring a drag's speed down to nothing, so that the list does not glide on.
    private const int RestingFrames = 14;

    // Of a view's length: the most that one drag scrolls.
    private const float LongestPull = 0.45f;

    public int Taps { get; private set; }

    /// <summary>Whether a finger in the middle of this node would touch it, and not something in front of it.</summary>
    public static bool CanTap(Node node)
    {
        var centre = CentreOf(node);
        if (!node.ActiveInHierarchy || !Canvas.Screen.Contains(centre) || Pointer.HitAt(centre) is not { } hit)
            return false;
        return hit.IsWithin(node)
            || (Pointer.Listener<IClickable>(node) is { } control && control == Pointer.Listener<IClickable>(hit));
    }

    /// <inheritdoc cref="FindAll"/>
    public static bool CanTap(string path) => FindAll(path).Exists(CanTap);

    public static Vector2 CentreOf(Node node) => node.Transform.WorldRect.Centre;

    /// <summary>Waits until a control of this name or path can really be hit, scrolling it into view if need be, and taps it.</summary>
    public void Tap(string path) => TapAt(Reach(() => FindAll(path), path));

    public void Tap(Node control) => TapAt(Reach(() => [control], control.Path));

    public void Tap(Component control) => Tap(control.Node);

    /// <summary>Taps whatever lies at a point of the screen.</summary>
    public void TapAt(Vector2 point)
    {
        Taps++;
        Press(point);
        Release();
    }

    /// <summary>Lets go while still moving, so a list glides on.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f)
    {
        Press(from);
        MoveTo(to, seconds);
        Release();
    }

    public void Press(Vector2 point)
    {
        Pointer.Press(point);
        Step();
    }

    /// <summary>Moves the finger in a straight line, for at least one frame.</summary>
    public void MoveTo(Vector2 point, float seconds = 0)
    {
        var from = Pointer.Position;
        var frames = Math.Max(1, (int)(seconds * FramesPerSecond));
        for (var frame = 1; frame <= frames; frame++)
        {
            Pointer.Move(Vector2.Lerp(from, point, (float)frame / frames));
            Step();
        }
    }

    public void Release()
    {
        Pointer.Release(Pointer.Position);
        Step();
    }

    /// <summary>Taps a text input and types into it.</summary>
    public void Type(string path, string text)
    {
        Tap(path);
        Expect(Keyboard.IsWanted, $"{path} to take the keyboard");
        Keyboard.Type(text);
        Step();
    }

    /// <summary>Drags a list on from where it stands until it shows a cell that has not been made yet.</summary>
    public void ScrollUntil(ScrollView view, Func<bool> found)
    {
        while (!found())
        {
            Expect(view.Position < 1, $"to find it before the end of {view.Node}");
            WaitUntil(() => CanTap(view.Node));
            var before = view.Offset;
            Pull(view, view.Horizontal ? -Vector2.UnitX * view.ViewLength : Vector2.UnitY * view.ViewLength);
            Expect(view.Offset > before, $"{view.Node} to scroll");
        }
    }

    private static ScrollView? ViewHiding(Node control)
    {
        var view = control.Parent?.GetInParents<ScrollView>();
        return
            view is { IsRunning: true }
            && !view.Viewport.Transform.WorldRect.Contains(CentreOf(control))
            && CanTap(view.Node)
            ? view
            : null;
    }

    private Vector2 Reach(Func<List<Node>> find, string what)
    {
        for (var deadline = Time.Real + Patience; Time.Real < deadline; )
        {
            var candidates = find();
            if (candidates.Find(CanTap) is { } control)
            {
                var before = CentreOf(control);
                Step();
                if (CanTap(control) && Vector2.Distance(before, CentreOf(control)) <= SteadyPace)
                    return CentreOf(control);
            }
            else if (
                candidates.Find(node => ViewHiding(node) is not null) is { } hidden
                && ViewHiding(hidden) is { } view
            )
                Pull(view, CentreOf(view.Viewport) - CentreOf(hidden));
            else
                Step();
        }

        var reason = find() is [{ ActiveInHierarchy: true } first, ..]
            ? $"at {CentreOf(first)} the pointer hits {Pointer.HitAt(CentreOf(first))?.Path ?? "nothing"}"
            : "no such node is active";
        throw new PlaytestFailure($"Stuck for {Patience} s, trying to reach {what}: {reason}.");
    }

    private void Pull(ScrollView view, Vector2 wanted)
    {
        var window = view.Viewport.Transform.WorldRect;
        var reach = window.Size * LongestPull * (view.Horizontal ? Vector2.UnitX : Vector2.UnitY);
        Press(window.Centre);
        MoveTo(window.Centre + Vector2.Clamp(wanted, -reach, reach), seconds: 0.2f);
        Step(RestingFrames);
        Release();
    }
}

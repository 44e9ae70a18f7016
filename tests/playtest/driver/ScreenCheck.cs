using System.Text.RegularExpressions;

namespace Veldrin.Playtest;

/// <summary>Looks over the widgets on the screen for what a player would call broken.</summary>
public static partial class ScreenCheck
{
    // Fainter text is fading in or out; a fainter image hides nothing.
    private const float Solid = 0.45f;

    // In font sizes: the air around a label's letters, in which another label may stand.
    private const float Air = 0.2f;

    // Of a label's shown area: what a toast or a number may hide of it before the label counts as covered.
    private const float Hidden = 0.2f;

    public static List<string> Faults()
    {
        var seen = OnTheScreen();
        var own = seen.Select(item => FaultOf(item) is { } fault ? $"{item.Widget.Node} {fault}" : null);
        return [.. own.OfType<string>(), .. Overlaps(seen), .. Covers(seen), .. CoversInTheWorld(seen)];
    }

    /// <summary>
    /// Only the numbers and toasts that cover a label in the world, for a look in the middle of a fight, where the
    /// rest of the screen is still coming and going.
    /// </summary>
    public static List<string> CoversInTheWorld() => [.. CoversInTheWorld(OnTheScreen())];

    private static List<Seen> OnTheScreen()
    {
        List<Seen> seen = [];
        foreach (var canvas in Node.FindAll<Canvas>().Where(IsSheet).OrderBy(canvas => canvas.SortOrder))
            Collect(canvas.Node, new Frame(1, Canvas.Screen, Scrolls: false), seen);
        return seen;
    }

    private static bool IsSheet(Canvas canvas) =>
        canvas.IsRunning && (canvas.SortOrder != 0 || canvas.Node.Parent?.GetInParents<Canvas>() is null);

    private static void Collect(Node node, Frame frame, List<Seen> seen)
    {
        if (node.Get<CanvasGroup>() is { IsRunning: true } group)
            frame = frame with { Opacity = frame.Opacity * group.Alpha };

        foreach (
            var widget in node.Components.OfType<Widget>().Where(w => w.IsRunning && w.Alpha * frame.Opacity > Solid)
        )
        {
            var extent = widget is Label label ? label.Extent.Grown(-Air * label.FittedSize) : widget.Extent;
            var box = extent.Transformed(node.Transform.Matrix);
            if (box.Overlaps(frame.Clip))
                seen.Add(new Seen(widget, box, frame));
        }

        if (node.Get<Mask>() is { IsRunning: true })
        {
            var scrolls = frame.Scrolls || node.GetInParents<ScrollView>() is not null;
            frame = frame with { Clip = Intersect(frame.Clip, node.Transform.WorldRect), Scrolls = scrolls };
        }
        foreach (var child in node.Children)
        {
            if (child.Active && (child.Get<Canvas>() is not { } canvas || (canvas.IsRunning && !IsSheet(canvas))))
                Collect(child, frame, seen);
        }
    }

    private static string? FaultOf(Seen item) =>
        item.Widget switch
        {
            Image { Sprite: null, Fill: > 0 } image
                when image.Color == Color.White && MathF.Min(item.Box.Width, item.Box.Height) > 8 =>
                "is a white box without a sprite",
            Label { Phrase.Length: > 0, Text: "" } label => $"has no text for the phrase {label.Phrase}",
            Label { Text: "" } => null,
            Label { Overflows: true } label => $"fits \"{label.Text}\" only at {label.FittedSize:0.#} px",
            Label { LacksGlyphs: true } label => $"has no font for some of \"{label.Text}\"",
            Label label when KeyOrPlaceholder().IsMatch(label.Text) => $"shows the raw text \"{label.Text}\"",
            Label label when !item.Frame.Scrolls && !Holds(item.Frame.Clip, item.Box) =>
                $"is cut off: \"{label.Text}\"",
            _ => null,
        };

    // Two labels may share a place if a picture lies between them, as under a dialog.
    private static IEnumerable<string> Overlaps(List<Seen> seen)
    {
        for (var back = 0; back < seen.Count; back++)
        {
            for (var front = back + 1; front < seen.Count && seen[back].IsText; front++)
            {
                var (a, b) = (seen[back], seen[front]);
                if (!b.IsText || !a.Shown.Overlaps(b.Shown))
                    continue;
                var middle = Intersect(a.Shown, b.Shown).Centre;
                if (!seen.Skip(back + 1).Any(cover => cover.Widget is Image && cover.Shown.Contains(middle)))
                    yield return $"{a.Widget.Node} \"{((Label)a.Widget).Text}\" overlaps {b.Widget.Node} \"{((Label)b.Widget).Text}\"";
            }
        }
    }

    // A toast comes and goes over whatever is on the screen, and may not hide what the player reads there. Only a
    // backdrop between them, as under a dialog, takes the page out of sight on purpose.
    private static IEnumerable<string> Covers(List<Seen> seen)
    {
        for (var back = 0; back < seen.Count; back++)
        {
            if (!seen[back].IsText || seen[back].IsFloating)
                continue;
            var label = seen[back];
            for (var front = back + 1; front < seen.Count; front++)
            {
                var cover = seen[front];
                if (cover.IsBackdrop && cover.Shown.Overlaps(label.Shown))
                    break;
                if (cover.IsFloating && HiddenShare(label.Shown, cover.Shown) > Hidden)
                    yield return $"{cover.Widget.Node} covers {label.Widget.Node} \"{((Label)label.Widget).Text}\"";
            }
        }
    }

    // Numbers that pop up over a hit, and toasts, may not land on a label that stands in the world, such as the hero's
    // health or a gate's name. A window's panel over the place hides both, as a lesson's page does; a dimming backdrop
    // does not.
    private static IEnumerable<string> CoversInTheWorld(List<Seen> seen)
    {
        if (Camera.Main is not { IsRunning: true } camera)
            yield break;
        bool Hid(Rect a, Rect b) =>
            seen.Any(item =>
                item is { Widget: Image, IsBackdrop: false, IsFloating: false }
                && item.Shown.Contains(Intersect(a, b).Centre)
            );
        var labels = Node.FindAll<Label>()
            .Where(label =>
                label.Text.Length > 0 && label.Node.GetInParents<Canvas>() is null && Opacity(label) > Solid
            )
            .Select(label => (label, Box: OnScreen(camera, label)))
            .ToList();
        foreach (var (number, box) in labels.Where(item => item.label.Node.GetInParents<FloatingText>() is not null))
        {
            foreach (var (label, under) in labels.Where(item => item.label.Node.GetInParents<FloatingText>() is null))
            {
                if (HiddenShare(under, box) > Hidden && !Hid(under, box))
                    yield return $"{number.Node} \"{number.Text}\" covers {label.Node} \"{label.Text}\"";
            }
        }
        foreach (var toast in seen.Where(item => item.IsFloating))
        {
            foreach (var (label, under) in labels.Where(item => item.label.Node.GetInParents<FloatingText>() is null))
            {
                if (HiddenShare(under, toast.Shown) > Hidden)
                    yield return $"{toast.Widget.Node} covers {label.Node} \"{label.Text}\"";
            }
        }
    }

    private static Rect OnScreen(Camera camera, Label label)
    {
        var world = label.Extent.Transformed(label.Node.Transform.Matrix);
        return Rect.Between(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
    }

    private static float Opacity(Widget widget)
    {
        var opacity = widget.Alpha;
        for (var node = widget.Node; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { IsRunning: true } group)
                opacity *= group.Alpha;
        }
        return opacity;
    }

    private static float HiddenShare(Rect label, Rect cover)
    {
        var area = label.Width * label.Height;
        if (area <= 0 || !label.Overlaps(cover))
            return 0;
        var common = Intersect(label, cover);
        return common.Width * common.Height / area;
    }

    private static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    private static Rect Intersect(Rect a, Rect b) => Rect.Between(a.Clamp(b.Min), a.Clamp(b.Max));

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|^[A-Z][A-Za-z]{3,}(/[A-Za-z]\w{3,})+$")]
    private static partial Regex KeyOrPlaceholder();

    /// <summary>What a widget inherits from the nodes above it.</summary>
    private readonly record struct Frame(float Opacity, Rect Clip, bool Scrolls);

    /// <summary>A widget that is on the screen.</summary>
    private readonly record struct Seen(Widget Widget, Rect Box, Frame Frame)
    {
        public Rect Shown => Intersect(Frame.Clip, Box);
        public bool IsText => Widget is Label { Text.Length: > 0 };

        /// <summary>Whether it comes and goes over whatever is on the screen: a toast.</summary>
        public bool IsFloating => Widget.Node.GetInParents<RemindMessage>() is not null;

        /// <summary>Whether it takes all that lies under it out of sight, as behind a dialog.</summary>
        public bool IsBackdrop =>
            Widget is Image && Shown.Width >= Canvas.Size.X - 1 && Shown.Height >= Canvas.Size.Y / 2;
    }
}

using SkiaSharp;

namespace Veldrin.Engine;

/// <summary>Draws the current world onto a surface: what the camera sees, its blur, then the screen's canvases.</summary>
/// <param name="area">The pixels that the screen covers.</param>
/// <param name="textures">Needed for a surface on a graphics processor.</param>
public sealed class FrameRenderer(SKSurface surface, SKRectI area, TextureCache? textures = null) : IDisposable
{
    private readonly Painter painter = new(surface.Canvas, textures);
    private readonly List<Visual> visuals = [];
    private readonly List<Place> places = [];

    // What the world paints opaque, on the surface, from its last visual back, and how many of them each place is under.
    private readonly List<Rect> covers = [];
    private readonly List<int> coveredBy = [];

    private FrameRecord? record,
        shown;
    private List<SKRectI> redrawn = [];
    private bool wasWhole;

    /// <summary>
    /// Whether the surface keeps its pixels from one frame to the next, so that only what changed needs drawing again.
    /// A frame that draws the same as the last one then draws nothing.
    /// </summary>
    public bool KeepsPicture { get; init; }

    /// <summary>Whether the next frame is drawn over the whole area.</summary>
    public bool DrawsWhole => !KeepsPicture || shown is null || Blurs;

    /// <summary>The rectangles of the surface that the last frame drew.</summary>
    public IReadOnlyList<SKRectI> Redrawn => redrawn;

    private static bool Blurs => Camera.Main?.Node.Get<RadialBlur>() is { IsRunning: true };

    /// <summary>If set, counts the pixels that each part of the frame covers.</summary>
    public PixelTally? Tally
    {
        get => painter.Tally;
        set => painter.Tally = value;
    }

    /// <summary>Draws the frame, or of a kept picture what changed.</summary>
    public void Draw()
    {
        // The blur reads back what is under it, so a frame with it is drawn straight onto the surface.
        if (!KeepsPicture || Blurs)
        {
            Forget();
            DrawOnto(surface.Canvas);
            redrawn = [area];
            return;
        }
        // A frame that draws over most of the last one is likely to be followed by another: that one is drawn straight
        // onto the surface, and only its steps are recorded, for the frame after it.
        var straight = shown is null || wasWhole;
        record ??= new FrameRecord();
        record.Begin(area, straight ? surface.Canvas : null);
        painter.Record = record;
        try
        {
            DrawOnto(record.Canvas);
        }
        finally
        {
            painter.Record = null;
        }
        using var picture = record.End();

        // Pages were missing, and it will be drawn again with them.
        if ((textures ?? TextureCache.Raster).WillRedraw)
        {
            if (straight)
                Forget();
            redrawn = [];
            return;
        }
        var changes = record.ChangesSince(shown);
        wasWhole = shown is not null && changes is [var all] && all == area;
        redrawn = straight ? [area] : changes;
        var canvas = surface.Canvas;
        foreach (var rect in picture is null ? [] : redrawn)
        {
            var saved = canvas.Save();
            canvas.ClipRect(rect);
            canvas.DrawPicture(picture);
            canvas.RestoreToCount(saved);
        }
        (record, shown) = (shown, record);
    }

    /// <summary>Has the next frame drawn whole, as the surface no longer holds the last one.</summary>
    public void Forget()
    {
        shown?.Dispose();
        shown = null;
    }

    public void Dispose()
    {
        Forget();
        record?.Dispose();
        record = null;
    }

    private void DrawOnto(SKCanvas canvas)
    {
        var saved = canvas.Save();
        canvas.ClipRect(area);
        var scale = new Vector2(area.Width, -area.Height) / Canvas.Size;
        var toSurface = new Matrix3x2(scale.X, 0, 0, scale.Y, area.Left, area.Bottom);

        // A window that hides the whole screen hides the world too.
        var cover = Canvas.FindCover();
        if (cover.Node is not null || Camera.Main is null)
            painter.Clear(SKColors.Black);
        if (Camera.Main is { } camera)
        {
            painter.Hidden = cover.Node is not null;
            DrawWorld(camera, toSurface);
            painter.Hidden = false;
        }
        painter.View = toSurface;
        painter.Grading = default;
        Log.Guard(static frame => Canvas.PaintAll(frame.painter, frame.cover), (painter, cover));
        painter.EndFrame();
        canvas.RestoreToCount(saved);
    }

    /// <summary>Lists the running visuals on and below a node in tree order; a group stands for all that it holds.</summary>
    internal static void Gather(Node node, List<Visual> found, IVisualGroup? inside = null)
    {
        if (!node.ActiveInHierarchy)
            return;
        var first = found.Count;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (ReferenceEquals(component, inside))
                continue;
            if (component is IVisualGroup)
                found.RemoveRange(first, found.Count - first);
            if (component is Visual { IsRunning: true } visual)
                found.Add(visual);
            if (component is IVisualGroup)
                return;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Gather(children[i], found);
    }

    private void DrawWorld(Camera camera, in Matrix3x2 toSurface)
    {
        var grading = ScreenEffects.Current.Grading;
        painter.View = camera.ToScreen * toSurface;
        Sort();
        Cover();
        var screen = new Rect(area.Left, area.Top, area.Width, area.Height);
        if (!painter.Hidden && !covers.Exists(cover => cover.Contains(screen)))
        {
            painter.Clear(grading.Apply(camera.Background).ToSkia());
            TallyScreen("background");
        }
        Paint(grading);
        if (!painter.Hidden && camera.Node.Get<RadialBlur>() is { IsRunning: true } blur)
        {
            surface.Canvas.ResetMatrix();
            blur.Apply(surface, area);
            TallyScreen("blur");
        }
    }

    private void Sort()
    {
        visuals.Clear();
        places.Clear();
        foreach (var root in World.Current.RootList)
            Gather(root, visuals);

        for (var i = 0; i < visuals.Count; i++)
        {
            var visual = visuals[i];
            places.Add(new Place(visual.SortingLayer, visual.Order, Depth(visual), i));
        }
        places.Sort();

        static float Depth(Visual visual) =>
            visual.SortingLayer == SortingLayer.Default ? -visual.Transform.Position.Y : 0;
    }

    private void Cover()
    {
        covers.Clear();
        coveredBy.Clear();
        for (var i = places.Count - 1; i >= 0; i--)
        {
            coveredBy.Add(covers.Count);
            visuals[places[i].Index].AddCovers(covers, painter.View);
        }
        coveredBy.Reverse();
    }

    private void Paint(in ColorMap grading)
    {
        for (var i = 0; i < places.Count; i++)
        {
            var visual = visuals[places[i].Index];
            painter.HideUnder(covers, coveredBy[i]);
            painter.Grading = visual.Ungraded ? default : grading;
            Tally?.Begin($"{visual.SortingLayer} {visual.GetType().Name} {visual.Node.Name}");
            try
            {
                visual.Paint(painter, 1);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        painter.Flush();
        painter.HideUnder(covers, 0);
    }

    private void TallyScreen(string part)
    {
        Tally?.Begin(part);
        Tally?.AddAll();
    }

    /// <summary>A visual's turn to be drawn. Its index in the tree's order settles ties.</summary>
    private readonly record struct Place(SortingLayer Layer, int Order, float Depth, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other) =>
            Layer != other.Layer ? Layer - other.Layer
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Depth != other.Depth ? Depth.CompareTo(other.Depth)
            : Index - other.Index;
    }
}

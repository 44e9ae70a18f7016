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

    // The world's layers below its figures change seldom, so what they share with the frame before is drawn once and
    // kept. The clear, the scenery and the quads up to the first change are copied from the kept picture.
    private QuadRecord underlay = new();
    private QuadRecord lastUnderlay = new();
    private readonly QuadRecord kept = new();
    private SKSurface? keptSurface;
    private SKImage? keptPicture;
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // The kept picture reaches beyond the screen by this share of its sides, each way.
    private const int KeptMargin = 8;
    private const int FramesToGrow = 10;
    private SKRect keptArea;
    private int growing;

    /// <summary>If set, counts the pixels that each part of the frame covers.</summary>
    public PixelTally? Tally
    {
        get => painter.Tally;
        set => painter.Tally = value;
    }

    public void Draw()
    {
        var canvas = surface.Canvas;
        var saved = canvas.Save();
        canvas.ClipRect(area);
        var scale = new Vector2(area.Width, -area.Height) / Canvas.Size;
        var toSurface = new Matrix3x2(scale.X, 0, 0, scale.Y, area.Left, area.Bottom);

        if (Camera.Main is { } camera)
            DrawWorld(camera, toSurface);
        else
            canvas.Clear(SKColors.Black);
        painter.View = toSurface;
        painter.Grading = default;
        Log.Guard(Canvas.PaintAll, painter);
        painter.EndFrame();
        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        keptPicture?.Dispose();
        keptSurface?.Dispose();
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
        var view = camera.ToScreen * toSurface;
        Sort();
        underlay.Clear();
        underlay.Background = grading.Apply(camera.Background).ToSkia();
        // Recorded as if the view did not move, so that a moving camera keeps what it has kept.
        painter.View = view with
        {
            Translation = Vector2.Zero,
        };
        var live = RecordUnderlay(grading);
        painter.View = view;
        DrawUnderlay(view.Translation);
        Paint(grading, live);
        if (camera.Node.Get<RadialBlur>() is { IsRunning: true } blur)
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

    /// <summary>Records the quads of the layers below the figures; answers the first place that must be painted live.</summary>
    private int RecordUnderlay(in ColorMap grading)
    {
        if (Tally is not null)
            return 0;
        var i = 0;
        painter.Record(underlay);
        for (; i < places.Count && visuals[places[i].Index].SortingLayer < SortingLayer.Default; i++)
        {
            var quads = underlay.Quads;
            PaintOne(visuals[places[i].Index], grading);
            // It drew more than quads: it and all after it are drawn as they come.
            if (painter.LeftRecord)
            {
                underlay.Truncate(quads);
                break;
            }
        }
        painter.EndRecord();
        return i;
    }

    private void DrawUnderlay(Vector2 shift)
    {
        var canvas = surface.Canvas;
        var shared = underlay.Shared(lastUnderlay);
        var seen = new SKRect(area.Left - shift.X, area.Top - shift.Y, area.Right - shift.X, area.Bottom - shift.Y);
        var keeps = keptPicture is not null && keptArea.Contains(seen) && underlay.Shared(kept) >= kept.Quads;
        // Sparks and shadows come and go at the end of what is kept, so it grows only when more has stayed a while.
        growing = keeps && shared > kept.Quads ? growing + 1 : 0;
        if (!painter.Lacks && shared > 0 && (!keeps || growing >= FramesToGrow))
            keeps = Keep(shared, seen);
        if (keeps)
        {
            canvas.ResetMatrix();
            var placed = keptArea;
            placed.Offset(shift.X, shift.Y);
            canvas.DrawImage(keptPicture, placed, Smooth, Copy);
        }
        else
        {
            canvas.Clear(underlay.Background);
            TallyScreen("background");
        }
        painter.Replay(underlay, keeps ? kept.Quads : 0, underlay.Quads, shift);
        (underlay, lastUnderlay) = (lastUnderlay, underlay);
    }

    /// <summary>Draws the first quads of the underlay around what the screen shows, with a margin for the camera.</summary>
    private bool Keep(int quads, SKRect seen)
    {
        keptPicture?.Dispose();
        keptPicture = null;
        var margin = new SKSizeI(area.Width / KeptMargin, area.Height / KeptMargin);
        var size = new SKSizeI(area.Width + 2 * margin.Width, area.Height + 2 * margin.Height);
        if (keptSurface is null)
        {
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            keptSurface = surface.Context is GRRecordingContext gpu
                ? SKSurface.Create(gpu, budgeted: true, info)
                : SKSurface.Create(info);
            if (keptSurface is null)
                return false;
        }
        var corner = new SKPointI(
            (int)MathF.Floor(seen.Left) - margin.Width,
            (int)MathF.Floor(seen.Top) - margin.Height
        );
        keptArea = SKRect.Create(corner.X, corner.Y, size.Width, size.Height);
        var canvas = keptSurface.Canvas;
        canvas.Clear(underlay.Background);
        painter.Replay(underlay, 0, quads, new Vector2(-corner.X, -corner.Y), canvas);
        keptPicture = keptSurface.Snapshot();
        kept.CopyFrom(underlay, quads);
        return true;
    }

    private void Paint(in ColorMap grading, int from)
    {
        for (var i = from; i < places.Count; i++)
            PaintOne(visuals[places[i].Index], grading);
        painter.Flush();
    }

    private void PaintOne(Visual visual, in ColorMap grading)
    {
        painter.Grading = visual.Ungraded ? default : grading;
        Tally?.Begin($"{visual.SortingLayer} {visual.GetType().Name}");
        try
        {
            visual.Paint(painter, 1);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void TallyScreen(string part)
    {
        Tally?.Begin(part);
        Tally?.Add(area.Width * area.Height);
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

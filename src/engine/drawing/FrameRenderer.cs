namespace Veldrin.Engine;

/// <summary>Draws the current world onto a surface: what the camera sees, its blur, then the screen's canvases.</summary>
/// <param name="area">The pixels that the screen covers.</param>
/// <param name="textures">Needed for a surface on a graphics processor.</param>
public sealed class FrameRenderer(SKSurface surface, SKRectI area, TextureCache? textures = null) : IDisposable
{
    private Painter painter = new(surface.Canvas, textures);
    private readonly List<Visual> visuals = [];
    private readonly List<Place> places = [];

    // What the world paints opaque, on the surface, from its last visual back, and how many of them each place is under.
    private readonly List<Rect> covers = [];
    private readonly List<int> coveredBy = [];

    // A stage moves with its camera and a turning light fills the screen: where each frame changes all of it, keeping
    // the picture saves nothing and recording it costs every frame. After a run of such frames a spell of them is drawn
    // without a record, and a frame after the spell looks again.
    private const int WholeFramesBeforeSpell = 30;
    private const int SpellFrames = 60;

    // A part beneath what moves, or above it, is kept in a picture of its own while it stays the same, if it draws
    // this many times the pixels that laying its picture over costs.
    private const float KeptDepth = 1.5f;

    private FrameRecord? record,
        shown;
    private SKNoDrawCanvas? walked;
    private readonly List<SKRectI> apart = [];

    // Steps that paint opaque over what is drawn again, at most so many of the largest, and the rectangles that the
    // frame draws in from each of them on.
    private const int MostHiders = 8;
    private const int LeastHidden = 32 * 32;
    private readonly List<(int Step, SKRectI Opaque)> hiders = [];
    private readonly List<(int Step, IReadOnlyList<SKRectI> Rects)> widening = [];
    private (int Moving, FrameRecord Earlier, int Above)? split;

    // Each frame paints all of its area opaque, so what lies beneath it is its own: its kept picture replaces the pixels
    // that it is laid over, which software GL does without blending. What lies above is blended.
    private readonly Kept beneath = new(replaces: true),
        above = new(replaces: false);

    // In main memory, the steps beneath the first that changed, drawn into pixels of their own by a painter of their
    // own, and copied in where a frame changes while they stay the same.
    private readonly SKPaint copying = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? under;
    private SKImage? underPixels;
    private Painter? underPainter;
    private int underSteps;

    // The kept steps beneath, for the frame's first batch of sprites to lay under itself: the turning rays' light,
    // enlarged over every pixel of the rectangles drawn again, then writes each pixel once instead of over a copy.
    private StillBeneath? still;

    // In main memory, the still steps above what moves, drawn likewise into clear pixels of their own and laid over
    // where a frame changes; the steps that change among them are drawn over them. Laid over in runs of tiles, leaving
    // out those that they leave clear.
    private const int OverTile = 32;
    private SKSurface? over;
    private SKImage? overPixels;
    private Painter? overPainter;
    private int overFrom;
    private bool[] overKept = [];
    private readonly List<SKRectI> overRuns = [];
    private readonly SKPixmap shownPixels = new();
    private readonly SKPaint touch = new() { Color = SKColors.White, BlendMode = SKBlendMode.Modulate };

    // The tiles that the kept pixels above cover opaque, where what lies beneath them need not be drawn while they
    // stay; and where the steps left out of them may draw, now or in the frame before.
    private bool[] overSolid = [];
    private int overAcross;
    private readonly List<SKRectI> overMoving = [];
    private bool[] overTiles = [];
    private List<SKRectI> redrawn = [];
    private bool wasWhole;
    private bool showsWorld;

    // The widget that hides the whole screen, found by the frame's first walk: nothing changes the tree between the
    // walk that records the frame and the one that draws it again where it changed.
    private ScreenCover? cover;
    private int wholeFrames;
    private int spellLeft;

    /// <summary>
    /// Whether the surface keeps its pixels from one frame to the next, so that only what changed needs drawing again.
    /// A frame that draws the same as the last one then draws nothing.
    /// </summary>
    public bool KeepsPicture { get; init; }

    /// <summary>
    /// Whether a kept picture has what changed drawn again from the frame's recorded picture, with what lies beneath
    /// and above what moves kept in pictures of their own. Otherwise the frame is walked once for its steps and then
    /// drawn again where it changed: played back, a picture reaches only Skia's drawing, not the engine's own sprite
    /// drawing on a surface in main memory.
    /// </summary>
    public bool ReplaysPicture { get; init; } = surface.Context is not null;

    /// <summary>
    /// If set, the host's clock in seconds, by which a frame drawn in main memory draws its sprites on several threads
    /// only when one would take long enough to make it late. Without it, every large batch of them is spread.
    /// </summary>
    public Func<double>? Clock { get; init; }

    /// <summary>Whether the next frame is drawn over the whole area.</summary>
    public bool DrawsWhole => !KeepsPicture || shown is null || Blurs;

    /// <summary>How many parts of the last frame, beneath what moves and above it, were laid over from kept pictures.</summary>
    public int PartsKept { get; private set; }

    /// <summary>How many parts of the last frame were drawn into pictures of their own, to be laid over from the next.</summary>
    public int PartsMade { get; private set; }

    /// <summary>The rectangles of the surface that the last frame drew.</summary>
    public IReadOnlyList<SKRectI> Redrawn => redrawn;

    /// <summary>
    /// Whether the last frame, drawn in main memory within what changed, changed all over after one that changed only
    /// in part: it opened something, a window or a scene, and spread its sprites over threads from its first batch.
    /// </summary>
    public bool Opened { get; private set; }

    /// <summary>
    /// The bytes that the frames drawn on this thread keep in main memory: samples of quads drawn again the same, and
    /// rows of pages sampled across for pictures drawn again at the same columns.
    /// </summary>
    public static long KeptSamples => QuadRaster.KeptBytes;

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
        // Sprites drawn apart from a renderer's frames are timed by none.
        QuadRaster.Clock = Clock;
        try
        {
            DrawFrame();
        }
        finally
        {
            cover = null;
            try
            {
                QuadRaster.DrawHeld();
            }
            finally
            {
                QuadRaster.Clock = null;
            }
        }
    }

    private void DrawFrame()
    {
        // The blur reads back what is under it, so a frame with it is drawn straight onto the surface.
        if (!KeepsPicture || Blurs || spellLeft > 0)
        {
            if (spellLeft > 0 && --spellLeft == 0)
                wasWhole = true;
            Forget();
            DrawOnto(surface.Canvas);
            // Without the pages that were missing, it is not to be shown.
            var drawn = !(textures ?? TextureCache.Raster).WillRedraw;
            (redrawn, PartsKept, PartsMade) = (drawn ? [area] : [], 0, 0);
            return;
        }
        // A frame that draws over most of the last one is likely to be followed by another: that one is drawn straight
        // onto the surface, and only its steps are recorded, for the frame after it.
        var straight = shown is null || (wasWhole && split is null);
        record ??= new FrameRecord();
        // In main memory the frame is only walked for its steps, and then drawn where it changed by the engine's own
        // drawing, which a picture played back would not reach.
        record.Begin(
            area,
            straight ? surface.Canvas
                : InMemory ? walked ??= Walked()
                : null,
            split
        );
        painter.Record = record;
        try
        {
            DrawOnto(record.Canvas, counts: straight || !InMemory);
        }
        finally
        {
            painter.Record = null;
        }
        using var parts = record.End();

        // Pages were missing, and it will be drawn again with them.
        if ((textures ?? TextureCache.Raster).WillRedraw)
        {
            if (straight)
                Forget();
            redrawn = [];
            return;
        }
        var changes = record.ChangesSince(shown, ofWorld: showsWorld);
        var within = !straight && changes.Count > 0;
        var (keptUnder, madeUnder) = InMemory ? Underlay(record, within) : (0, false);
        var (keptOver, madeOver) = InMemory ? Overlay(record, within, keptUnder) : (false, false);
        // A part that is as it was in the shown frame is laid over from its kept picture, which then saves drawing it.
        var keptBeneath = beneath.Update(
            surface,
            area,
            area,
            parts.Beneath,
            shown is not null && record.SameAs(0, record.MovingStart, 0, shown.MovingStart)
        );
        var keptAbove = above.Update(
            surface,
            area,
            SKRectI.Intersect(area, record.Reach(record.AboveStart, record.Count).Bounds),
            record.AboveLays ? parts.Above : null,
            shown is not null && record.SameAs(record.AboveStart, record.Count, shown.AboveStart, shown.Count)
        );
        PartsKept =
            (keptBeneath ? 1 : 0)
            + (keptAbove ? 1 : 0)
            + (keptUnder > 0 && !madeUnder && within ? 1 : 0)
            + (keptOver && !madeOver && within ? 1 : 0);
        PartsMade = (beneath.Made ? 1 : 0) + (above.Made ? 1 : 0) + (madeUnder ? 1 : 0) + (madeOver ? 1 : 0);
        // A first frame has nothing to compare with, and leaves what was known before it as it was.
        var wasInPart = !wasWhole;
        if (shown is not null)
        {
            wasWhole = changes is [var all] && all == area;
            wholeFrames = wasWhole && PartsKept == 0 ? wholeFrames + 1 : 0;
            split = SplitAt(record);
        }
        if (wholeFrames >= WholeFramesBeforeSpell)
            (spellLeft, wholeFrames, split) = (SpellFrames, WholeFramesBeforeSpell - 1, null);
        if (InMemory && within && keptOver && !madeOver)
            changes = Uncovered(changes);
        redrawn = straight ? [area] : changes;
        var canvas = surface.Canvas;
        Opened = InMemory && !straight && wasInPart && wasWhole;
        if (InMemory && !straight)
        {
            DrawWithin(changes, keptUnder, keptOver, Opened);
            (record, shown) = (shown, record);
            return;
        }
        foreach (var rect in parts.Moving is null ? [] : redrawn)
        {
            var saved = canvas.Save();
            canvas.ClipRect(rect);
            beneath.DrawOnto(canvas, parts.Beneath, rect);
            canvas.DrawPicture(parts.Moving);
            above.DrawOnto(canvas, parts.Above, rect);
            canvas.RestoreToCount(saved);
        }
        (record, shown) = (shown, record);
    }

    // Where the picture is not played back, the frame is walked for its steps and drawn again where it changed.
    private bool InMemory => !ReplaysPicture;

    private SKNoDrawCanvas Walked() =>
        new(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);

    /// <param name="kept">The steps beneath that are copied in from their own pixels instead of drawn.</param>
    /// <param name="laysOver">Whether the still steps above are laid over from their own pixels instead of drawn.</param>
    /// <param name="opens">Whether the frame draws far more than the one before it, whose work its own is judged by.</param>
    private void DrawWithin(List<SKRectI> rects, int kept, bool laysOver, bool opens)
    {
        if (rects.Count == 0)
            return;
        var canvas = surface.Canvas;
        var saved = canvas.Save();
        // The rectangles may overlap, and what is translucent must be drawn once in each pixel.
        apart.Clear();
        using (var region = new SKRegion())
        {
            foreach (var rect in rects)
                region.Op(rect, SKRegionOperation.Union);
            canvas.ClipRegion(region);
            using var each = region.CreateRectIterator();
            while (each.Next(out var rect))
                apart.Add(rect);
            var first = Hide(region, kept);
            if (kept > 0)
                painter.Beneath = still ??= StillOf(underPixels!);
            painter.Redrawing = first ?? apart;
        }
        painter.Widening = widening;
        if (laysOver)
        {
            var (from, stays) = (overFrom, overKept);
            painter.DrawnSteps = i => i >= kept && (i < from || !stays[i - from]);
            painter.LaysOverAt = (from, LayOver);
        }
        else
            painter.DrawnSteps = i => i >= kept;
        var opening = QuadRaster.Opening;
        QuadRaster.Opening |= opens;
        try
        {
            DrawOnto(canvas);
        }
        finally
        {
            QuadRaster.Opening = opening;
            (painter.Redrawing, painter.Widening, painter.Beneath) = (null, null, null);
            canvas.RestoreToCount(saved);
        }
    }

    // The kept steps beneath, copied in where the frame draws again, or laid in place by the light drawn over them.
    private StillBeneath StillOf(SKImage pixels)
    {
        using var pixmap = pixels.PeekPixels();
        return new StillBeneath(pixmap is null ? null : Pixels.Of(pixmap), CopyUnder);
    }

    // Where the frame draws again: nothing beneath shows where a step drawn over it paints opaque.
    private void CopyUnder()
    {
        var canvas = surface.Canvas;
        var copied = canvas.Save();
        canvas.ResetMatrix();
        foreach (var (_, opaque) in hiders)
            canvas.ClipRect(opaque, SKClipOperation.Difference);
        canvas.DrawImage(underPixels, 0, 0, SKSamplingOptions.Default, copying);
        canvas.RestoreToCount(copied);
    }

    /// <summary>
    /// Finds the steps drawn again, or laid over, that paint much of what is drawn again opaque: nothing that a step
    /// before them draws shows there. The sprites of such a step are drawn in rectangles without the rows that those
    /// after it paint opaque across their whole width. Drawn apart at other columns, a sprite's samples may round
    /// otherwise, and so its rectangles keep their columns.
    /// </summary>
    /// <param name="kept">The steps beneath that are copied in from their own pixels instead of drawn.</param>
    /// <returns>The rectangles that the steps before the first of them are drawn in, if it leaves out any.</returns>
    private List<SKRectI>? Hide(SKRegion region, int kept)
    {
        hiders.Clear();
        widening.Clear();
        for (var i = kept; i < record!.Count; i++)
        {
            var opaque = record.OpaqueOf(i);
            if ((long)opaque.Width * opaque.Height >= LeastHidden && region.Intersects(opaque))
                hiders.Add((i, opaque));
        }
        if (hiders.Count > MostHiders)
        {
            hiders.Sort((x, y) => Area(y.Opaque).CompareTo(Area(x.Opaque)));
            hiders.RemoveRange(MostHiders, hiders.Count - MostHiders);
            hiders.Sort((x, y) => x.Step.CompareTo(y.Step));
        }
        // From the last on: the rectangles of the steps before each, if it leaves out any rows of them.
        IReadOnlyList<SKRectI> after = apart;
        for (var k = hiders.Count - 1; k >= 0; k--)
        {
            if (Without(after, hiders[k].Opaque) is not { } before)
                continue;
            widening.Add((hiders[k].Step, after));
            after = before;
        }
        widening.Reverse();
        return widening.Count > 0 ? (List<SKRectI>)after : null;

        static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
    }

    // The rectangles without the rows that an opaque one covers across their whole width; null if it covers none so.
    // Each list is held by the sprites drawn within it until they are drawn, and so is made anew.
    private static List<SKRectI>? Without(IReadOnlyList<SKRectI> rects, SKRectI opaque)
    {
        List<SKRectI>? left = null;
        for (var k = 0; k < rects.Count; k++)
        {
            var rect = rects[k];
            var hides =
                opaque.Left <= rect.Left
                && opaque.Right >= rect.Right
                && opaque.Top < rect.Bottom
                && opaque.Bottom > rect.Top;
            if (!hides && left is null)
                continue;
            if (left is null)
            {
                left = new List<SKRectI>(rects.Count + 1);
                for (var j = 0; j < k; j++)
                    left.Add(rects[j]);
            }
            if (!hides)
            {
                left.Add(rect);
                continue;
            }
            if (opaque.Top > rect.Top)
                left.Add(rect with { Bottom = opaque.Top });
            if (opaque.Bottom < rect.Bottom)
                left.Add(rect with { Top = opaque.Bottom });
        }
        return left;
    }

    /// <summary>
    /// Keeps the steps beneath the first that changed in pixels of their own, while they stay the same: once they have
    /// stayed so for a frame, that frame draws them there, if they draw enough to be worth it.
    /// </summary>
    /// <param name="draws">Whether the frame is drawn within what changed, and so may draw them.</param>
    /// <returns>How many steps are kept, nought if none; and whether this frame drew them.</returns>
    private (int Steps, bool Made) Underlay(FrameRecord frame, bool draws)
    {
        var (first, end) = frame.Changed;
        // The kept steps end at a quad in no clip or layer, where a frame drawn from there begins.
        var steps = first < end ? frame.OpenQuadAtOrBefore(first) : 0;
        var worth = KeptDepth * area.Width * area.Height;
        var holds = underSteps > 0 && frame.SameAs(0, underSteps, 0, underSteps) && frame.IsOpenQuad(underSteps);
        // Kept as they are unless as much again now lies beneath what changed.
        if (holds && (!draws || steps <= underSteps || frame.Reach(underSteps, steps).Pixels < worth))
            return (underSteps, false);
        DropUnder();
        // A stage's floor glows, and its figures move all over it: what lies beneath would be drawn again every few
        // frames.
        if (!draws || showsWorld || steps == 0 || frame.Reach(0, steps).Pixels < worth)
            return (0, false);
        var bounds = surface.Canvas.DeviceClipBounds;
        under ??= PictureBeside(surface, new SKRectI(0, 0, bounds.Width, bounds.Height));
        underPainter ??= new Painter(under.Canvas, textures);
        underPainter.DrawnSteps = i => i < steps;
        DrawApart(underPainter, under);
        underPixels = under.Snapshot();
        underSteps = steps;
        return (steps, true);
    }

    // Draws the steps that a painter of their own is told to into pixels of their own, as the frame would draw them.
    private void DrawApart(Painter apart, SKSurface pixels)
    {
        var own = painter;
        painter = apart;
        try
        {
            DrawOnto(pixels.Canvas, counts: false);
        }
        finally
        {
            painter = own;
        }
    }

    private void DropUnder()
    {
        underPixels?.Dispose();
        (underPixels, underSteps, still) = (null, 0, null);
    }

    /// <summary>
    /// Keeps the still steps above what moves in clear pixels of their own, while they stay the same and the steps
    /// that change among them stay apart from them, if they draw enough to be worth laying over.
    /// </summary>
    /// <param name="draws">Whether the frame is drawn within what changed, and so may draw them.</param>
    /// <param name="least">The first step that is not kept beneath.</param>
    /// <returns>Whether they are kept, and whether this frame drew them.</returns>
    private (bool Kept, bool Made) Overlay(FrameRecord frame, bool draws, int least)
    {
        // A stage's figures move all over what lies above them.
        if (showsWorld)
        {
            DropOver();
            return (false, false);
        }
        // The kept part lies at the end of the frame, where steps born or dying beneath it shift it.
        var at = frame.Count - overKept.Length;
        var holds = overPixels is not null && at >= least && frame.HoldsAbove(at, overFrom, overKept);
        if (holds)
        {
            overMoving.Clear();
            frame.LeftOutReach(at, shown!, overFrom, overKept, overMoving);
        }
        if (holds && !draws)
        {
            overFrom = at;
            return (true, false);
        }
        var from = draws ? frame.StillAboveFrom(least) : frame.Count;
        // Kept as they are unless what else stays above draws a screen more.
        if (holds && (from >= at || StillPixels(frame, from, at) < area.Width * area.Height))
        {
            overFrom = at;
            return (true, false);
        }
        DropOver();
        if (!draws || from >= frame.Count)
            return (false, false);

        // Laying them over costs a pass over the tiles that they touch.
        var bounds = surface.Canvas.DeviceClipBounds;
        var (across, down) = ((bounds.Width + OverTile - 1) / OverTile, (bounds.Height + OverTile - 1) / OverTile);
        if (overTiles.Length != across * down)
            overTiles = new bool[across * down];
        Array.Clear(overTiles);
        var kept = new bool[frame.Count - from];
        var (drawn, laid) = (0L, 0L);
        for (var i = from; i < frame.Count; i++)
        {
            if (!(kept[i - from] = frame.Stayed(i)))
                continue;
            var rect = SKRectI.Intersect(frame.BoundsOf(i), new SKRectI(0, 0, bounds.Width, bounds.Height));
            if (rect.IsEmpty)
                continue;
            drawn += (long)rect.Width * rect.Height;
            for (var y = rect.Top / OverTile; y <= (rect.Bottom - 1) / OverTile; y++)
            {
                for (var x = rect.Left / OverTile; x <= (rect.Right - 1) / OverTile; x++)
                {
                    ref var tile = ref overTiles[y * across + x];
                    laid += tile ? 0 : OverTile * OverTile;
                    tile = true;
                }
            }
        }
        if (drawn == 0 || drawn < KeptDepth * laid)
            return (false, false);

        over ??= PictureBeside(surface, new SKRectI(0, 0, bounds.Width, bounds.Height));
        overPainter ??= new Painter(over.Canvas, textures);
        over.Canvas.Clear(SKColors.Transparent);
        overPainter.DrawnSteps = i => i >= from && kept[i - from];
        DrawApart(overPainter, over);
        overPixels = over.Snapshot();
        (overFrom, overKept) = (from, kept);
        FindRuns(across, down);
        return (true, true);
    }

    private static long StillPixels(FrameRecord frame, int from, int to)
    {
        var pixels = 0L;
        for (var i = from; i < to; i++)
        {
            if (frame.Stayed(i) && frame.BoundsOf(i) is { IsEmpty: false } rect)
                pixels += (long)rect.Width * rect.Height;
        }
        return pixels;
    }

    /// <summary>
    /// What changed, but for where the kept pixels above cover it opaque and nothing left out of them draws: there the
    /// surface holds them as they are, whatever lies beneath. Wholes that a redrawn rectangle never cuts stay whole.
    /// </summary>
    private List<SKRectI> Uncovered(List<SKRectI> changes)
    {
        using var region = new SKRegion();
        foreach (var rect in changes)
            region.Op(rect, SKRegionOperation.Union);
        var cut = false;
        for (var ty = 0; ty < overSolid.Length / Math.Max(overAcross, 1); ty++)
        {
            // Along each row, runs of the tiles that may be left out.
            var start = -1;
            for (var tx = 0; tx <= overAcross; tx++)
            {
                var tile = new SKRectI(tx * OverTile, ty * OverTile, (tx + 1) * OverTile, (ty + 1) * OverTile);
                var leaves =
                    tx < overAcross
                    && overSolid[ty * overAcross + tx]
                    && !Meets(tile, overMoving)
                    && !record!.MeetsWhole(tile);
                if (leaves && start < 0)
                    start = tile.Left;
                if (leaves || start < 0)
                    continue;
                var run = new SKRectI(start, tile.Top, tile.Left, tile.Bottom);
                start = -1;
                if (!region.Intersects(run))
                    continue;
                region.Op(run, SKRegionOperation.Difference);
                cut = true;
            }
        }
        if (!cut)
            return changes;
        var left = new List<SKRectI>();
        using var each = region.CreateRectIterator();
        while (each.Next(out var rect))
            left.Add(rect);
        return left;

        // A loop of its own: a test handed to the list would be made anew for each tile, in every frame.
        static bool Meets(SKRectI rect, List<SKRectI> others)
        {
            foreach (var other in others)
            {
                if (other.IntersectsWith(rect))
                    return true;
            }
            return false;
        }
    }

    // The runs of tiles along each row of them that the kept pixels do not leave clear, and those that they cover opaque.
    private void FindRuns(int across, int down)
    {
        overRuns.Clear();
        if (overSolid.Length != overTiles.Length)
            overSolid = new bool[overTiles.Length];
        overAcross = across;
        using var pixmap = overPixels!.PeekPixels();
        var (width, height) = (pixmap.Width, pixmap.Height);
        var rows = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / sizeof(uint);
        for (var ty = 0; ty < down; ty++)
        {
            var (top, bottom) = (ty * OverTile, Math.Min((ty + 1) * OverTile, height));
            var start = -1;
            for (var tx = 0; tx <= across; tx++)
            {
                var (left, right) = (tx * OverTile, Math.Min((tx + 1) * OverTile, width));
                var shows = tx < across && overTiles[ty * across + tx] && Shows(rows, stride, left, right, top, bottom);
                if (shows && start < 0)
                    start = left;
                if (!shows && start >= 0)
                {
                    overRuns.Add(new SKRectI(start, top, left, bottom));
                    start = -1;
                }
                if (tx < across)
                    overSolid[ty * across + tx] = shows && Covers(rows, stride, left, right, top, bottom);
            }
        }

        // Whether any pixel of a tile is not clear: premultiplied, a clear one is nought in every channel.
        static bool Shows(ReadOnlySpan<uint> rows, int stride, int left, int right, int top, int bottom)
        {
            for (var y = top; y < bottom; y++)
            {
                if (rows.Slice(y * stride + left, right - left).IndexOfAnyExcept(0u) >= 0)
                    return true;
            }
            return false;
        }

        // Whether every pixel of a tile is opaque: alpha is the highest byte in either order of channels.
        static bool Covers(ReadOnlySpan<uint> rows, int stride, int left, int right, int top, int bottom)
        {
            for (var y = top; y < bottom; y++)
            {
                foreach (var pixel in rows.Slice(y * stride + left, right - left))
                {
                    if (pixel < 0xFF000000u)
                        return false;
                }
            }
            return true;
        }
    }

    // Lays the kept steps above over the rectangles that the frame draws again, source over: where they are not clear,
    // in one pass, as the canvas is clipped to those rectangles already. Drawn at its place whole, the picture is laid
    // row by row straight from its pixels; a part of it taken to a rectangle would be sampled into a row first.
    private void LayOver(SKCanvas canvas)
    {
        if (LaidStraight(canvas))
            return;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        using (var runs = new SKRegion())
        {
            foreach (var run in overRuns)
                runs.Op(run, SKRegionOperation.Union);
            canvas.ClipRegion(runs);
        }
        canvas.DrawImage(overPixels, 0, 0, SKSamplingOptions.Default, null);
        canvas.RestoreToCount(saved);
    }

    // Where both are pixels that the engine's own code draws, the picture is laid straight into the surface's, within
    // the rectangles that the frame draws again, which are the canvas's clip, as it is laid in no clip or layer.
    private bool LaidStraight(SKCanvas canvas)
    {
        if (!QuadRaster.IsSupported || apart.Count == 0)
            return false;
        using var picture = overPixels!.PeekPixels();
        if (picture is null || Pixels.Of(picture) is not { } from)
            return false;
        // Through Skia first, unchanged and within the clip, so that nothing that shares the surface's pixels changes
        // with them.
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawRect(apart[0].Left, apart[0].Top, 1, 1, touch);
        canvas.RestoreToCount(saved);
        if (!surface.PeekPixels(shownPixels) || Pixels.Of(shownPixels) is not { } to || to.Bgra != from.Bgra)
            return false;
        foreach (var rect in apart)
        foreach (var run in overRuns)
        {
            if (SKRectI.Intersect(rect, run) is { IsEmpty: false } area)
                QuadRaster.LayPicture(to, from, area);
        }
        return true;
    }

    private void DropOver()
    {
        overPixels?.Dispose();
        (overPixels, overKept) = (null, []);
    }

    /// <summary>A surface for a picture of an area of another, on the same graphics processor if it has one.</summary>
    internal static SKSurface PictureBeside(SKSurface surface, SKRectI area)
    {
        // In the surface's own order of channels: text is blended by other sums in another. It is read from a copy of
        // one pixel, as a window's surface is no texture: a copy of all of it would be a screen of fresh memory, which
        // software GL clears before copying into it.
        SKColorType channels;
        using (var corner = surface.Snapshot(new SKRectI(0, 0, 1, 1)))
            channels = corner.ColorType;
        var info = new SKImageInfo(area.Width, area.Height, channels, SKAlphaType.Premul);
        return surface.Context is GRContext gpu ? SKSurface.Create(gpu, budgeted: true, info) : SKSurface.Create(info);
    }

    /// <summary>Has the next frame drawn whole, as the surface no longer holds the last one.</summary>
    public void Forget()
    {
        shown?.Dispose();
        shown = null;
        split = null;
        DropUnder();
        DropOver();
        beneath.Drop();
        above.Drop();
    }

    public void Dispose()
    {
        Forget();
        record?.Dispose();
        record = null;
        walked?.Dispose();
        under?.Dispose();
        over?.Dispose();
        copying.Dispose();
        touch.Dispose();
        shownPixels.Dispose();
    }

    // The next frame is recorded in three parts around the steps that changed in this one, if what lies around them
    // draws enough to be worth keeping.
    private (int Moving, FrameRecord Earlier, int Above)? SplitAt(FrameRecord frame)
    {
        // A stage's floor glows, and its figures move all over it: a kept part would be drawn again every few frames.
        if (showsWorld)
            return null;
        var (first, end) = frame.Changed;
        // Nothing changed: the parts stay where they were, as this frame's.
        if (first >= end)
            return split is null ? null : (frame.MovingStart, frame, frame.AboveStart);
        var whole = (long)area.Width * area.Height;
        var (_, below) = frame.Reach(0, first);
        var (overBounds, overPixels) = frame.Reach(end, int.MaxValue);
        var keepsBelow = below >= KeptDepth * whole;
        var keepsAbove = overPixels >= KeptDepth * Pixels(overBounds);
        if (!keepsBelow && !keepsAbove)
            return null;
        return (
            keepsBelow ? frame.OpenQuadAtOrBefore(first) : 0,
            frame,
            keepsAbove ? frame.OpenQuadAtOrAfter(end) ?? int.MaxValue : int.MaxValue
        );

        static long Pixels(SKRectI rect) => rect.IsEmpty ? 0 : (long)rect.Width * rect.Height;
    }

    /// <summary>A part of the frame kept in a picture of its own, and the part of the shown frame that it holds.</summary>
    /// <param name="replaces">Whether the kept picture is laid over by replacing what it covers, instead of blended.</param>
    private sealed class Kept(bool replaces)
    {
        private readonly SKPaint? laying = replaces ? new SKPaint { BlendMode = SKBlendMode.Src } : null;
        private SKSurface? pixels;
        private SKImage? image;
        private SKRectI origin,
            bounds;
        private bool holdsShown;

        /// <summary>Whether the last update drew the part into its picture.</summary>
        public bool Made { get; private set; }

        /// <summary>
        /// Keeps a part of a frame once it has stayed the same for a frame, drawing it again unless it is the one kept.
        /// </summary>
        /// <returns>Whether the kept picture was still right.</returns>
        public bool Update(SKSurface surface, SKRectI area, SKRectI reach, SKPicture? part, bool asShown)
        {
            Made = false;
            if (part is null)
            {
                Drop();
                return false;
            }
            if (holdsShown && asShown)
                return true;
            image?.Dispose();
            (image, holdsShown) = (null, false);
            // A part that has just changed is likely to change again, as a window opens, fades or scrolls, and a
            // window's first frames draw most of the screen anyway: until it settles it is drawn as it comes, which
            // costs only where the frame changed, instead of a whole screen of it again in each.
            if (!asShown)
                return false;
            (origin, bounds) = (area, reach);
            pixels ??= PictureBeside(surface, area);
            var canvas = pixels.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top));
            canvas.DrawPicture(part);
            canvas.ResetMatrix();
            image = pixels.Snapshot();
            (holdsShown, Made) = (true, true);
            return false;
        }

        /// <summary>Lays the kept part over a rectangle of the canvas, or draws the part itself if it is not kept.</summary>
        public void DrawOnto(SKCanvas canvas, SKPicture? part, SKRectI rect)
        {
            if (part is null)
                return;
            if (image is null)
            {
                canvas.DrawPicture(part);
                return;
            }
            var at = SKRectI.Intersect(rect, bounds);
            if (at.IsEmpty)
                return;
            var from = at;
            from.Offset(-origin.Left, -origin.Top);
            canvas.DrawImage(image, from, at, SKSamplingOptions.Default, laying);
        }

        public void Drop()
        {
            image?.Dispose();
            (image, holdsShown) = (null, false);
            if (pixels is null)
                return;
            var gpu = pixels.Context as GRContext;
            pixels.Dispose();
            pixels = null;
            // Skia would keep its screen of pixels for another surface of the very same size.
            gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
        }
    }

    /// <param name="counts">Whether the frame counts as drawn, rather than only walked to learn what it changes.</param>
    private void DrawOnto(SKCanvas canvas, bool counts = true)
    {
        var saved = canvas.Save();
        canvas.ClipRect(area);
        var scale = new Vector2(area.Width, -area.Height) / Canvas.Size;
        var toSurface = new Matrix3x2(scale.X, 0, 0, scale.Y, area.Left, area.Bottom);

        // A window that hides the whole screen hides the world too.
        var cover = this.cover ??= Canvas.FindCover();
        showsWorld = cover.Node is null && Camera.Main is not null;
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
        painter.EndFrame(counts);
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
        if (!painter.Hidden && !Covered(new Rect(area.Left, area.Top, area.Width, area.Height)))
        {
            painter.Clear(grading.Apply(camera.Background).ToSkia());
            TallyScreen("background");
        }
        Paint(grading);
        // A frame that misses pages is drawn again once they are in, and the blur costs as much as the rest of it.
        if (
            !painter.Hidden
            && !(textures ?? TextureCache.Raster).WillRedraw
            && camera.Node.Get<RadialBlur>() is { IsRunning: true } blur
        )
        {
            QuadRaster.DrawHeld();
            surface.Canvas.ResetMatrix();
            blur.Apply(surface, area);
            TallyScreen("blur");
        }
    }

    // Whether a visual paints all of the screen opaque. A loop of its own: a test handed to the list would hold the
    // screen's rectangle in an object made anew in every frame.
    private bool Covered(Rect screen)
    {
        foreach (var cover in covers)
        {
            if (cover.Contains(screen))
                return true;
        }
        return false;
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

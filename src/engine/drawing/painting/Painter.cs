namespace Veldrin.Engine;

/// <summary>
/// Draws onto a surface in world coordinates, y up. Sprites are held back and drawn together for as long as the page
/// and the brush, apart from its tint, stay the same.
/// </summary>
/// <param name="cache">Needed for a surface on a graphics processor.</param>
public sealed partial class Painter(SKCanvas surface, TextureCache? cache = null)
{
    // Zooms, in pixels of the surface to a texel of the page, beyond which the page alone looks soft or jagged.
    private const float CloseUpZoom = 1.2f;
    private const float ReducedZoom = 0.7f;

    // From this zoom, a soft sprite's look needs no more than half the resolution: its page has no more than a texel
    // for each two pixels.
    private const float SoftZoom = 2;

    // Below this, a sprite drawn from its close-up keeps its page at hand: a figure that breathes or sways, or a window
    // that settles, dips under the close-up's zoom now and then, and then needs the page, which would have been let go
    // of and have to be unpacked again in that frame.
    private const float KeepsPageZoom = 1.5f;

    // Pixels from which it pays to leave out a sprite's clear parts.
    private const float LargeArea = 160 * 160;

    // Beyond this, a pixel's place no longer fits in a whole number.
    private const float Far = 1 << 24;

    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly TextureCache textures = cache ?? TextureCache.Raster;
    private readonly QuadBatch batch = new();
    private readonly Rect surfaceBounds = new(0, 0, surface.DeviceClipBounds.Right, surface.DeviceClipBounds.Bottom);

    // Sprites go straight into the pixels of a surface in main memory, outside layers and rounded clips.
    private readonly SKSurface? raster = surface.Surface is { Context: null } pixels ? pixels : null;
    private readonly List<bool> plainClips = [];
    private int unplain;

    // Within rounded clips, the pixels that all of them cover wholly, on the surface: the engine draws there, and Skia
    // only along their rounded corners and soft edges. One for each depth of such clips, the innermost last.
    private readonly List<SKRegion> inRounded = [];
    private readonly List<bool> roundedClips = [];
    private int roundedDepth;
    private (Texture? Texture, bool Reduced, float Flash, bool Grey, bool Additive, bool Soft) batched;
    private SKCanvas? unseen;

    // The frame's steps, counted as its record counts them, and those that are drawn: the rest are only walked.
    private int step;
    private Func<int, bool>? drawn;
    private (int Step, Action<SKCanvas> Lay)? laysOver;
    private bool skipping;
    private ColorMap grading;
    private SKRoundRect? rounded;
    private Look? look;

    /// <summary>
    /// The rectangles of the surface that the frame draws again, when it is drawn straight onto a surface in main memory
    /// within a clip of several of them.
    /// </summary>
    internal IReadOnlyList<SKRectI>? Redrawing { get; set; }

    /// <summary>
    /// With <see cref="Redrawing"/>, the steps of the next frame, in their order, from which it draws again within other
    /// rectangles: each step before them is drawn only where no step from them on paints opaque.
    /// </summary>
    internal IReadOnlyList<(int Step, IReadOnlyList<SKRectI> Rects)>? Widening
    {
        get;
        set => (field, widened) = (value, 0);
    }

    private int widened;

    /// <summary>If set, counts the pixels of each quad.</summary>
    public PixelTally? Tally { get; set; }

    /// <summary>
    /// While set, nothing is drawn, but the pictures that would be are kept at hand: what a window hides may show again
    /// at any moment. It must not change inside a clip.
    /// </summary>
    internal bool Hidden
    {
        get;
        set
        {
            Flush();
            field = value;
        }
    }

    /// <summary>
    /// Which steps of the next frame are drawn, counted as a <see cref="FrameRecord"/> counts them: the others are only
    /// walked. It is asked at each step in no clip or layer, and a clip or layer is drawn or left out whole. All of
    /// them if null.
    /// </summary>
    internal Func<int, bool>? DrawnSteps
    {
        get => drawn;
        set
        {
            Flush();
            (drawn, step, skipping) = (value, 0, false);
        }
    }

    /// <summary>
    /// If set, a step of the next frame in no clip or layer, before which what is held back is drawn and a picture is
    /// laid over the surface.
    /// </summary>
    internal (int Step, Action<SKCanvas> Lay)? LaysOverAt
    {
        get => laysOver;
        set => laysOver = value;
    }

    /// <summary>
    /// If set, what lies beneath the next frame, which is not yet in the surface: the first batch of sprites that the
    /// frame draws onto the surface lays it under itself or has it copied in, and anything else drawn first has it
    /// copied in before it.
    /// </summary>
    internal StillBeneath? Beneath { get; set; }

    /// <summary>If set, the frame is drawn into it instead of onto the surface, step by step.</summary>
    internal FrameRecord? Record { get; set; }

    /// <summary>From world space to the surface's pixels.</summary>
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;

    /// <summary>Changes the colours of every sprite from here on, except additive ones: light stays light.</summary>
    public ColorMap Grading
    {
        get => grading;
        set
        {
            if (grading == value)
                return;
            Flush();
            (grading, batched) = (value, default);
        }
    }

    /// <summary>Stretches a sprite over a rectangle of the local space that <paramref name="matrix"/> places.</summary>
    public void Draw(Sprite sprite, in Rect target, in Matrix3x2 matrix, in Brush brush) =>
        DrawPart(sprite, target, Whole, matrix, brush);

    /// <summary>As <see cref="Draw"/>, but shows only a portion, given in fractions from the bottom left.</summary>
    public void DrawPart(Sprite sprite, in Rect target, in Rect portion, in Matrix3x2 matrix, in Brush brush)
    {
        var shown = new Rect(target.Min + portion.Min * target.Size, portion.Size * target.Size);
        var toSurface = matrix * View;
        Stretch(sprite, ZoomOf(sprite, target.Size, toSurface), portion, shown, toSurface, brush);
    }

    /// <summary>Keeps what follows inside a rectangle, with corners rounded by a radius, until <see cref="PopClip"/>.</summary>
    public void PushClip(in Rect area, in Matrix3x2 matrix, float radius = 0)
    {
        Took();
        var (canvas, place) = Place(matrix);
        var rect = new SKRect(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y);
        if (!DrawsNothing(canvas))
        {
            canvas.Save();
            canvas.ClipRect(rect);
            if (radius > 0)
            {
                (rounded ??= new SKRoundRect()).SetRect(rect, radius, radius);
                canvas.ClipRoundRect(rounded, antialias: true);
            }
        }
        // A turned rectangle is no rectangle of pixels, which is all that the engine's own drawing clips to.
        var upright = place.SkewX == 0 && place.SkewY == 0;
        Opened(
            plain: radius <= 0 && upright,
            rounded: radius > 0 && upright ? place.MapRect(rect) : null,
            radius * new Vector2(Math.Abs(place.ScaleX), Math.Abs(place.ScaleY))
        );
        Recording?.Push(layer: false, place, rect, radius);
    }

    public void PopClip()
    {
        Flush();
        // A layer is laid over what lies below it as it closes.
        if (plainClips is [.., false])
            QuadRaster.DrawHeld();
        if (!DrawsNothing(Target))
            Target.Restore();
        if (plainClips.Count > 0)
        {
            unplain -= plainClips[^1] ? 0 : 1;
            plainClips.RemoveAt(plainClips.Count - 1);
            roundedDepth -= roundedClips[^1] ? 1 : 0;
            roundedClips.RemoveAt(roundedClips.Count - 1);
        }
        Recording?.Pop();
    }

    /// <summary>Draws what follows apart, until <see cref="PopLayer"/>, and then lays it over what is below.</summary>
    public void PushLayer(in Rect area, in Matrix3x2 matrix)
    {
        Took();
        var (canvas, place) = Place(matrix);
        var rect = new SKRect(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y);
        if (!DrawsNothing(canvas))
            canvas.SaveLayer(rect, null);
        Opened(plain: false);
        Recording?.Push(layer: true, place, rect, 0);
    }

    public void PopLayer() => PopClip();

    /// <summary>
    /// The bare surface in a local space, for text and paths. Valid until the next call of this painter. Clips and
    /// layers are opened through the painter instead, so that what is drawn inside them is known.
    /// </summary>
    public SKCanvas Canvas(in Matrix3x2 matrix)
    {
        Took();
        var (canvas, place) = Place(matrix);
        QuadRaster.DrawHeld();
        if (textures.WillRedraw && !DrawsNothing(canvas))
            canvas.ClipRect(SKRect.Empty);
        return Recording?.BeginDrawing(place) ?? canvas;
    }

    /// <summary>Draws a run of text in a local space. Unlike text drawn on <see cref="Canvas"/>, it is known by its run.</summary>
    public void DrawText(SKTextBlob run, Vector2 at, SKPaint ink, in Matrix3x2 matrix)
    {
        if (textures.WillRedraw)
            return;
        Took();
        var (canvas, place) = Place(matrix);
        QuadRaster.DrawHeld();
        if (!DrawsNothing(canvas))
            canvas.DrawText(run, at.X, at.Y, ink);
        Recording?.Text(run, at, ink, place);
    }

    /// <summary>
    /// Draws what is still held back, unless the frame will be drawn again. In a frame that would be late, sprites drawn
    /// by the engine's own code may be held back further, until Skia draws or the frame ends.
    /// </summary>
    public void Flush()
    {
        Recording?.EndDrawing();
        if (textures.WillRedraw || DrawsNothing(Target))
            batch.Clear();
        else
        {
            var beneath = batch.IsEmpty ? null : Beneath;
            if (beneath is not null)
                Beneath = null;
            batch.Flush(
                Target,
                !Hidden && unplain == 0 && ReferenceEquals(Target, surface) ? raster : null,
                Redrawing,
                roundedDepth > 0 ? inRounded[roundedDepth - 1] : null,
                beneath
            );
        }
    }

    // Before something other than a batch of sprites reaches the surface, what lies beneath is copied in.
    private void CopyBeneath()
    {
        if (Beneath is not { } beneath)
            return;
        Beneath = null;
        beneath.Copy();
    }

    /// <param name="rounded">The bounds, on the surface, of an upright rounded clip, whose corners have these radii.</param>
    private void Opened(bool plain, SKRect? rounded = null, Vector2 radii = default)
    {
        plainClips.Add(plain || rounded is not null);
        unplain += plain || rounded is not null ? 0 : 1;
        roundedClips.Add(rounded is not null);
        if (rounded is not { } bounds)
            return;
        if (inRounded.Count == roundedDepth)
            inRounded.Add(new SKRegion());
        var inside = inRounded[roundedDepth];
        // The pixels that lie wholly inside: a cross of the rectangle without its corners.
        var whole = new SKRectI(
            (int)MathF.Ceiling(bounds.Left),
            (int)MathF.Ceiling(bounds.Top),
            (int)MathF.Floor(bounds.Right),
            (int)MathF.Floor(bounds.Bottom)
        );
        var (across, down) = ((int)MathF.Ceiling(radii.X), (int)MathF.Ceiling(radii.Y));
        inside.SetEmpty();
        if (whole.Width > 2 * across && whole.Height > 0)
            inside.Op(SKRectI.Inflate(whole, -across, 0), SKRegionOperation.Union);
        if (whole.Height > 2 * down && whole.Width > 0)
            inside.Op(SKRectI.Inflate(whole, 0, -down), SKRegionOperation.Union);
        if (roundedDepth > 0)
            inside.Op(inRounded[roundedDepth - 1], SKRegionOperation.Intersect);
        roundedDepth++;
    }

    /// <summary>Fills the whole surface, within its clip.</summary>
    internal void Clear(SKColor color)
    {
        Flush();
        Took();
        QuadRaster.DrawHeld();
        if (!DrawsNothing(Target))
        {
            CopyBeneath();
            Target.Clear(color);
        }
        Recording?.Clear(color);
    }

    /// <param name="counts">Whether the frame counts as drawn, rather than only walked to learn what it changes.</param>
    internal void EndFrame(bool counts = true)
    {
        Flush();
        CopyBeneath();
        QuadRaster.DrawHeld();
        batched = default;
        (DrawnSteps, LaysOverAt) = (null, null);
        if (!counts)
            return;
        batch.EndFrame();
        textures.EndFrame();
        QuadRaster.EndFrame();
    }

    private SKCanvas Target =>
        Hidden || skipping
            ? unseen ??= new SKNoDrawCanvas(surface.DeviceClipBounds.Width, surface.DeviceClipBounds.Height)
            : Record?.Canvas ?? surface;

    // What is hidden draws nothing, so it is no step of the frame.
    private FrameRecord? Recording => Hidden ? null : Record;

    // Counts a step of the frame that is not hidden, and settles whether it is drawn, before it reaches the target.
    private void Took()
    {
        if (Hidden)
            return;
        var at = step++;
        if (Widening is { } widening && widened < widening.Count && widening[widened].Step == at)
        {
            // What is held back lies under what this step paints opaque.
            Flush();
            Redrawing = widening[widened++].Rects;
        }
        // Inside a clip or layer, as the clip or layer.
        if (plainClips.Count > 0)
            return;
        if (laysOver is var (over, lay) && at == over)
        {
            Flush();
            CopyBeneath();
            QuadRaster.DrawHeld();
            lay(surface);
        }
        var skips = drawn is not null && !drawn(at);
        if (skips == skipping)
            return;
        // What is held back belongs to the target that it was drawn for.
        Flush();
        skipping = skips;
    }

    // Counts a quad that is not hidden, and whether it is left out.
    private bool LeavesOut()
    {
        Took();
        return skipping;
    }

    private (SKCanvas Canvas, SKMatrix Place) Place(in Matrix3x2 matrix)
    {
        Flush();
        var m = matrix * View;
        var place = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        var target = Target;
        if (!DrawsNothing(target))
        {
            // Before any clip or layer is opened on it, or anything drawn.
            CopyBeneath();
            target.SetMatrix(place);
        }
        return (target, place);
    }

    // What is hidden or left out, and a frame only walked for its steps, go to a canvas that draws nothing. Nothing
    // reads back its matrix or clips, so they are not set on it, nor is anything drawn on it: each would cost a call
    // into Skia for every step of the walk.
    private static bool DrawsNothing(SKCanvas canvas) => canvas is SKNoDrawCanvas;

    private static Vector2 Texel(Sprite sprite, Vector2 fraction)
    {
        var source = sprite.Source;
        return new Vector2(source.Left + fraction.X * source.Width, source.Bottom - fraction.Y * source.Height);
    }

    /// <summary>Along the axis that is enlarged least, when the whole sprite is given this local size.</summary>
    private static float ZoomOf(Sprite sprite, Vector2 size, in Matrix3x2 toSurface)
    {
        var axes = new Vector2(toSurface.X.Length(), toSurface.Y.Length());
        var zoom = Vector2.Abs(size) * axes / new Vector2(sprite.Source.Width, sprite.Source.Height);
        return Math.Min(zoom.X, zoom.Y);
    }

    private void Stretch(
        Sprite sprite,
        float zoom,
        in Rect portion,
        in Rect target,
        in Matrix3x2 toSurface,
        in Brush brush
    )
    {
        if (
            sprite.PaintedAreas is []
            || Math.Abs(target.Width * target.Height * toSurface.GetDeterminant()) < LargeArea
        )
        {
            StretchAll(sprite, zoom, portion, target, toSurface, brush);
            return;
        }

        var scale = target.Size / portion.Size;
        foreach (var area in sprite.PaintedAreas)
        {
            var min = Vector2.Max(area.Min, portion.Min);
            var size = Vector2.Min(area.Max, portion.Max) - min;
            if (size is { X: > 0, Y: > 0 })
                StretchAll(
                    sprite,
                    zoom,
                    new Rect(min, size),
                    new Rect(target.Min + (min - portion.Min) * scale, size * scale),
                    toSurface,
                    brush
                );
        }
    }

    private void StretchAll(
        Sprite sprite,
        float zoom,
        in Rect portion,
        in Rect target,
        in Matrix3x2 toSurface,
        in Brush brush
    )
    {
        var (min, max) = (target.Min, target.Max);
        var (from, to) = (Texel(sprite, portion.Min), Texel(sprite, portion.Max));
        var tint = brush.Tint.ToSkia();
        Quad(
            sprite,
            zoom,
            brush,
            new Vertex(Vector2.Transform(min, toSurface), from, tint),
            new Vertex(Vector2.Transform(new Vector2(max.X, min.Y), toSurface), new Vector2(to.X, from.Y), tint),
            new Vertex(Vector2.Transform(max, toSurface), to, tint),
            new Vertex(Vector2.Transform(new Vector2(min.X, max.Y), toSurface), new Vector2(from.X, to.Y), tint)
        );
    }

    private void Quad(Sprite sprite, float zoom, in Brush brush, Vertex a, Vertex b, Vertex c, Vertex d)
    {
        var min = Vector2.Min(Vector2.Min(a.Position, b.Position), Vector2.Min(c.Position, d.Position));
        var max = Vector2.Max(Vector2.Max(a.Position, b.Position), Vector2.Max(c.Position, d.Position));
        // This also drops a quad with a corner that is no number, which would take its whole batch with it.
        if (
            brush.Tint.A <= 0
            || !surfaceBounds.Overlaps(new Rect(min, max - min))
            || !Uncover(sprite, zoom, brush, ref a, ref b, ref c, ref d)
        )
            return;

        var texture =
            zoom > CloseUpZoom && sprite.CloseUp is { } closeUp && textures.IsReady(closeUp) ? closeUp : sprite.Page;
        if (texture != sprite.Page && zoom < KeepsPageZoom)
            textures.Keep(sprite.Page);
        if (Hidden)
        {
            if (sprite != Sprite.White)
                textures.Keep(texture);
            return;
        }
        if (LeavesOut())
        {
            if (sprite != Sprite.White)
                textures.Keep(texture);
            return;
        }
        Tally?.Add(a.Position, b.Position, c.Position, d.Position);
        Record?.EndDrawing();

        // The slower sampling suits every zoom, so a batch that has begun with it goes on with it.
        var reduced = zoom < ReducedZoom || (batched.Reduced && batched.Texture == texture);
        var state = (texture, reduced, brush.Flash, brush.Grey, brush.Additive, brush.Soft && zoom >= SoftZoom);
        if (state != batched || batch.IsFull)
        {
            Flush();
            batched = state;
            var shader = sprite == Sprite.White ? null : textures.ShaderOf(texture, reduced);
            var pixels = sprite == Sprite.White ? PagePixels.White : textures.PixelsOf(texture, reduced);
            var colors = ColorsOf(brush);
            batch.Use(shader, pixels, colors, brush.Additive, lasts: brush.Flash == 0, state.Item6);
            if (Record is not null)
                look = new Look(texture, reduced, colors, brush.Additive, shader);
        }
        // A frame recorded in parts goes on into its next part at a quad: what is held back belongs to the last.
        if (Record?.GoesOnAt(look!, a, b, c, d) == true)
            Flush();
        if (Record is not null)
        {
            var tinted =
                (a.Tint, b.Tint, c.Tint, d.Tint) != (SKColors.White, SKColors.White, SKColors.White, SKColors.White);
            // Sampled from smaller copies, or at half the resolution, its texels spread further than its solid part.
            var opaque =
                reduced || state.Item6 || look!.Colors != default
                    ? SKRectI.Empty
                    : OpaquePixels(sprite, brush, a, b, c, d);
            Record.Quad(look!, a, b, c, d, opaque, tinted);
        }
        batch.Add(a);
        batch.Add(b);
        batch.Add(c);
        batch.Add(d);
    }

    /// <summary>
    /// The pixels that an untinted quad in no colour change paints opaque whatever lies under them: those wholly inside
    /// it whose samples take only texels of its sprite's solid part, half a texel in from its edges so that filtering
    /// reaches no texel beyond it. Only an upright quad, upright on its page too, sampled from the page or its
    /// close-up, in both of which the solid part is solid.
    /// </summary>
    private static SKRectI OpaquePixels(
        Sprite sprite,
        in Brush brush,
        in Vertex a,
        in Vertex b,
        in Vertex c,
        in Vertex d
    )
    {
        var solid = sprite.Solid;
        if (
            brush.Additive
            || solid.Size is not { X: > 0, Y: > 0 }
            || !(a.Position.Y == b.Position.Y && c.Position.Y == d.Position.Y)
            || !(a.Position.X == d.Position.X && b.Position.X == c.Position.X)
            || !(a.Texel.Y == b.Texel.Y && c.Texel.Y == d.Texel.Y)
            || !(a.Texel.X == d.Texel.X && b.Texel.X == c.Texel.X)
        )
            return SKRectI.Empty;
        // On the page, whose rows run down: the solid part is given from the sprite's bottom left.
        var (from, to) = (Texel(sprite, solid.Min), Texel(sprite, solid.Max));
        var (left, right) = Across(a.Position.X, b.Position.X, a.Texel.X, b.Texel.X, from.X, to.X);
        var (top, bottom) = Across(a.Position.Y, d.Position.Y, a.Texel.Y, d.Texel.Y, to.Y, from.Y);
        return left < right && top < bottom ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;

        // The pixels along one axis, from the first to one past the last, that lie wholly between the quad's two edges
        // and whose centres sample between two lines of texels.
        static (int, int) Across(float edge, float otherEdge, float texel, float otherTexel, float low, float high)
        {
            if (edge == otherEdge || texel == otherTexel || !(high - low >= 1))
                return (0, 0);
            var perTexel = (otherEdge - edge) / (otherTexel - texel);
            var (one, two) = (edge + (low + 0.5f - texel) * perTexel, edge + (high - 0.5f - texel) * perTexel);
            var (first, last) = (MathF.Ceiling(Math.Min(one, two) - 0.5f), MathF.Floor(Math.Max(one, two) - 0.5f));
            first = Math.Max(first, MathF.Ceiling(Math.Min(edge, otherEdge)));
            last = Math.Min(last, MathF.Floor(Math.Max(edge, otherEdge)) - 1);
            return first <= last && first > -Far && last < Far ? ((int)first, (int)last + 1) : (0, 0);
        }
    }

    /// <summary>Has sprites drawn in this brush under the grading take at once the program that lasting colours earn.</summary>
    internal void Settle(in Brush brush)
    {
        Flush();
        batched = default;
        batch.Settle(ColorsOf(brush));
    }

    private ColorMap ColorsOf(in Brush brush) =>
        (brush.Grey ? ColorMap.Grey : default)
            .Then(brush.Additive ? default : grading)
            .Then(ColorMap.White.At(brush.Flash));
}

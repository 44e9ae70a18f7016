namespace Veldrin.Engine;

/// <summary>A corner of a quad: where it is on the surface, where on the page, and its tint.</summary>
internal readonly record struct Vertex(Vector2 Position, Vector2 Texel, SKColor Tint);

/// <summary>
/// The still steps beneath a frame drawn again within what changed, kept in pixels of their own the size of the surface:
/// laid in place by the first batch drawn, if it is soft and drawn by the engine's own code, which then writes every
/// pixel of its rectangles; otherwise copied in before anything is drawn.
/// </summary>
/// <param name="Copy">Copies them into the surface where the frame draws again.</param>
internal sealed record StillBeneath(Pixels? Pixels, Action Copy);

/// <summary>Gathers quads that share a page and a way of colouring, and draws them in one call.</summary>
internal sealed class QuadBatch
{
    private const int Capacity = 4096;
    private const int MaxFilters = 64;

    // A change of colours that has been in use for this many frames, each following one in which it was in use too, is
    // given a program of its own: the inversion or the gloom at full strength, but not each step of their ramps, nor of
    // a flash. A step of a ramp comes back with every ramp, for a frame each time.
    private const int LastingFrames = 30;
    private const int Lasting = -1;
    private const string SkiaLibrary = "libSkiaSharp";

    // Skia is handed these by address, so they stay where they are: passed as arrays, every draw copied each of them
    // whole into memory of its own, however few quads it held.
    private static readonly ushort[] Indices = Pinned(
        Enumerable
            .Range(0, Capacity)
            .SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(i => (ushort)(4 * quad + i)))
            .ToArray()
    );

    private readonly Vector2[] positions = GC.AllocateArray<Vector2>(4 * Capacity, pinned: true);
    private readonly Vector2[] texels = GC.AllocateArray<Vector2>(4 * Capacity, pinned: true);
    private readonly SKColor[] tints = GC.AllocateArray<SKColor>(4 * Capacity, pinned: true);
    private readonly Dictionary<ColorMap, (SKColorFilter Filter, long LastFrame, int Frames)> filters = [];
    private readonly SKPaint paint = new() { Color = SKColors.White };

    // Draws a pixel as it is, which has Skia copy the surface's pixels first if a picture taken of it shares them.
    private readonly SKPaint touch = new() { Color = SKColors.White, BlendMode = SKBlendMode.Modulate };
    private readonly SKPixmap pixmap = new();
    private readonly List<SKRectI> clips = [];
    private readonly SKRegion inside = new(),
        redrawn = new();
    private PagePixels? page;

    // Set on the paint only when Skia draws the batch: in main memory our own code draws most of them, and a frame
    // only walked for its steps draws none.
    private SKShader? shader;
    private SKColorFilter? filter;
    private ColorMap colors;
    private bool additive;
    private bool soft;
    private int count;
    private long frame;

    public bool IsFull => count == positions.Length;

    public bool IsEmpty => count == 0;

    /// <summary>Sets how the next quads are drawn; without a picture, in their tints alone. The batch must be empty.</summary>
    /// <param name="pixels">The picture's pixels, if they are in main memory; with its smaller copies for a batch drawn
    /// so small that it is sampled from them.</param>
    /// <param name="lasts">Whether the colours may last: a flash does not, and each of its strengths would otherwise
    /// get a program of its own, which software GL holds in memory.</param>
    /// <param name="soft">Whether, drawn in main memory, the quads are drawn at half the resolution and enlarged.</param>
    public void Use(
        SKShader? picture,
        PagePixels? pixels,
        in ColorMap colors,
        bool additive,
        bool lasts = true,
        bool soft = false
    )
    {
        (page, this.colors, this.additive, this.soft) = (pixels, colors, additive, soft);
        (shader, filter) = (picture, colors == default ? null : FilterOf(colors, lasts));
    }

    public void Add(in Vertex vertex)
    {
        positions[count] = vertex.Position;
        texels[count] = vertex.Texel;
        tints[count++] = vertex.Tint;
    }

    /// <summary>Drops what has been gathered.</summary>
    public void Clear() => count = 0;

    /// <param name="raster">
    /// The surface in main memory that the canvas draws straight onto, if it does, with nothing but a rectangle for a
    /// clip: the quads are then drawn into its pixels by our own code, as Skia would draw them.
    /// </param>
    /// <param name="rects">With a raster surface, the rectangles that a clip of more than one is made of.</param>
    /// <param name="inRounded">With a raster surface, within rounded clips, the pixels that they cover wholly: our own
    /// code draws there, and Skia the rest.</param>
    /// <param name="beneath">What lies beneath the quads, not yet in the surface: laid under them or copied in first.</param>
    public void Flush(
        SKCanvas canvas,
        SKSurface? raster = null,
        IReadOnlyList<SKRectI>? rects = null,
        SKRegion? inRounded = null,
        StillBeneath? beneath = null
    )
    {
        if (count == 0)
            return;
        canvas.ResetMatrix();
        // Leaving out tints that change nothing halves the time on the raster surface.
        var tinted = MemoryMarshal.Cast<SKColor, uint>(tints.AsSpan(0, count)).ContainsAnyExcept(uint.MaxValue);
        if (raster is not null && DrawsInto(canvas, raster, tinted, rects, inRounded, beneath))
        {
            if (inRounded is not null)
            {
                var saved = canvas.Save();
                canvas.ClipRegion(inRounded, SKClipOperation.Difference);
                DrawVertices(canvas, tinted);
                canvas.RestoreToCount(saved);
            }
            count = 0;
            return;
        }
        beneath?.Copy();
        DrawVertices(canvas, tinted);
        count = 0;
    }

    private void DrawVertices(SKCanvas canvas, bool tinted)
    {
        // Over what our own drawing has held back.
        QuadRaster.DrawHeld();
        paint.Shader = shader;
        paint.ColorFilter = filter;
        paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        var vertices = MakeVertices(
            SKVertexMode.Triangles,
            count,
            AddressOf(positions),
            AddressOf(texels),
            tinted ? AddressOf(tints) : 0,
            count / 4 * 6,
            AddressOf(Indices)
        );
        DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
        ReleaseVertices(vertices);
    }

    public void EndFrame() => frame++;

    private bool DrawsInto(
        SKCanvas canvas,
        SKSurface raster,
        bool tinted,
        IReadOnlyList<SKRectI>? rects,
        SKRegion? inRounded,
        StillBeneath? beneath
    )
    {
        if (
            page is not { } pixels
            || !QuadRaster.IsSupported
            || !(canvas.IsClipRect || rects is not null || inRounded is not null)
            || !QuadRaster.Draws(pixels, positions.AsSpan(0, count), tinted ? tints.AsSpan(0, count) : [])
        )
            return false;
        var clip = canvas.DeviceClipBounds;
        canvas.DrawRect(clip.Left, clip.Top, 1, 1, touch);
        if (!raster.PeekPixels(pixmap) || Pixels.Of(pixmap) is not { } target)
            return false;
        // Soft quads are laid over every pixel of their rectangles as they are enlarged, and so may take the still
        // pixels beneath as they go, where Skia draws none of them.
        var still = beneath?.Pixels;
        if (
            still is not { } under
            || !soft
            || inRounded is not null
            || under.Bgra != target.Bgra
            || under.Width < target.Width
            || under.Height < target.Height
        )
        {
            beneath?.Copy();
            still = null;
        }
        clips.Clear();
        if (inRounded is not null)
        {
            // The clip's bounds, within the rectangles of a clip of several, and where the rounded clips cover wholly.
            inside.SetRect(clip);
            if (rects is not null)
            {
                redrawn.SetEmpty();
                for (var k = 0; k < rects.Count; k++)
                    redrawn.Op(rects[k], SKRegionOperation.Union);
                inside.Op(redrawn, SKRegionOperation.Intersect);
            }
            inside.Op(inRounded, SKRegionOperation.Intersect);
            using var each = inside.CreateRectIterator();
            while (each.Next(out var rect))
                clips.Add(rect);
        }
        else if (rects is null)
            clips.Add(clip);
        else
        {
            // Within such a clip and rectangles of its own, the clip's bounds are those of the rectangles that it keeps;
            // the rectangles may leave out more of it, where what is drawn later hides what is drawn now.
            // By index: through the list's interface, each batch drawn would take an enumerator of its own.
            for (var k = 0; k < rects.Count; k++)
            {
                if (SKRectI.Intersect(rects[k], clip) is { IsEmpty: false } within)
                    clips.Add(within);
            }
        }
        QuadRaster.Draw(
            new Quads(
                target,
                clips,
                pixels,
                positions,
                texels,
                tinted ? tints : null,
                count,
                colors,
                additive,
                Precise: tinted || colors != default,
                soft,
                still
            )
        );
        return true;
    }

    /// <summary>Whether these colours are drawn with a program of their own.</summary>
    internal bool Lasts(in ColorMap colors) => filters.TryGetValue(colors, out var known) && known.Frames == Lasting;

    /// <summary>Has these colours drawn at once with the program of their own that a lasting change earns.</summary>
    public void Settle(in ColorMap colors)
    {
        if (filters.Remove(colors, out var known))
            known.Filter.Dispose();
        filters[colors] = (colors.ToSkia(lasting: true), frame, Lasting);
    }

    private SKColorFilter FilterOf(in ColorMap colors, bool lasts)
    {
        if (filters.TryGetValue(colors, out var known))
        {
            if (known.Frames == Lasting || !lasts || known.LastFrame == frame)
                return known.Filter;
            var frames = known.LastFrame == frame - 1 ? known.Frames + 1 : known.Frames;
            if (frames < LastingFrames)
                return (filters[colors] = (known.Filter, frame, frames)).Filter;
            known.Filter.Dispose();
            return (filters[colors] = (colors.ToSkia(lasting: true), frame, Lasting)).Filter;
        }
        if (filters.Count == MaxFilters)
            Forget(filter => filter.Frames != Lasting);
        if (filters.Count == MaxFilters)
            Forget(_ => true);
        return (filters[colors] = (colors.ToSkia(), frame, 0)).Filter;
    }

    private void Forget(Func<(SKColorFilter Filter, long LastFrame, int Frames), bool> which)
    {
        foreach (var (colors, filter) in filters.Where(entry => which(entry.Value)).ToList())
        {
            filter.Filter.Dispose();
            filters.Remove(colors);
        }
    }

    private static T[] Pinned<T>(T[] items)
    {
        var pinned = GC.AllocateUninitializedArray<T>(items.Length, pinned: true);
        items.CopyTo(pinned, 0);
        return pinned;
    }

    private static nint AddressOf<T>(T[] pinned) => Marshal.UnsafeAddrOfPinnedArrayElement(pinned, 0);

    // The managed wrappers take only whole arrays and allocate on each call; these take a count.
    [DllImport(SkiaLibrary, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVertices(
        SKVertexMode mode,
        int count,
        nint positions,
        nint texels,
        nint tints,
        int indexCount,
        nint indices
    );

    [DllImport(SkiaLibrary, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [DllImport(SkiaLibrary, EntryPoint = "sk_vertices_unref")]
    private static extern void ReleaseVertices(nint vertices);
}

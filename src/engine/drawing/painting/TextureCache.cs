using System.Runtime.CompilerServices;

namespace Veldrin.Engine;

/// <summary>
/// The pixels of the textures that were drawn lately. For a window they are unpacked on other threads, pages as soon as
/// their atlas is read, and taken in by its graphics processor or kept in main memory. Only pictures depend on how long
/// that takes, never the game.
/// </summary>
public sealed class TextureCache : IDisposable
{
    // Of what the graphics driver, or main memory, holds for them, smaller copies included.
    private const long BudgetBytes = 40L << 20;
    private const long UploadBytesPerFrame = 2L << 20;

    // Pages unpacked ahead wait in memory for their turn, so only a few are begun at a time.
    private const int PagesAhead = 2;

    // A close-up only sharpens what its page already shows, so it begins only while few others wait: at the start of a
    // stage every sprite drawn large asks for its own at once, and each would hold its pixels until its turn to be taken
    // in. Twelve at a time held about 8 MB more at the highest point of a long session than four.
    private const int CloseUpsAhead = 4;

    // A page that is wanted begins to unpack at once, while the frame is still being made. It is taken in only when it
    // is drawn, and let go if it is not drawn soon: a window may be made only to be kept hidden, or a picture be scrolled
    // out of sight.
    private const int PagesWanted = 4;
    private const int FramesWanted = 30;

    // The raster surface keeps the reduced copies of pages here; the default would hold only a few.
    private const long RasterCacheBytes = 128L << 20;

    private static readonly SKSamplingOptions Plain = new(SKFilterMode.Linear);
    private static readonly object Marked = new();

    // From the one reduced copy nearest in size: blending two, as well, costs half as much again on software GL, for
    // sprites that are drawn small and look the same either way.
    private static readonly SKSamplingOptions Reducing = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly GRContext? gpu;

    // Whether pages are unpacked on other threads, within the budget, rather than on the spot.
    private readonly bool ahead;
    private readonly Dictionary<Texture, Entry> entries = [];
    private readonly OrderedDictionary<Texture, Task<SKImage>> unpacking = [];
    private readonly Queue<Texture> expected = [];
    private readonly HashSet<Texture> missed = [];
    private readonly Dictionary<Texture, long> wanted = [];

    // A page gets its smaller copies when it is first taken in, and again only if it has been drawn small since: they
    // add a third to what it holds, and in a long session a fifth of the pages' bytes were then taken in without them.
    // Kept apart from the pages, which they must not keep alive.
    private readonly ConditionalWeakTable<Texture, object> taken = [];
    private readonly ConditionalWeakTable<Texture, object> drawnSmall = [];
    private long bytes;
    private long admittedBytes;
    private long frame;
    private bool notesMisses;

    // Whether something has begun to show a page that is not in since the last frame, which is then looked through
    // before it is drawn: taken in as they were met, pages unpacked already delayed the beginning of those met after them.
    private bool foresaw;
    private bool looksThrough;

    // Whether the last frame was left for this one to draw.
    private bool deferred;

    /// <summary>For a window drawn by a graphics processor, or, without one, in main memory.</summary>
    public TextureCache(GRContext? gpu)
        : this(gpu, ahead: true) { }

    private TextureCache(GRContext? gpu, bool ahead)
    {
        (this.gpu, this.ahead) = (gpu, ahead);
        if (gpu is null)
            SKGraphics.SetResourceCacheTotalByteLimit(RasterCacheBytes);
        if (!ahead)
            return;
        Texture.PageRead += expected.Enqueue;
        Texture.Wanted += Foresee;
    }

    /// <summary>For surfaces in main memory. It unpacks on the spot, so that a screenshot is always the same.</summary>
    internal static TextureCache Raster => field ??= new TextureCache(null, ahead: false);

    /// <summary>What its pages hold now, smaller copies included, as counted against its budget.</summary>
    public long HeldBytes => bytes;

    /// <summary>
    /// Draws a frame. If it needs pages that are not there, they are all unpacked side by side and it is drawn again,
    /// which is quicker than waiting for each in turn. A frame after something began to show pages that are not there,
    /// as a window does that opens, is first only looked through for all that it needs, and drawn once they are in.
    /// </summary>
    /// <param name="defers">
    /// Whether a frame that had pages taken in may be left for the next to draw, with them: the window then shows the
    /// frame before for one more, and taking the pages in and drawing with them, the longest parts of a first frame,
    /// fall in two. The next frame is drawn in any case, so that the picture never stands still for longer.
    /// </param>
    /// <returns>Whether it was drawn.</returns>
    public bool Supply(Action draw, bool defers = false)
    {
        (looksThrough, foresaw) = (foresaw, false);
        notesMisses = true;
        // A frame left to this one is drawn with all that it took in, which it draws for the first time.
        Draw(draw, opening: deferred);
        notesMisses = false;
        var lookedThrough = looksThrough;
        looksThrough = false;
        if (missed.Count == 0 && !lookedThrough)
        {
            deferred = false;
            return true;
        }
        // Those unpacked already are taken in while the others are still being unpacked.
        foreach (var texture in missed)
        {
            if (unpacking.TryGetValue(texture, out var task) && task.IsCompleted)
                Admit(texture);
        }
        foreach (var texture in missed)
        {
            if (!entries.ContainsKey(texture))
                Admit(texture);
        }
        deferred = defers && missed.Count > 0 && !deferred;
        missed.Clear();
        if (deferred)
            return false;
        Draw(draw, opening: true);
        return true;
    }

    private static void Draw(Action draw, bool opening)
    {
        QuadRaster.Opening = opening;
        try
        {
            draw();
        }
        finally
        {
            QuadRaster.Opening = false;
        }
    }

    public void Dispose()
    {
        Texture.PageRead -= expected.Enqueue;
        Texture.Wanted -= Foresee;
        foreach (var entry in entries.Values)
            entry.Dispose();
        entries.Clear();
    }

    /// <summary>Whether it can be drawn without a wait. If not, it soon can.</summary>
    internal bool IsReady(Texture texture)
    {
        if (!ahead || entries.ContainsKey(texture))
            return true;
        if (texture.Covers is null || unpacking.Count - wanted.Count < CloseUpsAhead)
            Expect(texture);
        return false;
    }

    /// <param name="reduced">Whether it is drawn so small that it needs its smaller copies to look smooth.</param>
    /// <returns>Null in a frame that will be drawn again.</returns>
    internal SKShader? ShaderOf(Texture texture, bool reduced)
    {
        // Taken in without its smaller copies, it is taken in again with them, as if it were not in. In main memory
        // they are made as the page is first drawn small, and kept while it lives: they are only counted from then.
        if (
            reduced
            && gpu is not null
            && texture.Covers is null
            && drawnSmall.TryAdd(texture, Marked)
            && entries.TryGetValue(texture, out var plain)
            && !plain.Mipmapped
        )
        {
            entries.Remove(texture);
            bytes -= plain.Bytes;
            plain.Dispose();
        }
        // One that is being unpacked already is waited for, while the others go on: that costs less than a frame drawn
        // for nothing. One that nobody foresaw is begun, and the frame drawn again once all such are in. While a frame is
        // only looked through, each is waited for after it, so that none is taken in before the last has been begun.
        if (notesMisses && ahead && !entries.ContainsKey(texture))
        {
            var foreseen = unpacking.ContainsKey(texture) && !looksThrough;
            Expect(texture);
            if (!foreseen || missed.Count > 0)
            {
                missed.Add(texture);
                return null;
            }
        }
        var entry = entries.GetValueOrDefault(texture) ?? Admit(texture);
        entry.LastFrame = frame;
        // A close-up is never drawn small enough to need them, and is taken in without them on a graphics processor.
        if (reduced && gpu is null && texture.Covers is null)
            bytes += entry.MakeSmallerCopies();
        return reduced ? entry.Reduced : entry.Plain;
    }

    /// <summary>Where the pixels of a texture that <see cref="ShaderOf"/> has just given lie, for a surface in main memory;
    /// drawn reduced, with the smaller copies to sample from.</summary>
    internal PagePixels? PixelsOf(Texture texture, bool reduced) =>
        gpu is null && entries.TryGetValue(texture, out var entry)
            ? (reduced ? entry.ReducedPixels : entry.Pixels)
            : null;

    /// <summary>
    /// For a texture that would be drawn if nothing hid it, or that may be drawn in any frame now: it is kept as if drawn,
    /// or, if it is not in, begun and then taken in within the budget of a frame, a few at a time.
    /// </summary>
    internal void Keep(Texture texture)
    {
        if (entries.TryGetValue(texture, out var entry))
            entry.LastFrame = frame;
        else if (ahead && !unpacking.ContainsKey(texture) && unpacking.Count - wanted.Count < PagesAhead)
            Expect(texture);
    }

    /// <summary>
    /// Whether pages have been let go since this was last cleared: the C library then holds their room until it is told
    /// to give it back.
    /// </summary>
    public bool LetGo { get; set; }

    /// <summary>Whether this frame will be drawn again, so that nothing drawn now will be seen.</summary>
    internal bool WillRedraw => missed.Count > 0 || looksThrough;

    /// <summary>Takes in some of what has been unpacked, and drops what has not been drawn for longest.</summary>
    internal void EndFrame()
    {
        if (WillRedraw)
            return;
        for (var i = 0; i < unpacking.Count && admittedBytes < UploadBytesPerFrame; i++)
        {
            if (unpacking.GetAt(i) is (var texture, { IsCompletedSuccessfully: true }) && !wanted.ContainsKey(texture))
            {
                Admit(texture);
                i--;
            }
        }
        while (unpacking.Count - wanted.Count < PagesAhead && expected.TryDequeue(out var page))
            IsReady(page);
        ForgetUndrawn();
        MakeRoom(0);
        admittedBytes = 0;
        frame++;
    }

    private void MakeRoom(long wanted)
    {
        var before = bytes;
        while (bytes + wanted > BudgetBytes && Stalest() is { } stale)
        {
            entries.Remove(stale, out var entry);
            bytes -= entry!.Bytes;
            entry.Dispose();
        }

        // Skia would keep them for a picture of the very same size.
        if (bytes < before)
        {
            gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
            LetGo = true;
        }
    }

    private void Foresee(Texture texture)
    {
        if (!ahead || entries.ContainsKey(texture))
            return;
        foresaw = true;
        if (wanted.Count >= PagesWanted || unpacking.ContainsKey(texture))
            return;
        wanted[texture] = frame;
        Expect(texture);
    }

    private void ForgetUndrawn()
    {
        foreach (var (texture, since) in wanted)
        {
            if (frame - since < FramesWanted || unpacking[texture] is not { IsCompleted: true } task)
                continue;
            if (task.IsCompletedSuccessfully)
                task.Result.Dispose();
            else
                Log.Error($"A picture could not be unpacked: {task.Exception?.InnerException?.Message}");
            unpacking.Remove(texture);
            wanted.Remove(texture);
        }
    }

    private void Expect(Texture texture)
    {
        if (!unpacking.ContainsKey(texture))
            unpacking[texture] = Task.Run(texture.Unpack);
    }

    private Entry Admit(Texture texture)
    {
        wanted.Remove(texture);
        using var pixels = unpacking.Remove(texture, out var task) ? task.GetAwaiter().GetResult() : texture.Unpack();

        // First, so that it gets the memory of those that go: fresh memory from the system costs more than the upload.
        // In main memory a page has none: Skia's raster drawing of quads samples the page itself at every size, as
        // it cannot tell how small each quad shows it.
        var mipmapped =
            gpu is not null
            && texture.Covers is null
            && (taken.TryAdd(texture, Marked) || drawnSmall.TryGetValue(texture, out _));
        if (ahead)
            MakeRoom(BytesOf(pixels.Info, mipmapped));
        using var uploaded = gpu is null ? null : pixels.ToTextureImage(gpu, mipmapped, budgeted: false);
        var entry = new Entry(uploaded ?? pixels, texture.Covers, mipmapped) { LastFrame = frame };
        bytes += entry.Bytes;
        admittedBytes += entry.Bytes;
        return entries[texture] = entry;
    }

    private Texture? Stalest()
    {
        (Texture? Texture, long Frame) stalest = (null, frame);
        foreach (var (texture, entry) in entries)
        {
            if (entry.LastFrame < stalest.Frame)
                stalest = (texture, entry.LastFrame);
        }
        return stalest.Texture;
    }

    /// <summary>The bytes of a picture, with those of its smaller copies, each half as wide and high, down to one pixel.</summary>
    public static long BytesOf(SKImageInfo info, bool mipmapped)
    {
        var bytes = info.BytesSize64;
        for (var (width, height) = (info.Width, info.Height); mipmapped && (width > 1 || height > 1); )
        {
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            bytes += (long)width * height * info.BytesPerPixel;
        }
        return bytes;
    }

    /// <summary>The shaders keep the pixels alive.</summary>
    private sealed class Entry(SKImage image, SKRect? covers, bool mipmapped) : IDisposable
    {
        private readonly SKImageInfo info = image.Info;

        public bool Mipmapped { get; private set; } = mipmapped;
        public SKShader Plain { get; } = Sampling(image, TextureCache.Plain, covers);
        public SKShader Reduced { get; } = Sampling(image, Reducing, covers);

        // What the graphics driver or main memory holds, smaller copies included.
        public long Bytes { get; private set; } = BytesOf(image.Info, mipmapped);

        // The shaders hold the image, and with it these pixels.
        public PagePixels? Pixels { get; } = PixelsOf(image, covers);
        private SmallerCopies? copies;
        public long LastFrame { get; set; }

        public PagePixels? ReducedPixels => copies is null ? Pixels : Pixels!.Value with { Smaller = copies };

        /// <summary>In main memory, makes them if they are not there, and counts them.</summary>
        /// <returns>The bytes that this adds to what it holds.</returns>
        public long MakeSmallerCopies()
        {
            if (copies is not null || Pixels is not { } page)
                return 0;
            copies = SmallerCopies.Of(page.Pixels);
            var before = Bytes;
            Mipmapped = true;
            return (Bytes = BytesOf(info, mipmapped: true)) - before;
        }

        public void Dispose()
        {
            Plain.Dispose();
            Reduced.Dispose();
            copies?.Dispose();
            copies = null;
        }

        private static PagePixels? PixelsOf(SKImage image, SKRect? covers)
        {
            if (image.IsTextureBacked)
                return null;
            using var pixmap = image.PeekPixels();
            if (pixmap is null || Engine.Pixels.Of(pixmap) is not { } pixels)
                return null;
            var area = covers ?? image.Info.Rect;
            var scale = new Vector2(image.Width / area.Width, image.Height / area.Height);
            return new PagePixels(pixels, scale, -new Vector2(area.Left, area.Top) * scale, Owner: image);
        }

        private static SKShader Sampling(SKImage image, SKSamplingOptions sampling, SKRect? covers)
        {
            var area = covers ?? image.Info.Rect;
            var placement = SKMatrix.CreateScaleTranslation(
                area.Width / image.Width,
                area.Height / image.Height,
                area.Left,
                area.Top
            );
            return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, placement);
        }
    }
}

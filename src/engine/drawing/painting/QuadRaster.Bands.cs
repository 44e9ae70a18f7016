namespace Veldrin.Engine;

internal static partial class QuadRaster
{
    // A thread is given a batch's bands only for this many pixels under its quads: waking it for fewer costs more than
    // it saves.
    private const long PixelsPerThread = 32_000;

    // Bands for each thread, so that one that finds its rows empty takes another.
    private const int BandsPerThread = 2;

    // Sprites that take a thread less than this many microseconds of a frame are drawn on it alone: with the rest of the
    // frame they fit in a turn of the screen at 60 frames a second, and other threads drawing beside it would cost more
    // of the processor in all, in waking and waiting, for a frame that comes no sooner.
    private const long SpreadFrom = 12_000;

    // The microseconds that drawing sprites took in the last frame and in this one so far, summed over the threads.
    private static long lastFrameWork,
        frameWork;

    /// <summary>
    /// The host's clock, in seconds. With it, batches are drawn on several threads only in a frame whose sprites would
    /// take one thread long enough to make it late; without it, every large batch is.
    /// </summary>
    public static Func<double>? Clock
    {
        get;
        set
        {
            field = value;
            clockThread = value is null ? 0 : Environment.CurrentManagedThreadId;
            KeepsSamples = value is not null;
        }
    }

    // The thread whose frame the clock times, which alone holds batches back: another that draws meanwhile, for a
    // picture of its own, draws them at once.
    private static int clockThread;

    /// <summary>
    /// Whether the frame that is being drawn opens something, as it takes in what it needs for the first time or changes
    /// all over after frames that changed in part, and so draws more than the frames before it: its batches are spread
    /// from its first, and not only once its sprites have taken long enough.
    /// </summary>
    public static bool Opening { get; set; }

    /// <summary>Threads that draw beside the main thread: with the main thread, half of the cores, at most four.</summary>
    private static readonly Bands Helpers = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 4) - 1);

    // Bands for each thread of a frame's held batches, which differ more from one another in what they draw.
    private const int HeldBandsPerThread = 4;

    // The batches of a frame that would be late, held back on the thread that draws the frame until something else
    // reads or draws its pixels: each band then lays all of them over its rows in their order, and the threads are
    // woken once for many batches instead of for each, small ones too.
    [ThreadStatic]
    private static Held? held;

    // A batch drawn at once is done with when its call returns, every band of it drawn: one serves each call.
    [ThreadStatic]
    private static Batch? now;

    /// <summary>
    /// Draws quads within clips that do not overlap, as <see cref="Draw(in Pixels, SKRectI, in PagePixels,
    /// ReadOnlySpan{Vector2}, ReadOnlySpan{Vector2}, ReadOnlySpan{SKColor}, in ColorMap, bool, bool, ValueTuple{int, int}?, bool)"/> does in each;
    /// a large batch in bands of rows, side by side on several threads. Each pixel is in one band, which lays the
    /// quads over it in their order, so the picture is the one that a single thread draws. In a frame timed by the
    /// <see cref="Clock"/> that would be late, the batch is held back instead, to be drawn by <see cref="DrawHeld"/>
    /// with those after it; the arrays are copied and may be filled again at once.
    /// </summary>
    public static void Draw(in Quads quads)
    {
        var (target, clips, positions, count) = (quads.Target, quads.Clips, quads.Positions, quads.Count);
        var bounds = SKRectI.Empty;
        foreach (var clip in clips)
            bounds = bounds.IsEmpty ? clip : SKRectI.Union(bounds, clip);
        bounds = SKRectI.Intersect(bounds, new SKRectI(0, 0, target.Width, target.Height));
        if (bounds.IsEmpty)
            return;
        var clock = Clock;
        var late = clock is null || Opening || Math.Max(lastFrameWork, Volatile.Read(ref frameWork)) >= SpreadFrom;
        var covered = late ? Covered(positions.AsSpan(0, count), bounds) : 0;
        if (clock is not null && late && clockThread == Environment.CurrentManagedThreadId)
        {
            var frame = held ??= new Held();
            // Another surface's pixels, as a part of the frame is drawn apart, get theirs first.
            if (frame.Count > 0 && frame.Target != target)
                DrawHeld();
            frame.Add(bounds, covered).Set(quads, copies: true);
            return;
        }
        var job = now ??= new Batch();
        job.Set(quads, copies: false);
        try
        {
            var threads = late ? (int)Math.Min(Helpers.Count + 1, covered / PixelsPerThread) : 1;
            if (threads <= 1 || !Spread(job, bounds, threads * BandsPerThread))
                DrawAlone(job);
        }
        finally
        {
            job.Forget();
        }
    }

    /// <summary>
    /// Draws the batches held back on this thread, if any. Called before anything else reads or draws the pixels that
    /// they are for, and at the end of a frame.
    /// </summary>
    public static void DrawHeld()
    {
        if (held is not { Count: > 0 } frame)
            return;
        try
        {
            var threads = (int)Math.Min(Helpers.Count + 1, frame.Covered / PixelsPerThread);
            if (threads <= 1 || !Spread(frame, frame.Bounds, threads * HeldBandsPerThread))
                DrawAlone(frame);
        }
        finally
        {
            frame.Clear();
        }
    }

    // On the helpers and this thread, in bands of rows; false if another thread has the helpers.
    private static bool Spread(Job job, SKRectI bounds, int bands)
    {
        bands = Math.Min(bands, bounds.Height);
        var rows = new (int, int)[bands];
        for (var band = 0; band < bands; band++)
            rows[band] = (bounds.Top + bounds.Height * band / bands, bounds.Top + bounds.Height * (band + 1) / bands);
        return Helpers.TryRun(new Run(job, rows));
    }

    private static void DrawAlone(Job job)
    {
        var clock = Clock;
        var began = clock?.Invoke() ?? 0;
        job.DrawRows(int.MinValue, int.MaxValue);
        if (clock is not null)
            Interlocked.Add(ref frameWork, Microseconds(clock() - began));
    }

    private static long Microseconds(double seconds) => (long)(seconds * 1e6);

    /// <summary>Ends a frame: the next draws its sprites on several threads if this one's would have made it late.</summary>
    public static void EndFrame()
    {
        lastFrameWork = Interlocked.Exchange(ref frameWork, 0);
        if (!keeping)
            return;
        kept?.EndFrame();
        keptRows?.EndFrame();
        keptLight?.EndFrame();
    }

    /// <summary>Whether a quad's corners may reach into the rectangle, a pixel's margin around them.</summary>
    private static bool Reaches(ReadOnlySpan<Vector2> corners, int left, int top, int right, int bottom)
    {
        var (low, high) = (Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
        (low, high) = (
            Vector2.Min(low, Vector2.Min(corners[2], corners[3])),
            Vector2.Max(high, Vector2.Max(corners[2], corners[3]))
        );
        return high.X + 1 >= left && low.X - 1 <= right && high.Y + 1 >= top && low.Y - 1 <= bottom;
    }

    /// <summary>About how many pixels the quads' bounds cover within the rectangle.</summary>
    private static long Covered(ReadOnlySpan<Vector2> positions, SKRectI bounds)
    {
        var covered = 0L;
        for (var quad = 0; quad + 3 < positions.Length; quad += 4)
        {
            var corners = positions.Slice(quad, 4);
            var (low, high) = (Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
            (low, high) = (
                Vector2.Min(low, Vector2.Min(corners[2], corners[3])),
                Vector2.Max(high, Vector2.Max(corners[2], corners[3]))
            );
            low = Vector2.Max(low, new Vector2(bounds.Left, bounds.Top));
            high = Vector2.Min(high, new Vector2(bounds.Right, bounds.Bottom));
            if (high.X > low.X && high.Y > low.Y)
                covered += (long)((high.X - low.X) * (high.Y - low.Y));
        }
        return covered;
    }

    /// <summary>Something drawn in bands of rows, each band as the whole would have it.</summary>
    private abstract class Job
    {
        public abstract void DrawRows(int first, int end);
    }

    /// <summary>A batch to be drawn: its quads, within clips that do not overlap.</summary>
    private sealed class Batch : Job
    {
        private readonly List<SKRectI> ownClips = [];
        private Vector2[] ownPositions = [],
            ownTexels = [];
        private SKColor[] ownTints = [];
        private Quads quads;

        /// <summary>The pixels that it is drawn into.</summary>
        public Pixels Target => quads.Target;

        /// <param name="copies">Whether the batch keeps copies of the clips and arrays, which may then change.</param>
        public void Set(in Quads quads, bool copies)
        {
            if (!copies)
            {
                this.quads = quads;
                return;
            }
            var count = quads.Count;
            ownClips.Clear();
            ownClips.AddRange(quads.Clips);
            this.quads = quads with
            {
                Clips = ownClips,
                Positions = Copy(quads.Positions, ref ownPositions, count),
                Texels = Copy(quads.Texels, ref ownTexels, count),
                Tints = quads.Tints is null ? null : Copy(quads.Tints, ref ownTints, count),
            };
        }

        /// <summary>Lets go of the page, whose pixels may go once the frame ends.</summary>
        public void Forget() => quads = default;

        public override void DrawRows(int first, int end)
        {
            var (count, tints) = (quads.Count, quads.Tints);
            foreach (var clip in quads.Clips)
            {
                if (quads.Soft)
                {
                    DrawSoft(quads, clip, first, end);
                    continue;
                }
                QuadRaster.Draw(
                    quads.Target,
                    clip,
                    quads.Page,
                    quads.Positions.AsSpan(0, count),
                    quads.Texels.AsSpan(0, count),
                    tints is null ? [] : tints.AsSpan(0, count),
                    quads.Colors,
                    quads.Additive,
                    quads.Precise,
                    (first, end),
                    keeps: first == int.MinValue && end == int.MaxValue && keeping
                );
            }
        }

        private static T[] Copy<T>(T[] from, ref T[] own, int count)
        {
            if (own.Length < count)
                own = new T[Math.Max(count, 2 * own.Length)];
            from.AsSpan(0, count).CopyTo(own);
            return own;
        }
    }

    /// <summary>The batches held back on a thread, in their order, kept for the frames after.</summary>
    private sealed class Held : Job
    {
        private readonly List<Batch> batches = [];

        public int Count { get; private set; }

        /// <summary>The pixels that the held batches are drawn into.</summary>
        public Pixels Target => batches[0].Target;

        public SKRectI Bounds { get; private set; }

        /// <summary>About how many pixels their quads cover.</summary>
        public long Covered { get; private set; }

        /// <summary>The next batch, to be set.</summary>
        public Batch Add(SKRectI bounds, long covered)
        {
            if (Count == batches.Count)
                batches.Add(new Batch());
            Bounds = Count == 0 ? bounds : SKRectI.Union(Bounds, bounds);
            Covered += covered;
            return batches[Count++];
        }

        public void Clear()
        {
            for (var i = 0; i < Count; i++)
                batches[i].Forget();
            (Count, Bounds, Covered) = (0, SKRectI.Empty, 0);
        }

        public override void DrawRows(int first, int end)
        {
            for (var i = 0; i < Count; i++)
                batches[i].DrawRows(first, end);
        }
    }

    /// <summary>A job handed out in bands of rows, each drawn by the thread that takes it.</summary>
    private sealed class Run(Job job, (int First, int End)[] bands)
    {
        public readonly (int First, int End)[] Bands = bands;
        public int Next;
        public int Unfinished;
        public Exception? Fault;

        // Set as the last band is drawn.
        public ManualResetEventSlim? Done;

        /// <summary>Draws bands that no other thread has taken, until none is left.</summary>
        public void Work()
        {
            int band;
            while ((band = Interlocked.Increment(ref Next) - 1) < Bands.Length)
            {
                var clock = Clock;
                var began = clock?.Invoke() ?? 0;
                try
                {
                    job.DrawRows(Bands[band].First, Bands[band].End);
                }
                catch (Exception exception)
                {
                    Interlocked.CompareExchange(ref Fault, exception, null);
                }
                if (clock is not null)
                    Interlocked.Add(ref frameWork, Microseconds(clock() - began));
                if (Interlocked.Decrement(ref Unfinished) == 0)
                    Done?.Set();
            }
        }
    }

    /// <summary>Threads kept ready to draw bands of a job beside the thread that hands it out.</summary>
    private sealed class Bands
    {
        // Each thread sleeps until it is woken, and the thread that hands a job out until its last band is drawn,
        // after a spin too short to give up its core: spinning on, or yielding it over and over, costs the processor
        // more than a band takes to draw.
        private const int Spins = 8;

        private readonly ManualResetEventSlim[] wakes;
        private readonly Lock handing = new();
        private readonly ManualResetEventSlim done = new(false, Spins);

        // A thread woken late may find the next run here, or an old one with no band left.
        private Run? job;

        public Bands(int count)
        {
            wakes = [.. Enumerable.Range(0, count).Select(_ => new ManualResetEventSlim(false, Spins))];
            foreach (var wake in wakes)
                new Thread(() => Serve(wake)) { IsBackground = true, Name = "Sprite bands" }.Start();
        }

        public int Count => wakes.Length;

        /// <summary>Draws the job's bands, this thread taking some too; false if another thread has the helpers.</summary>
        public bool TryRun(Run job)
        {
            if (!handing.TryEnter())
                return false;
            try
            {
                job.Unfinished = job.Bands.Length;
                done.Reset();
                job.Done = done;
                Volatile.Write(ref this.job, job);
                foreach (var wake in wakes.Take(job.Bands.Length - 1))
                    wake.Set();
                job.Work();
                done.Wait();
                if (job.Fault is not null)
                    throw new InvalidOperationException("A band of sprites was not drawn", job.Fault);
                return true;
            }
            finally
            {
                Volatile.Write(ref this.job, null);
                handing.Exit();
            }
        }

        private void Serve(ManualResetEventSlim wake)
        {
            while (true)
            {
                wake.Wait();
                // A wake that comes before this is lost, but the job that it was for is read after it.
                wake.Reset();
                Volatile.Read(ref job)?.Work();
            }
        }
    }
}

/// <summary>
/// A batch of quads for the pixels of a surface, within clips that do not overlap: the first <paramref name="Count"/>
/// corners, texels and tints of the arrays, four to a quad.
/// </summary>
/// <param name="Soft">Whether they are drawn at half the resolution and enlarged twice.</param>
/// <param name="Beneath">For soft quads, the still pixels that lie beneath them, laid in place with the quads over them
/// in every pixel of their clips: the target holds nothing of this frame there yet.</param>
internal readonly record struct Quads(
    Pixels Target,
    IReadOnlyList<SKRectI> Clips,
    PagePixels Page,
    Vector2[] Positions,
    Vector2[] Texels,
    SKColor[]? Tints,
    int Count,
    ColorMap Colors,
    bool Additive,
    bool Precise,
    bool Soft = false,
    Pixels? Beneath = null
);

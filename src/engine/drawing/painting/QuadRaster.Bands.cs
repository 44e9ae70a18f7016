using SkiaSharp;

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
    public static Func<double>? Clock { get; set; }

    /// <summary>Threads that draw beside the main thread: with the main thread, half of the cores, at most four.</summary>
    private static readonly Bands Helpers = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 4) - 1);

    /// <summary>
    /// Draws quads within clips that do not overlap, as <see cref="Draw(in Pixels, SKRectI, in PagePixels,
    /// ReadOnlySpan{Vector2}, ReadOnlySpan{Vector2}, ReadOnlySpan{SKColor}, in ColorMap, bool, bool, ValueTuple{int, int}?)"/> does in each;
    /// a large batch in bands of rows, side by side on several threads. Each pixel is in one band, which lays the
    /// quads over it in their order, so the picture is the one that a single thread draws.
    /// </summary>
    public static void Draw(
        in Pixels target,
        IReadOnlyList<SKRectI> clips,
        in PagePixels page,
        Vector2[] positions,
        Vector2[] texels,
        SKColor[]? tints,
        int count,
        in ColorMap colors,
        bool additive,
        bool precise
    )
    {
        var bounds = SKRectI.Empty;
        foreach (var clip in clips)
            bounds = bounds.IsEmpty ? clip : SKRectI.Union(bounds, clip);
        bounds = SKRectI.Intersect(bounds, new SKRectI(0, 0, target.Width, target.Height));
        if (bounds.IsEmpty)
            return;
        var job = new Job(target, clips, page, positions, texels, tints, count, colors, additive, precise);
        var clock = Clock;
        var late = clock is null || Math.Max(lastFrameWork, Volatile.Read(ref frameWork)) >= SpreadFrom;
        var threads = late
            ? (int)Math.Min(Helpers.Count + 1, Covered(positions.AsSpan(0, count), bounds) / PixelsPerThread)
            : 1;
        if (threads > 1)
        {
            var bands = Math.Min(threads * BandsPerThread, bounds.Height);
            job.Bands = new (int, int)[bands];
            for (var band = 0; band < bands; band++)
                job.Bands[band] = (
                    bounds.Top + bounds.Height * band / bands,
                    bounds.Top + bounds.Height * (band + 1) / bands
                );
            if (Helpers.TryRun(job))
                return;
        }
        var began = clock?.Invoke() ?? 0;
        job.DrawRows(int.MinValue, int.MaxValue);
        if (clock is not null)
            Interlocked.Add(ref frameWork, Microseconds(clock() - began));
    }

    private static long Microseconds(double seconds) => (long)(seconds * 1e6);

    /// <summary>Ends a frame: the next draws its sprites on several threads if this one's would have made it late.</summary>
    public static void EndFrame() => lastFrameWork = Interlocked.Exchange(ref frameWork, 0);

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

    /// <summary>A batch to be drawn, and the bands of rows it is drawn in.</summary>
    private sealed class Job(
        Pixels target,
        IReadOnlyList<SKRectI> clips,
        PagePixels page,
        Vector2[] positions,
        Vector2[] texels,
        SKColor[]? tints,
        int count,
        ColorMap colors,
        bool additive,
        bool precise
    )
    {
        public (int First, int End)[] Bands = [];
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
                    DrawRows(Bands[band].First, Bands[band].End);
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

        public void DrawRows(int first, int end)
        {
            foreach (var clip in clips)
            {
                QuadRaster.Draw(
                    target,
                    clip,
                    page,
                    positions.AsSpan(0, count),
                    texels.AsSpan(0, count),
                    tints is null ? [] : tints.AsSpan(0, count),
                    colors,
                    additive,
                    precise,
                    (first, end)
                );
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

        // A thread woken late may find the next job here, or an old one with no band left.
        private Job? job;

        public Bands(int count)
        {
            wakes = [.. Enumerable.Range(0, count).Select(_ => new ManualResetEventSlim(false, Spins))];
            foreach (var wake in wakes)
                new Thread(() => Serve(wake)) { IsBackground = true, Name = "Sprite bands" }.Start();
        }

        public int Count => wakes.Length;

        /// <summary>Draws the job's bands, this thread taking some too; false if another thread has the helpers.</summary>
        public bool TryRun(Job job)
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

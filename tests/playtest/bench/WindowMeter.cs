using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Veldrin.Desktop;

namespace Veldrin.Playtest;

/// <summary>Shows the driver's game in the real window, and times the frames that it shows. It needs Linux.</summary>
internal sealed class WindowMeter : IDisposable
{
    private const double FrameMilliseconds = 1000.0 / Driver.FramesPerSecond;

    // The clock of the calling thread's processor time, and the usage of the calling thread alone.
    private const int ThreadClock = 3;
    private const int ThisThread = 1;

    private readonly Driver driver;
    private readonly GameWindow window = new();
    private readonly Stopwatch sinceShown = Stopwatch.StartNew();
    private Vector2 processorAtStart;
    private long pagesAtStart;

    // A frame left for the next to draw has drawn nothing, so the next is shown whether it is wanted or not.
    private bool owesFrame;

    public WindowMeter(Driver driver)
    {
        this.driver = driver;
        driver.Stepping += Begin;
        driver.Stepped += Show;
    }

    public event Action<FrameCost>? Shown;

    /// <summary>The share of the screen that frames drew again, summed over the frames shown.</summary>
    public double Redrawn { get; set; }

    /// <summary>The pages of memory that the main thread faulted in, summed over the frames shown.</summary>
    public long PagesFaultedInShown { get; private set; }

    /// <summary>Asked after every update. Frames that nobody times can be left out, to get on faster.</summary>
    public Func<bool> Wanted { get; set; } = () => true;

    /// <summary>How the window draws.</summary>
    public string Drawing => window.DrawsInMemory ? "in main memory" : "by OpenGL";

    /// <summary>What the window's pages hold, as counted against their budget.</summary>
    public long TextureBytes => window.TextureBytes;

    /// <summary>Whether the last frame was drawn, rather than left for the next.</summary>
    public bool Drew => window.Drew;

    /// <summary>Whether the last frame put a picture in the window that it did not show before.</summary>
    public bool ShowedAFrame => window.Redrawn > 0;

    /// <summary>Whether a quick frame waits for the next one's turn, as in the game.</summary>
    public bool IsPaced { get; set; } = true;

    /// <summary>
    /// The mean and the largest difference, in levels of a channel, between what the window holds and the same frame
    /// drawn whole.
    /// </summary>
    public (double Mean, int Largest) KeptAgainstWhole()
    {
        using var kept = window.ReadBack();
        using var whole = window.Capture();
        using var a = SKBitmap.FromImage(kept);
        using var b = SKBitmap.FromImage(whole);
        var x = a.GetPixelSpan();
        var y = b.GetPixelSpan();
        long sum = 0;
        var largest = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var difference = Math.Abs(x[i] - y[i]);
            sum += difference;
            largest = Math.Max(largest, difference);
        }
        return ((double)sum / x.Length, largest);
    }

    public void Dispose()
    {
        driver.Stepping -= Begin;
        driver.Stepped -= Show;
        window.Dispose();
    }

    /// <summary>Milliseconds so far, of this thread and of all.</summary>
    /// <remarks>
    /// Read twice a frame. Read from the system's files instead, as they were before, the figures took 2.5 % of the
    /// samples of the lobby at rest, counted as the game's; by system calls, 0.4 %.
    /// </remarks>
    private static Vector2 ProcessorTime()
    {
        _ = ReadClock(ThreadClock, out var thread);
        return new(
            thread.Seconds * 1e3f + thread.Nanoseconds / 1e6f,
            (float)Environment.CpuUsage.TotalTime.TotalMilliseconds
        );
    }

    /// <summary>
    /// The pages of memory that this thread has faulted in so far without reading a disk (its minor faults): mostly
    /// fresh memory, which the system clears for each.
    /// </summary>
    private static long PagesFaultedIn() => Usage(ThisThread, out var usage) == 0 ? usage.MinorFaults : 0;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out Time time);

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int Usage(int who, out ResourceUsage usage);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Time
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }

    /// <summary>What the system counts of a thread's use; only its minor faults are read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct ResourceUsage
    {
        private readonly Time user,
            system;
        private readonly long largestResident,
            sharedMemory,
            unsharedData,
            unsharedStack;
        public readonly long MinorFaults;
        private readonly long majorFaults,
            swaps,
            blocksIn,
            blocksOut,
            messagesSent,
            messagesReceived,
            signals,
            waits,
            preemptions;
    }

    private void Begin()
    {
        processorAtStart = ProcessorTime();
        pagesAtStart = PagesFaultedIn();
    }

    private void Show()
    {
        if (!Wanted() && !owesFrame)
            return;
        var start = Stopwatch.GetTimestamp();
        SDL.SDL3.SDL_PumpEvents();
        window.Present();
        owesFrame = !window.Drew;
        var drawing = Stopwatch.GetElapsedTime(start);
        Redrawn += window.Redrawn;
        var processor = ProcessorTime() - processorAtStart;
        var faulted = PagesFaultedIn() - pagesAtStart;
        PagesFaultedInShown += faulted;
        Shown?.Invoke(
            new FrameCost(driver.LastUpdate.TotalMilliseconds, drawing.TotalMilliseconds, processor.X, processor.Y)
            {
                PagesFaultedIn = faulted,
                Showing = window.Showing.TotalMilliseconds,
            }
        );

        if (IsPaced && FrameMilliseconds - sinceShown.Elapsed.TotalMilliseconds is > 0 and var spare)
            SDL.SDL3.SDL_DelayNS((ulong)TimeSpan.FromMilliseconds(spare).TotalNanoseconds);
        sinceShown.Restart();
    }
}

using System.Diagnostics;
using Veldrin.Desktop;

namespace Veldrin.Playtest;

/// <summary>What one frame took, in milliseconds. Drawing includes handing the picture to the display.</summary>
public readonly record struct FrameCost(double Update, double Drawing)
{
    public double Total => Update + Drawing;

    public override string ToString() => $"{Total:0.0} ms ({Update:0.0} update, {Drawing:0.0} drawing)";
}

/// <summary>Shows the driver's game in the real window, and times the frames that it shows.</summary>
internal sealed class WindowMeter : IDisposable
{
    private const double FrameMilliseconds = 1000.0 / Driver.FramesPerSecond;

    private readonly Driver driver;
    private readonly GameWindow window = new();
    private readonly Stopwatch sinceShown = Stopwatch.StartNew();

    public WindowMeter(Driver driver)
    {
        this.driver = driver;
        driver.Stepped += Show;
    }

    public event Action<FrameCost>? Shown;

    /// <summary>Asked after every update. Frames that nobody times can be left out, to get on faster.</summary>
    public Func<bool> Wanted { get; set; } = () => true;

    /// <summary>Whether a quick frame waits for the next one's turn, as in the game.</summary>
    public bool IsPaced { get; set; } = true;

    public void Dispose()
    {
        driver.Stepped -= Show;
        window.Dispose();
    }

    private void Show()
    {
        if (!Wanted())
            return;
        var start = Stopwatch.GetTimestamp();
        SDL.SDL3.SDL_PumpEvents();
        window.Present();
        var drawing = Stopwatch.GetElapsedTime(start);
        Shown?.Invoke(new FrameCost(driver.LastUpdate.TotalMilliseconds, drawing.TotalMilliseconds));

        if (IsPaced && FrameMilliseconds - sinceShown.Elapsed.TotalMilliseconds is > 0 and var spare)
            SDL.SDL3.SDL_DelayNS((ulong)TimeSpan.FromMilliseconds(spare).TotalNanoseconds);
        sinceShown.Restart();
    }
}

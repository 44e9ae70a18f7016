namespace Veldrin.Playtest;

/// <summary>What one frame took, in milliseconds.</summary>
/// <param name="Drawing">Includes handing the picture to the display.</param>
/// <param name="MainThread">Processor time, which unlike the first two hardly grows on a busy machine.</param>
public readonly record struct FrameCost(double Update, double Drawing, double MainThread, double AllThreads)
{
    public double Total => Update + Drawing;

    /// <summary>Of the drawing, handing what was drawn to the display: for OpenGL its flush and swap too.</summary>
    public double Showing { get; init; }

    /// <summary>The pages of memory that the main thread faulted in, most of them fresh memory.</summary>
    public long PagesFaultedIn { get; init; }

    public override string ToString() =>
        $"{Total:0.0} ms (update {Update:0.0}; processor: main thread {MainThread:0}, all {AllThreads:0})";
}

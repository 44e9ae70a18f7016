namespace Veldrin.Playtest;

/// <summary>What one frame took, in milliseconds.</summary>
/// <param name="Drawing">Includes handing the picture to the display.</param>
/// <param name="Processor">Of all threads together. Unlike the others, it hardly grows on a busy machine.</param>
public readonly record struct FrameCost(double Update, double Drawing, double Processor)
{
    public double Total => Update + Drawing;

    public override string ToString() => $"{Total:0.0} ms (update {Update:0.0}, processor {Processor:0.0})";
}

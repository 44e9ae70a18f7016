namespace Veldrin.Content;

/// <summary>The part of the spectrum that a filter lets through.</summary>
public enum FilterKind
{
    Low,
    Band,
    High,
}

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
public struct Filter
{
    private float first;
    private float second;

    public float Apply(float input, FilterKind kind, float hertz, float resonance)
    {
        var g = MathF.Tan(MathF.PI * MathF.Min(hertz / Track.Rate, 0.45f));
        var damping = 1 / resonance;
        var band = (first + g * (input - second)) / (1 + g * (g + damping));
        var low = second + g * band;
        first = 2 * band - first;
        second = 2 * low - second;
        return kind switch
        {
            FilterKind.Low => low,
            FilterKind.Band => band * damping,
            _ => input - damping * band - low,
        };
    }
}

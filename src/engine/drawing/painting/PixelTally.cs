namespace Veldrin.Engine;

/// <summary>Counts the pixels that a frame's drawing covers, by what drew them, clear parts of sprites included.</summary>
public sealed class PixelTally
{
    private readonly Dictionary<string, double> pixels = [];
    private string part = "";

    /// <summary>Pixels by part, in the order in which each was first drawn.</summary>
    public IReadOnlyDictionary<string, double> Pixels => pixels;

    /// <summary>Counts what follows under this name.</summary>
    public void Begin(string name) => part = name;

    public void Add(double area) => pixels[part] = pixels.GetValueOrDefault(part) + area;
}

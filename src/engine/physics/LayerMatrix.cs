namespace Veldrin.Engine;

/// <summary>Numbers the layers as they are first named, and knows which pairs pass through each other.</summary>
internal sealed class LayerMatrix
{
    private const int MostLayers = 32;

    private readonly List<string> names = [];
    private readonly uint[] ignored = new uint[MostLayers];

    public int IndexOf(string layer)
    {
        if (names.IndexOf(layer) is var index and >= 0)
            return index;
        if (names.Count == MostLayers)
            throw new InvalidOperationException($"There is no room for the collision layer '{layer}'.");
        names.Add(layer);
        return names.Count - 1;
    }

    public void Ignore(string first, string second)
    {
        var (a, b) = (IndexOf(first), IndexOf(second));
        ignored[a] |= 1u << b;
        ignored[b] |= 1u << a;
    }

    public bool Meet(int a, int b) => (ignored[a] & (1u << b)) == 0;

    /// <summary>The layers that this one meets, one bit each.</summary>
    public uint MetBy(int layer) => ~ignored[layer];
}

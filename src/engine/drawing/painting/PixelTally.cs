namespace Veldrin.Engine;

/// <summary>
/// Counts the pixels that a frame's drawing covers, by what drew them, clear parts of sprites included, and how many
/// times each pixel of the surface is covered.
/// </summary>
public sealed class PixelTally(int width, int height)
{
    private readonly Dictionary<string, double> pixels = [];
    private readonly int[] covers = new int[width * height];
    private string part = "";

    /// <summary>Pixels by part, in the order in which each was first drawn.</summary>
    public IReadOnlyDictionary<string, double> Pixels => pixels;

    /// <summary>By how many times a pixel is covered, how many pixels are: the first entry counts those never drawn.</summary>
    public IReadOnlyList<int> Depths
    {
        get
        {
            var depths = new List<int>();
            foreach (var times in covers)
            {
                while (depths.Count <= times)
                    depths.Add(0);
                depths[times]++;
            }
            return depths;
        }
    }

    /// <summary>Counts what follows under this name.</summary>
    public void Begin(string name) => part = name;

    /// <summary>Counts the whole surface.</summary>
    public void AddAll()
    {
        for (var i = 0; i < covers.Length; i++)
            covers[i]++;
        pixels[part] = pixels.GetValueOrDefault(part) + covers.Length;
    }

    /// <summary>Counts the pixels whose middles lie in a convex quad, its corners in surface pixels.</summary>
    public void Add(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        ReadOnlySpan<Vector2> corners = [a, b, c, d];
        var low = Math.Max(0, (int)MathF.Floor(MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y))));
        var high = Math.Min(height, (int)MathF.Ceiling(MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y))));
        var count = 0;
        for (var row = low; row < high; row++)
        {
            var y = row + 0.5f;
            var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
            for (var i = 0; i < 4; i++)
            {
                var (p, q) = (corners[i], corners[(i + 1) % 4]);
                if ((p.Y <= y) == (q.Y <= y))
                    continue;
                var x = p.X + (y - p.Y) / (q.Y - p.Y) * (q.X - p.X);
                (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
            }
            // The pixels whose middles lie from left to right.
            var first = Math.Max(0, (int)MathF.Ceiling(left - 0.5f));
            var last = Math.Min(width, (int)MathF.Ceiling(right - 0.5f));
            for (var column = first; column < last; column++)
                covers[row * width + column]++;
            count += Math.Max(0, last - first);
        }
        pixels[part] = pixels.GetValueOrDefault(part) + count;
    }
}

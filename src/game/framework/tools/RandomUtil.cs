/// <summary>Draws from the engine's one source of chance.</summary>
public static class RandomUtil
{
    /// <summary><paramref name="to"/> is excluded.</summary>
    public static int RandomInt(int from, int to) => Rand.Range(from, to);

    /// <summary>Both ends are included.</summary>
    public static float RandomFloat(float from, float to) => Rand.Range(from, to);

    /// <summary>Cuts a sum into parts of at least <paramref name="min"/> each.</summary>
    public static List<int> RandomSplitInteger(int sum, int count, int min = 0)
    {
        var free = sum - count * min;
        List<int> cuts = [0, free];
        while (cuts.Count <= count)
            cuts.Add(RandomInt(0, free));
        cuts.Sort();
        return [.. cuts.Zip(cuts.Skip(1), (from, to) => to - from + min)];
    }

    /// <summary>Each range holds a lower and an upper bound.</summary>
    public static Vector2 RandomPosition(Vector2 origin, Vector2 rangeX, Vector2 rangeY) =>
        origin + new Vector2(RandomFloat(rangeX.X, rangeX.Y), RandomFloat(rangeY.X, rangeY.Y));

    /// <summary>Different indices, in ascending order.</summary>
    public static List<int> GetRandomIndexList(int arrayLength, int count)
    {
        List<int> indices = [.. Enumerable.Range(0, arrayLength)];
        while (indices.Count > Math.Max(count, 0))
            indices.RemoveAt(RandomInt(0, indices.Count));
        return indices;
    }

    public static WeightedRandomizer<T> From<T>(Dictionary<T, int> weights)
        where T : notnull => new(weights);

    /// <summary>Up to <paramref name="num"/> items, drawn without putting back.</summary>
    public static List<T> GetListItems<T>(IEnumerable<T> items, int num)
    {
        List<T> left = [.. items];
        List<T> drawn = [];
        while (drawn.Count < num && left.Count > 0)
        {
            var index = RandomInt(0, left.Count);
            drawn.Add(left[index]);
            left.RemoveAt(index);
        }
        return drawn;
    }

    public static List<T> RandomSortList<T>(IEnumerable<T> items) => GetListItems(items, int.MaxValue);
}

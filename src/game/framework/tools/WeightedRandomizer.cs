/// <summary>Draws items with chances in proportion to their weights, which it reads afresh at every draw.</summary>
public sealed class WeightedRandomizer<T>(Dictionary<T, int> weights)
    where T : notnull
{
    public static List<KeyValuePair<T, int>> Sort(Dictionary<T, int>? weights) =>
        [.. (weights ?? []).OrderBy(pair => pair.Value)];

    public T TakeOne()
    {
        var pairs = Sort(weights);
        var roll = Rand.Range(0, pairs.Sum(pair => pair.Value));
        foreach (var (item, weight) in pairs)
        {
            if (roll < weight)
                return item;
            roll -= weight;
        }
        return pairs[^1].Key;
    }
}

using System.Numerics;

namespace Veldrin.Server;

/// <summary>Counting in dictionaries, where a missing key is 0.</summary>
internal static class Counts
{
    /// <summary>Adds to a count, which stops at the largest value of its type instead of overflowing.</summary>
    public static T Raise<TKey, T>(this IDictionary<TKey, T> counts, TKey key, T amount)
        where T : struct, INumber<T>, IMinMaxValue<T>
    {
        counts.TryGetValue(key, out var count);
        return counts[key] = count + T.Min(amount, T.MaxValue - count);
    }
}

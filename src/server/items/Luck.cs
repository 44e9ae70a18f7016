namespace Veldrin.Server;

/// <summary>The ways in which the tables' ranges and rates are drawn.</summary>
internal static class Luck
{
    /// <summary>Each item with a count from its range, both ends included; those that came to 0 are left out.</summary>
    public static List<Amount> Roll(this Random random, IEnumerable<RangeItem> ranges) =>
        [
            .. from range in ranges
            let count = random.NextInt64(range.Min, Math.Max(range.Min, range.Max) + 1)
            where count > 0
            select new Amount(range.ItemID, (ulong)count),
        ];

    /// <summary>One of the choices, each as likely as the next; null when there are none.</summary>
    public static T? Pick<T>(this Random random, IReadOnlyList<T> choices)
        where T : class => choices.Count == 0 ? null : choices[random.Next(choices.Count)];

    /// <summary>One of the choices, in proportion to its weight; null when none has any.</summary>
    public static T? PickByWeight<T>(this Random random, IReadOnlyList<T> choices, Func<T, double> weight)
        where T : class => Locate(random.NextDouble() * choices.Sum(weight), choices, weight);

    /// <summary>At most one of the choices, each by its own chance; null with what chance is left of 1.</summary>
    public static T? PickByChance<T>(this Random random, IReadOnlyList<T> choices, Func<T, double> chance)
        where T : class => Locate(random.NextDouble() * Math.Max(choices.Sum(chance), 1), choices, chance);

    private static T? Locate<T>(double point, IReadOnlyList<T> choices, Func<T, double> width)
        where T : class
    {
        var end = 0.0;
        return choices.FirstOrDefault(choice => point < (end += width(choice)));
    }
}

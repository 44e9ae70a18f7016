namespace Veldrin.Common;

/// <summary>Searches, orders and projections of arrays. Of equal keys, the earlier element comes first.</summary>
public static class ArrayHelper
{
    public static T? Find<T>(T[] array, Predicate<T> condition) => Array.Find(array, condition);

    public static T[] FindAll<T>(T[] array, Predicate<T> condition) => Array.FindAll(array, condition);

    /// <summary>The array must not be empty.</summary>
    public static T GetMax<T, TKey>(T[] array, Func<T, TKey> key)
        where TKey : IComparable<TKey> =>
        array.Aggregate((best, next) => key(best).CompareTo(key(next)) < 0 ? next : best);

    /// <summary>The array must not be empty.</summary>
    public static T GetMin<T, TKey>(T[] array, Func<T, TKey> key)
        where TKey : IComparable<TKey> =>
        array.Aggregate((best, next) => key(best).CompareTo(key(next)) > 0 ? next : best);

    /// <summary>Sorts in place.</summary>
    public static T[] OrderAscending<T, TKey>(T[] array, Func<T, TKey> key) => Overwrite(array, array.OrderBy(key));

    /// <summary>Sorts in place.</summary>
    public static T[] OrderDescending<T, TKey>(T[] array, Func<T, TKey> key) =>
        Overwrite(array, array.OrderByDescending(key));

    public static TResult[] Select<T, TResult>(T[] array, Func<T, TResult> selector) => [.. array.Select(selector)];

    public static TResult[] Select<T, TResult>(T[] array, Predicate<T> filter, Func<T, TResult> selector) =>
        Select(FindAll(array, filter), selector);

    private static T[] Overwrite<T>(T[] array, IEnumerable<T> order)
    {
        order.ToArray().CopyTo(array, 0);
        return array;
    }
}

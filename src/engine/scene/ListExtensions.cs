namespace Veldrin.Engine;

internal static class ListExtensions
{
    /// <summary>
    /// Removes this very object, keeping the order of the rest. A plain walk over the references, since the crowds of
    /// nodes that bullets and enemies make are searched at every birth and end of one.
    /// </summary>
    public static bool RemoveSame<T>(this List<T> list, T item)
        where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < items.Length; i++)
        {
            if (ReferenceEquals(items[i], item))
            {
                list.RemoveAt(i);
                return true;
            }
        }
        return false;
    }
}

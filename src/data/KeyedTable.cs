using System.Runtime.CompilerServices;

namespace VeldrinConfig;

/// <summary>Rows in file order that can also be found by the field which their type is keyed by.</summary>
public sealed class KeyedTable<TKey, TRow> : List<TRow>
    where TKey : notnull
    where TRow : class
{
    // Whole numbers and enums are indexed by their 32 bits. The runtime comes with its dictionary of ints compiled,
    // whereas one per enum would be compiled while the tables load, and that is most of the first load's time.
    private static readonly bool ByNumber =
        typeof(TKey) == typeof(int)
        || typeof(TKey) == typeof(uint)
        || typeof(TKey).IsEnum && Unsafe.SizeOf<TKey>() == sizeof(int);

    private readonly Dictionary<int, TRow> byNumber = [];
    private Dictionary<TKey, TRow>? byKey;

    internal static RecordField KeyField => RecordLayout.Of(typeof(TRow)).Key!;

    internal TRow? WithKey(TKey key) =>
        (ByNumber ? byNumber.GetValueOrDefault(Unsafe.As<TKey, int>(ref key)) : byKey?.GetValueOrDefault(key));

    /// <summary>The key is read by code made from the rows' declaration, which names the same field as <see cref="KeyField"/>.</summary>
    internal void BuildIndex(string tableName, Func<TRow, TKey> keyOf)
    {
        byNumber.Clear();
        byKey?.Clear();
        foreach (var row in this)
        {
            var key = keyOf(row);
            bool added = ByNumber
                ? byNumber.TryAdd(Unsafe.As<TKey, int>(ref key), row)
                : (byKey ??= []).TryAdd(key, row);
            if (!added)
                throw new InvalidDataException($"Table {tableName} has two rows with {KeyField.Name} {key}");
        }
    }
}

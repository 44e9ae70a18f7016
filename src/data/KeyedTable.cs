namespace VeldrinConfig;

/// <summary>Rows in file order that can also be found by the field which their type is keyed by.</summary>
public sealed class KeyedTable<TKey, TRow> : List<TRow>
    where TKey : notnull
    where TRow : class
{
    private readonly Dictionary<TKey, TRow> index = [];

    internal static RecordField KeyField => RecordLayout.Of(typeof(TRow)).Key!;

    internal TRow? WithKey(TKey key) => index.TryGetValue(key, out var row) ? row : null;

    /// <summary>The key is read by code made from the rows' declaration, which names the same field as <see cref="KeyField"/>.</summary>
    internal void BuildIndex(string tableName, Func<TRow, TKey> keyOf)
    {
        index.Clear();
        foreach (var row in this)
        {
            var key = keyOf(row);
            if (!index.TryAdd(key, row))
                throw new InvalidDataException($"Table {tableName} has two rows with {KeyField.Name} {key}");
        }
    }
}

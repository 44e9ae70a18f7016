namespace VeldrinConfig;

/// <summary>A table that keeps an index beside its rows.</summary>
internal interface IKeyedTable
{
    void BuildIndex(string tableName);
}

/// <summary>Rows in file order that can also be found by the field which their type is keyed by.</summary>
public sealed class KeyedTable<TKey, TRow> : List<TRow>, IKeyedTable
    where TKey : notnull
    where TRow : class
{
    private readonly Dictionary<TKey, TRow> index = [];

    internal static RecordField KeyField => RecordLayout.Of(typeof(TRow)).Key!;

    internal TRow? WithKey(TKey key) => index.TryGetValue(key, out var row) ? row : null;

    void IKeyedTable.BuildIndex(string tableName)
    {
        index.Clear();
        var keyField = KeyField;
        foreach (var row in this)
        {
            var key = (TKey)keyField.Info.GetValue(row)!;
            if (!index.TryAdd(key, row))
                throw new InvalidDataException($"Table {tableName} has two rows with {keyField.Name} {key}");
        }
    }
}

using System.Runtime.CompilerServices;
using System.Text;

namespace VeldrinConfig;

/// <summary>Every design table. Rows are shared by reference: nobody changes them after loading.</summary>
public sealed partial class TableConfig
{
    /// <summary>Hears of each lookup that finds nothing.</summary>
    public event Action<string>? TableLogger;

    private static IReadOnlyList<RecordField> Tables => RecordLayout.Of(typeof(TableConfig)).Fields;

    /// <summary>Reads a whole table file, or nothing of it.</summary>
    /// <exception cref="InvalidDataException">The file is cut or damaged, or a table repeats a key.</exception>
    public static TableConfig Load(byte[] file)
    {
        var reader = new TableDataReader(file);
        var header = reader.ReadHeader();
        if (header != HeaderCheckResult.Valid)
            throw new InvalidDataException($"The table file's header is not valid: {header}");
        return Deserialize(reader);
    }

    /// <summary>Reads the body that follows the header.</summary>
    public static TableConfig Deserialize(TableDataReader reader) => ReadTables(reader).BuildIndexes();

    /// <summary>A digest of the tables' columns, which changes when their declarations do.</summary>
    public static string GetBuildID()
    {
        var columns = Tables.SelectMany(table =>
            RecordLayout.Of(table.ValueType).Fields.Select(column => $"{table.Tag}.{column.Tag}.{column.Name}")
        );
        return TableFileHeader.Checksum(Encoding.UTF8.GetBytes(string.Join(' ', columns)));
    }

    public void Clear()
    {
        foreach (var table in Tables)
            table.Values(this).Clear();
        BuildIndexes();
    }

    private TRow? Find<TKey, TRow>(
        KeyedTable<TKey, TRow> table,
        TKey key,
        TRow? fallback,
        [CallerMemberName] string lookup = ""
    )
        where TKey : notnull
        where TRow : class
    {
        var row = table.WithKey(key) ?? fallback;
        if (row is null)
            TableLogger?.Invoke($"{lookup} failed, {KeyedTable<TKey, TRow>.KeyField.Name}: {key}");
        return row;
    }
}

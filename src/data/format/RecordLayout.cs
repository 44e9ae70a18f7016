using System.Collections.Concurrent;
using System.Reflection;

namespace VeldrinConfig;

/// <summary>
/// The fields of a record type as it declares them. The writer and the content compiler work from this; the reader
/// is generated at build time from the same declarations.
/// </summary>
public sealed class RecordLayout
{
    private static readonly ConcurrentDictionary<Type, RecordLayout> Layouts = new();

    private readonly Type type;

    private RecordLayout(Type type)
    {
        this.type = type;
        var order = type.GetCustomAttribute<ColumnOrderAttribute>()?.Fields;
        Fields =
        [
            .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Select(info => new RecordField(info, NumberOf(info, order)))
                .OrderBy(field => field.Number),
        ];
        Key = type.GetCustomAttribute<KeyedByAttribute>() is { } keyed ? Named(keyed.Field) : null;
    }

    /// <summary>In the order of their numbers.</summary>
    public IReadOnlyList<RecordField> Fields { get; }
    public RecordField? Key { get; }

    public static RecordLayout Of(Type type) => Layouts.GetOrAdd(type, static type => new RecordLayout(type));

    public object Create() => Activator.CreateInstance(type)!;

    public RecordField? Named(string name) => Fields.FirstOrDefault(field => field.Name == name);

    private static int NumberOf(FieldInfo info, string[]? order) =>
        order?.IndexOf(info.Name) ?? info.GetCustomAttribute<ColumnAttribute>()!.Number;
}

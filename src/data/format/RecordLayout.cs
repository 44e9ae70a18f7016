using System.Collections.Concurrent;
using System.Reflection;

namespace VeldrinConfig;

/// <summary>
/// The fields of a record type as it declares them. The writer and the content compiler work from this; the reader
/// is generated at build time from the same declarations.
/// </summary>
public sealed class RecordLayout
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, RecordLayout> Layouts = new();

    private readonly Type type;

    /// <exception cref="InvalidOperationException">A field has no column number, or shares one.</exception>
    private RecordLayout(Type type)
    {
        this.type = type;
        List<DeclaredClass> chain = [];
        Dictionary<string, FieldInfo> infos = [];
        for (var declaring = type; declaring is not null && declaring != typeof(object); declaring = declaring.BaseType)
        {
            var fields = declaring.GetFields(Declared);
            foreach (var info in fields)
                infos[info.Name] = info;
            var order = declaring.GetCustomAttribute<ColumnOrderAttribute>(inherit: false)?.Fields;
            chain.Insert(0, new DeclaredClass(declaring.Name, order, [.. fields.Select(Declare)]));
        }
        List<ColumnError> errors = [];
        var numbers = ColumnNumbering.Number(type.Name, chain, errors);
        if (errors.Count > 0)
            throw new InvalidOperationException(
                string.Join(Environment.NewLine, errors.Select(error => error.Message))
            );
        Fields =
        [
            .. numbers.Select(pair => new RecordField(infos[pair.Key], pair.Value)).OrderBy(field => field.Number),
        ];
        Key = type.GetCustomAttribute<KeyedByAttribute>() is { } keyed ? Named(keyed.Field) : null;
    }

    /// <summary>In the order of their numbers.</summary>
    public IReadOnlyList<RecordField> Fields { get; }
    public RecordField? Key { get; }

    public static RecordLayout Of(Type type) => Layouts.GetOrAdd(type, static type => new RecordLayout(type));

    public object Create() => Activator.CreateInstance(type)!;

    public RecordField? Named(string name) => Fields.FirstOrDefault(field => field.Name == name);

    private static DeclaredColumn Declare(FieldInfo info) =>
        new(
            info.Name,
            info.GetCustomAttribute<ColumnAttribute>()?.Number,
            info.GetCustomAttribute<ColumnAfterAttribute>()?.Field,
            info.IsDefined(typeof(FirstColumnAttribute)),
            info
        );
}

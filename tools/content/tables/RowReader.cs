/*
 * Fills records from column maps by reflection: the layout of the target type names the fields,
 * and a field's type code and attributes decide how its value is read. Set handles one column,
 * splitting lists into elements, and ReadValue converts one element, calling Read again for nested
 * structs. Reading also registers texts, reports needed assets and mentions to the output, and
 * gathers in References the values that can be checked only once all rows are read.
 */
using System.Globalization;
using System.Reflection;
using VeldrinConfig;

namespace Veldrin.Content;

/// <summary>Turns a map of columns into a record, led by the record's own declaration.</summary>
/// <param name="itemIds">The names that may stand for an item's id.</param>
internal sealed class RowReader(
    ContentOutput output,
    TableTexts texts,
    IReadOnlyDictionary<string, int> itemIds,
    Turns turns
)
{
    /// <summary>Every value read so far that must name a row of some table.</summary>
    public List<(RecordField Field, object Value, Location Where)> References { get; } = [];

    public object Read(Type type, Yaml columns)
    {
        var layout = RecordLayout.Of(type);
        object record = layout.Create();
        // Refuses names that the layout lacks, which is why Named can be taken as non-null below.
        columns.Only([.. layout.Fields.Select(field => field.Name)]);
        foreach (var (name, value) in columns.Entries)
            Set(record, layout.Named(name)!, value);
        return record;
    }

    private void Set(object record, RecordField field, Yaml value)
    {
        // A null leaves the field as Create set it.
        if (value.IsNull)
            return;
        if (field.Info.GetCustomAttribute<TranslatedAttribute>() is { } translated)
        {
            // The text itself goes to the shared texts; the record keeps its module and order, and
            // the plain field, if one is named, gets the English.
            var text = texts.Add(translated.Module, value);
            field.Put(record, new LocalItem { LocalFunc = text.Module, LocalOrder = text.Order });
            if (translated.PlainField is { } plain)
                RecordLayout.Of(record.GetType()).Named(plain)!.Put(record, text.English);
            return;
        }
        if (field.ValueType == typeof(EnemyInfo) && value.IsScalar)
            value = turns.Unfold(value);
        // In a list field a map such as {7: [2, 3]} is read as the one element [7, 2, 3], and a
        // bare scalar as a list of one.
        foreach (var element in field.IsList ? Elements(value) : [value])
        {
            object read = ReadValue(field, element);
            field.Put(record, read);
            // A record's own key names the row itself, so it does not count as a mention.
            if (read is Enum && field != RecordLayout.Of(record.GetType()).Key)
                output.Mention($"{read.GetType().Name}.{read}");
            // An int 0 or an empty text refers to nothing, so it is left out of the later check.
            if (read is not (0 or "") && field.Info.IsDefined(typeof(RefersToAttribute)))
                References.Add((field, read, element.Where));
        }
    }

    /// <summary>A list may be one bare value, or a map from each element's first field to its others.</summary>
    private static IEnumerable<Yaml> Elements(Yaml list) =>
        list.IsList ? list.Items
        : list.IsScalar ? [list]
        : list.Entries.Select(entry => new Yaml(
            [new Yaml(entry.Key, entry.Value.Where), .. entry.Value.IsList ? entry.Value.Items : [entry.Value]],
            entry.Value.Where
        ));

    private object ReadValue(RecordField field, Yaml value) =>
        field.Code switch
        {
            FieldTypeCode.String => ReadText(field, value),
            FieldTypeCode.Bool => value.Bool,
            FieldTypeCode.Enum => value.Enum(field.ValueType),
            FieldTypeCode.Float => (float)Formula.Evaluate(value.Text, value.Where),
            FieldTypeCode.Struct when field.ValueType == typeof(AtlasStructure) => ReadSprite(value),
            FieldTypeCode.Struct => Read(field.ValueType, value.IsMap ? value : NameFields(field.ValueType, value)),
            _ => ReadWhole(field.ValueType, value),
        };

    private object ReadWhole(Type type, Yaml value)
    {
        // Item names are tried before formulas, and in whole-number columns generally, not just
        // those meant for items.
        double number = itemIds.TryGetValue(value.Text, out int id) ? id : Formula.Evaluate(value.Text, value.Where);
        try
        {
            // Rounding comes first, so 2.5 becomes 3; a value out of range, such as 300 for a
            // byte, overflows and is reported at its place in the source.
            return Convert.ChangeType(Formula.Round(number), type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw value.Error($"{number} does not fit a column of type {type.Name}");
        }
    }

    private string ReadText(RecordField field, Yaml value)
    {
        if (value.Text == "" || field.Info.GetCustomAttribute<NamesAttribute>() is not { } names)
            return value.Text;
        string path = names.Kind switch
        {
            AssetColumn.Sprite => AssetPaths.Sprite(value.Text),
            AssetColumn.Rig => AssetPaths.Rig(value.Text),
            AssetColumn.Sound => AssetPaths.Sound(value.Text),
            AssetColumn.Template => AssetPaths.Template(value.Text),
            _ => AssetPaths.Map(value.Text),
        };
        output.NeedAsset(path, value.Where);
        // The stage puts the prefix before a map's name itself.
        return names.Kind == AssetColumn.Map ? value.Text : path;
    }

    private AtlasStructure ReadSprite(Yaml value)
    {
        if (value.Text.Split('/') is not [var atlas, var sprite])
            throw value.Error($"'{value.Text}' is not a sprite: expected ATLAS/NAME");
        output.NeedAsset(AssetPaths.Sprite(value.Text), value.Where);
        return new AtlasStructure { AtlasPath = AssetPaths.Atlas(atlas), SpriteName = sprite };
    }

    /// <summary>Names the values of a struct written by position. A last value "A..B" or "A" fills Min and Max.</summary>
    private static Yaml NameFields(Type type, Yaml value)
    {
        var values = value.IsList ? value.Items : [value];
        var names = RecordLayout.Of(type).Fields.Select(field => field.Name).ToList();
        // Max is moved to the end so that a split last value lands on the two final names. With
        // Id, Min and Max, [5, 2..4] becomes 5, 2, 4 and [5, 3] becomes 5, 3, 3; three values are
        // taken as they are.
        if (names.Remove(nameof(RangeItem.Max)))
        {
            names.Add(nameof(RangeItem.Max));
            if (values.Count == names.Count - 1 && values[^1].Text.Split("..", 2) is var ends)
                values = [.. values.SkipLast(1), new Yaml(ends[0], value.Where), new Yaml(ends[^1], value.Where)];
        }
        // Fewer values than names are allowed: Zip stops at the shorter, and the fields left over
        // keep their initial values.
        return values.Count <= names.Count
            ? new Yaml(new OrderedDictionary<string, Yaml>(names.Zip(values, KeyValuePair.Create)), value.Where)
            : throw value.Error($"too many values: expected [{string.Join(", ", names)}]");
    }
}

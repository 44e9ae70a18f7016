/*
 * Writes a value by the type of the member or parameter that receives it. WriteValue chooses the
 * form, and each form starts with a ValueTag byte that tells what follows. Lists and maps call
 * WriteValue again for their items, while references, assets and plain objects go to the class's
 * other methods. The order of the tests in WriteValue matters, since one text could suit several
 * forms.
 */
using System.Globalization;

namespace Veldrin.Content;

internal sealed partial class TemplateWriter
{
    private static readonly Type[] ListTypes = [typeof(List<>), typeof(IReadOnlyList<>)];
    private static readonly Type[] MapTypes = [typeof(Dictionary<,>), typeof(IReadOnlyDictionary<,>)];

    private static bool IsOneOf(Type type, Type[] definitions) =>
        type.IsGenericType && definitions.Contains(type.GetGenericTypeDefinition());

    /// <summary>
    /// Gives the item type of an array or of the list types above, and null for a type that is not
    /// a list.
    /// </summary>
    private static Type? ItemTypeOf(Type type) =>
        type.GetElementType() ?? (IsOneOf(type, ListTypes) ? type.GenericTypeArguments[0] : null);

    /// <summary>A palette name or "#RRGGBB[AA]", with an optional opacity after a slash.</summary>
    private static Color ReadColor(Yaml value)
    {
        var parts = value.Text.Split('/', 2, StringSplitOptions.TrimEntries);
        var color = parts[0] switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "clear" => Color.Clear,
            var name when Palette.Find(name) is { } tone => Color.FromBytes(tone.Red, tone.Green, tone.Blue),
            var digits when Color.TryParse(digits, out var parsed) => parsed,
            _ => throw value.Error($"'{value.Text}' is neither a colour of the palette nor \"#RRGGBB\""),
        };
        // "white/0.5" is white with an alpha of 0.5; without a slash the colour keeps its own
        // alpha.
        return parts is [_, var opacity] ? color.WithAlpha(new Yaml(opacity, value.Where).Float) : color;
    }

    private void Begin(ValueTag tag) => writer.Write((byte)tag);

    private void WriteValue(Type type, Yaml value)
    {
        // An int? is written as an int; its missing value is covered by the test for null below.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // All filling is over by now, so a slot that is still here names a parameter that does not
        // exist.
        if (Parameters.IsUnfilled(value))
            throw value.Error($"there is no parameter {value.Text}");

        // Strings come before references, so "$5" stays text in a string member. Lists come before
        // them too, so WriteList sees patterns such as "$Slot*" and can expand them.
        if (value.IsNull)
            Begin(ValueTag.Null);
        else if (type == typeof(string))
            WriteText(value);
        else if (type.IsPrimitive || type.IsEnum)
            WritePrimitive(type, value);
        else if (ItemTypeOf(type) is { } itemType)
            WriteList(itemType, value);
        else if (IsOneOf(type, MapTypes))
            WriteMap(type.GenericTypeArguments, value);
        else if (IsNodeReference(value))
            WriteReference(type, FindNode(value), value);
        else if (type.IsAssignableTo(typeof(Entity)) || AssetDecoders.IsAsset(type))
            WriteLink(type, value);
        else if (type == typeof(Color) && value.IsScalar)
            WriteColor(ReadColor(value));
        else
            WriteObject(type, value);
    }

    private void WriteText(Yaml value)
    {
        // Text that looks like an asset's path is also reported to the build as needed, but it is
        // stored as plain text and not added to Links.
        if (value.Text.StartsWith(AssetPaths.Root, StringComparison.Ordinal) && Path.HasExtension(value.Text))
            build.NeedAsset(value.Text, value.Where);
        Begin(ValueTag.Text);
        writer.Write(value.Text);
    }

    private void WritePrimitive(Type type, Yaml value)
    {
        if (type == typeof(float) || type == typeof(double))
        {
            // Doubles pass through Float as well, so they keep only the precision of a float.
            WriteNumber(value.Float);
            return;
        }
        Begin(ValueTag.Integer);
        writer.Write(ReadInteger(type, value));
    }

    private static long ReadInteger(Type type, Yaml value)
    {
        // A list of flags is joined by OR: flags of 1 and 4 give 5, and an empty list gives 0.
        if (type.IsEnum)
            return (value.IsList ? value.Items : [value]).Aggregate(
                0L,
                (all, flag) => all | Convert.ToInt64(flag.Enum(type))
            );
        try
        {
            // Converting to the member's own type first checks its range, so 300 for a byte is an
            // error. A bool becomes 0 or 1.
            return Convert.ToInt64(Convert.ChangeType(value.Text, type, CultureInfo.InvariantCulture));
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw value.Error($"'{value.Text}' is not a valid {type.Name}");
        }
    }

    private void WriteNumber(float number)
    {
        Begin(ValueTag.Number);
        writer.Write((double)number);
    }

    private void WriteColor(Color color)
    {
        // Same layout as WriteByPosition, with the first constructor of Color; that one has to
        // take red, green, blue and alpha in this order.
        BeginObject(typeof(Color), typeof(Color).GetConstructors()[0]);
        foreach (var channel in (float[])[color.R, color.G, color.B, color.A])
            WriteNumber(channel);
        writer.Write(0);
    }

    private void WriteList(Type itemType, Yaml list)
    {
        // The writes are put off because the count goes first and a pattern may stand for several
        // items: ["$Title", "$Slot*"] with three slots has a count of 4. A single value counts as
        // a list of one.
        List<Action> items = [];
        foreach (var item in list.IsList ? list.Items : [list])
        {
            if (IsNodeReference(item) && item.Text.Contains('*'))
                items.AddRange(
                    FindNodes(item).Select<NodeDraft, Action>(node => () => WriteReference(itemType, node, item))
                );
            else
                items.Add(() => WriteValue(itemType, item));
        }
        Begin(ValueTag.List);
        writer.Write(items.Count);
        items.ForEach(write => write());
    }

    private void WriteMap(Type[] keyAndValue, Yaml map)
    {
        Begin(ValueTag.Map);
        writer.Write(map.Entries.Count);
        foreach (var (key, value) in map.Entries)
        {
            // Marked as quoted so that a key that looks like a slot is not refused as an unfilled
            // parameter.
            WriteValue(keyAndValue[0], new Yaml(key, value.Where, isQuoted: true));
            WriteValue(keyAndValue[1], value);
        }
    }
}

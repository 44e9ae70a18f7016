/*
 * Fills slots in a tree of Yaml values and works out the formulas that start with "=". Fill goes
 * down through maps and lists to FillScalar and builds new values on the way, so one text can be
 * filled many times with different values. TemplateExpander fills a part once with its parameters,
 * then fills a loop's body once for each pass. A slot whose name is unknown stays as written, so
 * that a later fill can still find it; IsUnfilled lets callers refuse one that is left at the end.
 */
using System.Collections.Immutable;
using System.Data;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Veldrin.Content;

/// <summary>Values that take the place of <c>&lt;name&gt;</c> in a template. Names it does not know are left alone.</summary>
internal sealed partial class Parameters(ImmutableDictionary<string, Yaml> values)
{
    public const string Index = "i";
    public const string Number = "n";
    public const string Item = "it";

    public static Parameters None { get; } = new([]);

    [GeneratedRegex(@"<(\w+)(?:\.(\w+))?>")]
    private static partial Regex Slot { get; }

    /// <summary>Whether the value is one slot that nothing has filled.</summary>
    public static bool IsUnfilled(Yaml value) =>
        value is { IsScalar: true, IsQuoted: false } && WholeSlot(value) != null;

    /// <summary>
    /// Gives a new set and leaves this one as it was; a name that is already present gets the new
    /// value.
    /// </summary>
    public Parameters With(string name, Yaml value) => new(values.SetItem(name, value));

    public Yaml Fill(Yaml value) =>
        value.IsMap ? FillMap(value)
        : value.IsList ? FillList(value)
        : FillScalar(value);

    /// <summary>
    /// The match must cover the whole text: a slot followed by "px", or two slots in a row, is not
    /// a whole slot.
    /// </summary>
    private static Match? WholeSlot(Yaml value) =>
        value.IsScalar && Slot.Match(value.Text) is { Success: true } match && match.Length == value.Text.Length
            ? match
            : null;

    /// <summary>Works out a value that starts with "=", once all its slots are filled.</summary>
    private static Yaml Calculate(Yaml value)
    {
        // A formula with a slot left in it waits for a later fill, and quoted text is never a
        // formula.
        if (value.IsQuoted || value.Text is not ['=', _, ..] || Slot.IsMatch(value.Text))
            return value;
        try
        {
            // "=2*3" gives "6". The invariant culture keeps a point as the decimal sign on any
            // machine.
            using var calculator = new DataTable();
            var result = calculator.Compute(value.Text[1..], "");
            return new Yaml(Convert.ToString(result, CultureInfo.InvariantCulture)!, value.Where);
        }
        catch (Exception error) when (error is DataException or ArithmeticException)
        {
            throw value.Error($"cannot work out '{value.Text}': {error.Message}");
        }
    }

    /// <summary>
    /// Null means the name is unknown and the slot must stay. A known value that lacks the key
    /// after the dot gives empty text instead.
    /// </summary>
    private Yaml? Find(Match slot, Location where)
    {
        if (!values.TryGetValue(slot.Groups[1].Value, out var value))
            return null;
        return slot.Groups[2].Success ? value.Find(slot.Groups[2].Value) ?? new Yaml("", where) : value;
    }

    private Yaml FillScalar(Yaml value)
    {
        // A whole slot takes the value itself, so it can bring in a map or a list; within longer
        // text only the value's text is used.
        if (WholeSlot(value) is { } slot && Find(slot, value.Where) is { } whole)
            return whole;
        return Calculate(new Yaml(FillText(value.Text, value.Where), value.Where, value.IsQuoted));
    }

    private string FillText(string text, Location where) =>
        Slot.Replace(text, slot => Find(slot, where) is { } value ? (value.IsNull ? "" : value.Text) : slot.Value);

    private Yaml FillList(Yaml list)
    {
        List<Yaml> items = [];
        foreach (var item in list.Items)
        {
            var filled = Fill(item);
            // A list that comes from a slot is spread: [a, slot] with [b, c] in the slot gives [a,
            // b, c]. A list written in place stays nested.
            if (WholeSlot(item) is not null && (filled.IsList || filled.IsNull))
                items.AddRange(filled.Items);
            else
                items.Add(filled);
        }
        return new Yaml(items, list.Where);
    }

    private Yaml FillMap(Yaml map)
    {
        var isLoop = (map.Find("repeat") ?? map.Find("each")) is not null;
        // The loop's own names are hidden here so that their slots survive until Unroll fills them
        // for each pass. The count or list itself is filled with the outer values, so an inner
        // loop may repeat by the outer n.
        var inside = isLoop
            ? new Parameters(values.RemoveRange([Index, Number, Item, map.Find("as")?.Text ?? ""]))
            : this;
        OrderedDictionary<string, Yaml> entries = [];
        foreach (var (key, value) in map.Entries)
        {
            // These keys stay even when they fill to null: without its "if", a node would count as
            // wanted.
            var steers = key is "repeat" or "each" or "if" or "unless";
            var filled = (key is "repeat" or "each" ? this : inside).Fill(value);
            // An optional parameter that was not given leaves its key out.
            if (steers || !filled.IsNull || value.IsNull)
                entries[inside.FillText(key, value.Where)] = filled;
        }
        return new Yaml(entries, map.Where);
    }
}

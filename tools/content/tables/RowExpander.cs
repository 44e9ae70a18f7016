/*
 * Walks a table document recursively, each group passing its merged defaults and loop variables
 * down to its rows. A row's cells are substituted only at the bottom: there the defaults and the
 * row's own columns are merged, then copied once for each pass of the loops with variables and
 * inline formulas filled in. The sequences are lazy, so a mistake in a cell is thrown while the
 * caller enumerates.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.RegularExpressions;
using Variables = System.Collections.Immutable.ImmutableDictionary<string, Veldrin.Content.Yaml>;

namespace Veldrin.Content;

/// <summary>Unfolds the groups, defaults and loops of a table file into plain maps of columns, one for each row.</summary>
internal static partial class RowExpander
{
    private const string Loop = "for";
    private const string Defaults = "defaults";
    private const string Rows = "rows";

    public static IEnumerable<Yaml> Expand(Yaml document) =>
        (document.IsMap ? [document] : document.Items).SelectMany(entry => Expand(entry, [], Variables.Empty));

    private static IEnumerable<Yaml> Expand(Yaml entry, OrderedDictionary<string, Yaml> defaults, Variables outer)
    {
        IEnumerable<Variables> passes = [outer];
        // Each loop multiplies the passes so far, and its values may use variables set before it:
        // a: 1..2 followed by b: $a..2 gives (1,1), (1,2) and (2,2).
        foreach (var (name, values) in entry.Find(Loop)?.Entries ?? Variables.Empty)
            passes = passes.SelectMany(pass =>
                LoopValues(Substitute(values, pass)).Select(value => Bind(pass, name, value))
            );

        if (entry.Find(Rows) is not { } rows)
        {
            // A row's own columns are variables too, so that defaults can depend on them.
            var columns = Merge(defaults, entry);
            // SetItems lets a loop variable win over a column of the same name.
            return passes.Select(pass =>
                Substitute(new Yaml(columns, entry.Where), entry.Entries.ToImmutableDictionary().SetItems(pass))
            );
        }
        entry.Only(Loop, Defaults, Rows);
        // Merge makes a copy, so a group's defaults replace inherited ones column by column
        // without reaching its sibling groups.
        var shared = entry.Find(Defaults) is { } own ? Merge(defaults, own) : defaults;
        return passes.SelectMany(pass => rows.Items.SelectMany(row => Expand(row, shared, pass)));
    }

    private static OrderedDictionary<string, Yaml> Merge(OrderedDictionary<string, Yaml> defaults, Yaml own)
    {
        OrderedDictionary<string, Yaml> columns = new(defaults);
        foreach (var (name, value) in own.Entries.Where(column => column.Key != Loop))
            columns[name] = value;
        return columns;
    }

    private static IEnumerable<Yaml> LoopValues(Yaml values)
    {
        if (values.IsList)
            return values.Items;
        if (!values.IsScalar || values.Text.Split("..") is not [var from, var to])
            return [values];
        int first = (int)Formula.Evaluate(from, values.Where);
        // Both ends count: 1..3 gives 3 - 1 + 1 = 3 numbers, while 3..1 gives -1 and is refused.
        int count = (int)Formula.Evaluate(to, values.Where) - first + 1;
        return count > 0
            ? Enumerable.Range(first, count).Select(number => new Yaml($"{number}", values.Where))
            : throw values.Error($"the range {values.Text} is empty");
    }

    /// <summary>A name such as "id level" takes a list apart, one value for each word.</summary>
    private static Variables Bind(Variables variables, string name, Yaml value)
    {
        // "id level" with [7, 2] sets id to 7 and level to 2; a name already set by an outer loop
        // is replaced for this pass.
        string[] names = name.Split(' ');
        if (names.Length == 1)
            return variables.SetItem(name, value);
        return value.Items.Count == names.Length
            ? variables.SetItems(names.Zip(value.Items, KeyValuePair.Create))
            : throw value.Error($"expected {names.Length} values: {name}");
    }

    private static Yaml Substitute(Yaml value, Variables variables)
    {
        if (value.IsList)
            return new Yaml([.. value.Items.Select(item => Substitute(item, variables))], value.Where);
        if (value.IsMap)
        {
            OrderedDictionary<string, Yaml> entries = [];
            foreach (var (key, entry) in value.Entries)
            {
                // Keys are filled too, so two that differ as written can become equal.
                if (!entries.TryAdd(Fill(key, entry.Where, variables), Substitute(entry, variables)))
                    throw entry.Error($"'{key}' is written twice");
            }
            return new Yaml(entries, value.Where);
        }
        if (!value.Text.Contains('$'))
            return value;
        // A cell that is only "$name" takes the variable's value whole, so lists and maps survive;
        // within longer text just the value's text is put in.
        return value.Text[0] == '$' && variables.TryGetValue(value.Text[1..], out var whole)
            ? whole
            : new Yaml(Fill(value.Text, value.Where, variables), value.Where, value.IsQuoted);
    }

    private static string Fill(string text, Location where, Variables variables)
    {
        // Variables go in before formulas are worked out: with level 3, "$($level*2)" becomes
        // "$(3*2)" and then "6". Results keep at most four decimals.
        text = Variable()
            .Replace(
                text,
                match =>
                    variables.TryGetValue(match.Groups["name"].Value, out var value)
                        ? value.Text
                        : throw new ContentException(where, $"no loop sets {match.Value}")
            );
        return InlineFormula()
            .Replace(
                text,
                match => Formula.Evaluate(match.Value[1..], where).ToString("0.####", CultureInfo.InvariantCulture)
            );
    }

    [GeneratedRegex(@"\$(?<name>[A-Za-z]+)")]
    private static partial Regex Variable();

    // "$(" up to the bracket that closes it.
    [GeneratedRegex(@"\$\((?>[^()]|(?<open>\()|(?<-open>\)))*\)")]
    private static partial Regex InlineFormula();
}

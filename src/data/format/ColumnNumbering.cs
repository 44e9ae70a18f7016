using System.Collections.Generic;
using System.Linq;

namespace VeldrinConfig;

/// <summary>A field as a class declares it, with what its attributes say of its column number.</summary>
internal sealed class DeclaredColumn(string name, int? number, string? after, bool first, object? source)
{
    public string Name => name;

    /// <summary>Given by <c>[Column(n)]</c>.</summary>
    public int? Number => number;

    /// <summary>The column that it follows, given by <c>[ColumnAfter]</c>.</summary>
    public string? After => after;

    /// <summary>Given by <c>[FirstColumn]</c>.</summary>
    public bool First => first;

    /// <summary>Where the caller found it, to point at in an error.</summary>
    public object? Source => source;
}

/// <summary>One class of a record, with the fields that it declares itself and its <c>[ColumnOrder]</c>.</summary>
internal sealed class DeclaredClass(string name, IReadOnlyList<string>? order, IReadOnlyList<DeclaredColumn> fields)
{
    public string Name => name;
    public IReadOnlyList<string>? Order => order;
    public IReadOnlyList<DeclaredColumn> Fields => fields;
}

/// <summary>A column that cannot be numbered: the field, or the class's <c>[ColumnOrder]</c> when that is null.</summary>
internal sealed class ColumnError(DeclaredClass declaring, DeclaredColumn? column, string message)
{
    public DeclaredClass Declaring => declaring;
    public DeclaredColumn? Field => column;
    public string Message => message;
}

/// <summary>
/// Numbers a record's stored fields. A field has its number of its own (<c>[Column(n)]</c>), or is numbered by its
/// place: a class's <c>[ColumnOrder]</c> lists its fields and its bases' in the order that they are stored, and a class
/// that derives from one adds its own fields into that order (<c>[ColumnAfter]</c>, <c>[FirstColumn]</c>), which
/// pushes the later ones back. The writer, the content compiler and the generated reader all number through here.
/// </summary>
internal static class ColumnNumbering
{
    public const int Largest = ushort.MaxValue;

    /// <summary>The number of each field; <paramref name="errors"/> receives what leaves a field without one.</summary>
    /// <param name="chain">The record's classes, the most basic first.</param>
    public static Dictionary<string, int> Number(
        string record,
        IReadOnlyList<DeclaredClass> chain,
        List<ColumnError> errors
    )
    {
        var placed = new List<string>();
        var numbered = new Dictionary<string, DeclaredColumn>();
        var unplaced = new List<(DeclaredClass, DeclaredColumn)>();
        var known = new Dictionary<string, (DeclaredClass Declaring, DeclaredColumn Field)>();
        foreach (var declaring in chain)
        {
            foreach (var field in declaring.Fields)
                known[field.Name] = (declaring, field);
            if (declaring.Order is { } order)
            {
                placed = Ordered(declaring, order, known, errors);
                numbered.Clear();
                unplaced.Clear();
                continue;
            }
            var inserts = new List<DeclaredColumn>();
            foreach (var field in declaring.Fields)
            {
                int ways = (field.Number is null ? 0 : 1) + (field.After is null ? 0 : 1) + (field.First ? 1 : 0);
                if (ways > 1)
                    errors.Add(
                        new(declaring, field, $"{declaring.Name}.{field.Name} is given two column numbers: keep one")
                    );
                else if (field.Number is { } number)
                    numbered[field.Name] = field;
                else if (ways == 1)
                    inserts.Add(field);
                else
                    unplaced.Add((declaring, field));
            }
            Insert(declaring, inserts, placed, errors);
        }

        foreach (var (declaring, field) in unplaced)
        {
            string how =
                placed.Count > 0
                    ? "[ColumnAfter(nameof(...))] to place it among the columns that are stored in order"
                    : "[Column(n)] with the number under which the table file stores it";
            errors.Add(new(declaring, field, $"{declaring.Name}.{field.Name} has no column number: give it {how}"));
        }
        if (placed.Count > 0 && numbered.Count > 0)
        {
            var (name, field) = (numbered.Keys.First(), numbered.Values.First());
            errors.Add(
                new(
                    known[name].Declaring,
                    field,
                    $"{known[name].Declaring.Name}.{name} has [Column({field.Number})], but the columns of {record} are "
                        + "numbered by their order: place it with [ColumnAfter(nameof(...))] instead"
                )
            );
        }

        var numbers = new Dictionary<string, int>();
        for (int i = 0; i < placed.Count; i++)
            numbers[placed[i]] = i;
        var byNumber = new Dictionary<int, string>();
        foreach (var pair in numbered)
        {
            var (name, field) = (pair.Key, pair.Value);
            var declaring = known[name].Declaring;
            int number = field.Number!.Value;
            if (number is < 0 or > Largest)
                errors.Add(
                    new(declaring, field, $"{declaring.Name}.{name} is column {number}, outside 0 to {Largest}")
                );
            else if (byNumber.TryGetValue(number, out var other))
                errors.Add(
                    new(declaring, field, $"{declaring.Name}.{name} and {other} are both column {number} of {record}")
                );
            else
                byNumber[number] = name;
            numbers[name] = number;
        }
        return numbers;
    }

    private static List<string> Ordered(
        DeclaredClass declaring,
        IReadOnlyList<string> order,
        Dictionary<string, (DeclaredClass Declaring, DeclaredColumn Field)> known,
        List<ColumnError> errors
    )
    {
        var placed = new List<string>();
        foreach (var name in order)
        {
            if (!known.ContainsKey(name))
                errors.Add(
                    new(declaring, null, $"[ColumnOrder] of {declaring.Name} names {name}, which is no field of it")
                );
            else if (placed.Contains(name))
                errors.Add(new(declaring, null, $"[ColumnOrder] of {declaring.Name} names {name} twice"));
            else
                placed.Add(name);
        }
        foreach (
            var field in declaring.Fields.Where(field =>
                field.Number is not null || field.After is not null || field.First
            )
        )
        {
            errors.Add(
                new(
                    declaring,
                    field,
                    $"{declaring.Name}.{field.Name} is numbered by [ColumnOrder] of {declaring.Name}: drop its own number"
                )
            );
        }
        foreach (var (other, field) in known.Values.Where(known => !placed.Contains(known.Field.Name)))
        {
            errors.Add(
                new(
                    other,
                    field,
                    $"{other.Name}.{field.Name} has no place in [ColumnOrder] of {declaring.Name}: add "
                        + $"nameof({field.Name}) where it is stored"
                )
            );
        }
        return placed;
    }

    // Each field goes right after the one that it names; one may follow another of the same class.
    private static void Insert(
        DeclaredClass declaring,
        List<DeclaredColumn> inserts,
        List<string> placed,
        List<ColumnError> errors
    )
    {
        foreach (
            var twice in inserts
                .Where(field => !field.First)
                .GroupBy(field => field.After)
                .Where(group => group.Count() > 1)
        )
        {
            var field = twice.ElementAt(1);
            errors.Add(
                new(
                    declaring,
                    field,
                    $"{declaring.Name}.{field.Name} and {twice.First().Name} both come after {twice.Key}: put one after the other"
                )
            );
        }
        if (inserts.Count(field => field.First) > 1)
        {
            var field = inserts.Where(field => field.First).ElementAt(1);
            errors.Add(
                new(
                    declaring,
                    field,
                    $"{declaring.Name}.{field.Name} is not the only [FirstColumn] of {declaring.Name}"
                )
            );
        }
        var pending = new List<DeclaredColumn>(inserts);
        while (pending.Count > 0)
        {
            var next = pending.FirstOrDefault(field => field.First || placed.Contains(field.After!));
            if (next is null)
                break;
            placed.Insert(next.First ? 0 : placed.IndexOf(next.After!) + 1, next.Name);
            pending.Remove(next);
        }
        foreach (var field in pending)
        {
            errors.Add(
                new(
                    declaring,
                    field,
                    $"{declaring.Name}.{field.Name} comes after {field.After}, which is no column that its bases store in order"
                )
            );
        }
    }
}

using System.Globalization;

namespace Veldrin.Content;

/// <summary>A YAML scalar, list or map that knows where it was written; asking for the wrong shape is a content error.</summary>
public sealed partial class Yaml
{
    private readonly string? text;
    private readonly IReadOnlyList<Yaml>? items;
    private readonly OrderedDictionary<string, Yaml>? entries;

    public Yaml(string text, Location where, bool isQuoted = false) =>
        (this.text, Where, IsQuoted) = (text, where, isQuoted);

    public Yaml(IReadOnlyList<Yaml> items, Location where) => (this.items, Where) = (items, where);

    public Yaml(OrderedDictionary<string, Yaml> entries, Location where) => (this.entries, Where) = (entries, where);

    public Location Where { get; }
    public bool IsQuoted { get; }
    public bool IsScalar => text is not null;
    public bool IsList => items is not null;
    public bool IsMap => entries is not null;

    /// <summary>Nothing was written, or "~" or "null". Reads as an empty list or map.</summary>
    public bool IsNull => !IsQuoted && text is "" or "~" or "null";

    public string Text => text ?? throw Error("expected a single value");

    public int Int =>
        int.TryParse(Text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error($"'{Text}' is not a whole number");

    public float Float =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error($"'{Text}' is not a number");

    public bool Bool => bool.TryParse(Text, out var value) ? value : throw Error($"'{Text}' is not true or false");

    /// <summary>[x, y], or one number for both.</summary>
    public Vector2 Vector =>
        IsScalar ? new Vector2(Float)
        : items is [var x, var y] ? new Vector2(x.Float, y.Float)
        : throw Error("expected [x, y]");

    public IReadOnlyList<Yaml> Items => items ?? (IsNull ? [] : throw Error("expected a list"));

    /// <summary>The entries of a map, in the order written.</summary>
    public IReadOnlyDictionary<string, Yaml> Entries => entries ?? (IsNull ? [] : throw Error("expected a map"));

    /// <summary>The value of a key that must be there.</summary>
    public Yaml this[string key] => Find(key) ?? throw Error($"'{key}' is missing");

    public Yaml? Find(string key) => Entries.GetValueOrDefault(key);

    public T Enum<T>()
        where T : struct, Enum => (T)Enum(typeof(T));

    /// <summary>A member's name; case and hyphens do not matter, so "top-left" is TopLeft.</summary>
    public object Enum(Type type) =>
        System.Enum.TryParse(type, Text, out var value)
        || System.Enum.TryParse(type, Text.Replace("-", ""), ignoreCase: true, out value)
            ? value
            : throw Error($"'{Text}' is not one of {string.Join(", ", System.Enum.GetNames(type))}");

    /// <summary>Refuses any key but these.</summary>
    public Yaml Only(params string[] keys)
    {
        foreach (var (key, value) in Entries)
        {
            if (!keys.Contains(key))
                throw value.Error($"unknown key '{key}'; expected {string.Join(", ", keys)}");
        }
        return this;
    }

    public ContentException Error(string message) => new(Where, message);
}

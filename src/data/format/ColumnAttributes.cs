namespace VeldrinConfig;

/// <summary>The number under which a field is stored in the table file.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ColumnAttribute(int number) : Attribute
{
    public int Number => number;
}

/// <summary>
/// Numbers the fields of a class and of its bases by their place in this list. A class that derives from it adds its
/// own fields with <see cref="ColumnAfterAttribute"/> or <see cref="FirstColumnAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ColumnOrderAttribute(params string[] fields) : Attribute
{
    public string[] Fields => fields;
}

/// <summary>
/// Stores a field that a class adds to its base's ordered columns right after the one named, and those after it one
/// place later.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ColumnAfterAttribute(string previous) : Attribute
{
    public string Field => previous;
}

/// <summary>Stores a field that a class adds to its base's ordered columns before all of them.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FirstColumnAttribute : Attribute;

/// <summary>The field that is unique among a table's rows.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class KeyedByAttribute(string keyField) : Attribute
{
    public string Field => keyField;
}

/// <summary>The field holds 0 or a value of another table's column; given twice, either table will do.</summary>
public abstract class RefersToAttribute(Type row, string? column) : Attribute
{
    public Type Row => row;

    /// <summary>Null for the table's key.</summary>
    public string? Column => column;
}

/// <inheritdoc/>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class RefersToAttribute<TRow>(string? column = null) : RefersToAttribute(typeof(TRow), column);

/// <summary>The kinds of asset that a text field can name.</summary>
public enum AssetColumn
{
    Sprite,
    Rig,
    Template,
    Sound,
    Map,
}

/// <summary>The field is empty or names an asset.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NamesAttribute(AssetColumn kind) : Attribute
{
    public AssetColumn Kind => kind;
}

/// <summary>The module of a <see cref="LocalItem"/> field, and the plain field that repeats its English text.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TranslatedAttribute(FunctionType module, string? plainField = null) : Attribute
{
    public FunctionType Module => module;
    public string? PlainField => plainField;
}

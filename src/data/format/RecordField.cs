using System.Collections;
using System.Reflection;

namespace VeldrinConfig;

/// <summary>One stored field of a record.</summary>
public sealed class RecordField
{
    internal RecordField(FieldInfo info, int number)
    {
        Info = info;
        Number = number;
        IsList = info.FieldType.IsGenericType;
        ValueType = IsList ? info.FieldType.GenericTypeArguments[^1] : info.FieldType;
        Code = info.DeclaringType == typeof(TableConfig) ? FieldTypeCode.Row : CodeOf(ValueType);
        Tag = FieldTag.Of(Code, number);
    }

    public FieldInfo Info { get; }
    public string Name => Info.Name;
    public int Number { get; }
    public bool IsList { get; }

    /// <summary>The field's type, or for a list that of its elements.</summary>
    public Type ValueType { get; }
    public FieldTypeCode Code { get; }
    public int Tag { get; }

    /// <summary>The elements of a list, or the one value of any other field.</summary>
    public IList Values(object record) => IsList ? (IList)Info.GetValue(record)! : new[] { Info.GetValue(record) };

    /// <summary>Appends to a list, or replaces the value of any other field.</summary>
    public void Put(object record, object value)
    {
        if (IsList)
            Values(record).Add(value);
        else
            Info.SetValue(record, value);
    }

    private static FieldTypeCode CodeOf(Type type) =>
        Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => FieldTypeCode.Enum,
            TypeCode.Int32 => FieldTypeCode.Int32,
            TypeCode.Int64 => FieldTypeCode.Int64,
            TypeCode.UInt32 => FieldTypeCode.UInt32,
            TypeCode.UInt64 => FieldTypeCode.UInt64,
            TypeCode.Single => FieldTypeCode.Float,
            TypeCode.String => FieldTypeCode.String,
            TypeCode.Boolean => FieldTypeCode.Bool,
            TypeCode.Object => FieldTypeCode.Struct,
            _ => throw new NotSupportedException($"A table cannot hold a {type.Name}"),
        };
}

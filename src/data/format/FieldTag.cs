namespace VeldrinConfig;

/// <summary>How a value is encoded.</summary>
public enum FieldTypeCode
{
    Int32 = 1,
    Int64,
    UInt32,
    UInt64,
    Float,
    String,
    Bool,
    Enum,
    Struct,
    Row,
}

/// <summary>The word before every value: its type code in the high half, its field number in the low.</summary>
public static class FieldTag
{
    public const int StructEndTag = -1;

    private const int NumberBits = 16;

    public static int Of(FieldTypeCode code, int number) => (int)code << NumberBits | number;

    public static FieldTypeCode Code(int tag) => (FieldTypeCode)(tag >> NumberBits);

    public static int Number(int tag) => (ushort)tag;
}

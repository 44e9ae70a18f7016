/*
 * Turns a record and the records nested in it into the bytes that TableDataReader reads. Encode
 * walks the fields that RecordLayout finds by reflection and hands each value to WriteValue, which
 * calls Encode again for nested records. Write then puts the header in front, which needs the
 * finished body because the checksum covers it.
 */
using System.Text;

namespace VeldrinConfig;

/// <summary>Writes the table file, leaving out the fields that hold their default.</summary>
public static class TableDataWriter
{
    public static byte[] Write(TableConfig tables) => WithHeader(Encode(tables));

    /// <summary>
    /// The order here must match TableDataReader.ReadHeader, which stops at the first part that
    /// differs.
    /// </summary>
    public static byte[] WithHeader(byte[] body)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        WriteText(writer, TableFileHeader.Marker);
        writer.Write(TableFileHeader.Version);
        WriteText(writer, TableConfig.GetBuildID());
        WriteText(writer, TableFileHeader.Checksum(body));
        writer.Write(body);
        return stream.ToArray();
    }

    /// <summary>The tagged values of one record and its end tag.</summary>
    public static byte[] Encode(object record)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        foreach (var field in RecordLayout.Of(record.GetType()).Fields)
        {
            foreach (object value in field.Values(record))
            {
                // A list keeps its zeros, since dropping one would shift the rest: [5, 0, 7]
                // writes three tagged values. An empty list writes nothing.
                if (!field.IsList && IsDefault(value))
                    continue;
                writer.Write(field.Tag);
                WriteValue(writer, field.Code, value);
            }
        }
        writer.Write(FieldTag.StructEndTag);
        return stream.ToArray();
    }

    /// <summary>
    /// The patterns match type as well as value. The cast to int unboxes only enums whose
    /// underlying type is int; others throw.
    /// </summary>
    private static bool IsDefault(object value) =>
        value is 0 or 0L or 0U or 0UL or 0f or false or "" || value is Enum && (int)value == 0;

    private static void WriteValue(BinaryWriter writer, FieldTypeCode code, object value)
    {
        switch (code)
        {
            case FieldTypeCode.Int32 or FieldTypeCode.Enum:
                writer.Write((int)value);
                break;
            case FieldTypeCode.Int64:
                writer.Write((long)value);
                break;
            case FieldTypeCode.UInt32:
                writer.Write((uint)value);
                break;
            case FieldTypeCode.UInt64:
                writer.Write((ulong)value);
                break;
            case FieldTypeCode.Float:
                writer.Write((float)value);
                break;
            case FieldTypeCode.Bool:
                writer.Write((bool)value);
                break;
            case FieldTypeCode.String:
                WriteText(writer, (string)value);
                break;
            // Structs and rows are counted so that a reader can skip them. One with only defaults
            // still takes 12 bytes: tag, length and end tag.
            default:
                WriteCounted(writer, Encode(value));
                break;
        }
    }

    private static void WriteText(BinaryWriter writer, string text) =>
        WriteCounted(writer, Encoding.UTF8.GetBytes(text));

    private static void WriteCounted(BinaryWriter writer, byte[] bytes)
    {
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }
}

using System.Buffers.Binary;
using System.Text;

namespace VeldrinConfig;

/// <summary>Reads the table file. Whatever the bytes, it fails only with an <see cref="InvalidDataException"/>.</summary>
public sealed class TableDataReader(byte[] bytes)
{
    private int position;

    // Where the record being read ends.
    private int bound = bytes.Length;

    public HeaderCheckResult ReadHeader(string? expectedBuildID = null)
    {
        if (ReadString() != TableFileHeader.Marker)
            return HeaderCheckResult.WrongMarker;
        if (ReadInt32() != TableFileHeader.Version)
            return HeaderCheckResult.WrongVersion;
        string buildID = ReadString();
        if (expectedBuildID is not null && buildID != expectedBuildID)
            return HeaderCheckResult.WrongBuildID;
        return ReadString() == TableFileHeader.Checksum(bytes.AsSpan(position))
            ? HeaderCheckResult.Valid
            : HeaderCheckResult.WrongChecksum;
    }

    /// <summary>The end tag is optional: too few bytes for another tag end a record too.</summary>
    public int ReadTag() => bound - position < sizeof(int) ? FieldTag.StructEndTag : ReadInt32();

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public uint ReadUInt32() => (uint)ReadInt32();

    public ulong ReadUInt64() => (ulong)ReadInt64();

    public float ReadFloat() => BitConverter.Int32BitsToSingle(ReadInt32());

    public bool ReadBool() => Take(1)[0] != 0;

    public string ReadString() => Encoding.UTF8.GetString(Take(ReadInt32()));

    public object ReadEnum(Type type) => Enum.ToObject(type, ReadInt32());

    /// <summary>Afterwards the reader stands where the record stopped, which an early end tag puts before its bound.</summary>
    public object ReadStruct(Type type)
    {
        int length = ReadInt32();
        Require(length);
        int outerBound = bound;
        bound = position + length;
        object record = ReadFields(type);
        bound = outerBound;
        return record;
    }

    /// <summary>Makes a record from the tagged values up to the next end, skipping those that it does not declare.</summary>
    public object ReadFields(Type type)
    {
        var layout = RecordLayout.Of(type);
        object record = layout.Create();
        for (int tag = ReadTag(); tag != FieldTag.StructEndTag; tag = ReadTag())
        {
            if (layout.Tagged(tag) is { } field)
                field.Put(record, ReadValue(field));
            else
                Take(SizeOf(FieldTag.Code(tag)));
        }
        return record;
    }

    private object ReadValue(RecordField field) =>
        field.Code switch
        {
            FieldTypeCode.Int32 => ReadInt32(),
            FieldTypeCode.Int64 => ReadInt64(),
            FieldTypeCode.UInt32 => ReadUInt32(),
            FieldTypeCode.UInt64 => ReadUInt64(),
            FieldTypeCode.Float => ReadFloat(),
            FieldTypeCode.String => ReadString(),
            FieldTypeCode.Bool => ReadBool(),
            FieldTypeCode.Enum => ReadEnum(field.ValueType),
            _ => ReadStruct(field.ValueType),
        };

    private int SizeOf(FieldTypeCode code) =>
        code switch
        {
            FieldTypeCode.Bool => 1,
            FieldTypeCode.Int32 or FieldTypeCode.UInt32 or FieldTypeCode.Float or FieldTypeCode.Enum => sizeof(int),
            FieldTypeCode.Int64 or FieldTypeCode.UInt64 => sizeof(long),
            FieldTypeCode.String or FieldTypeCode.Struct or FieldTypeCode.Row => ReadInt32(),
            _ => throw new InvalidDataException($"Unknown type code {(int)code} before byte {position}"),
        };

    private ReadOnlySpan<byte> Take(int count)
    {
        Require(count);
        position += count;
        return bytes.AsSpan(position - count, count);
    }

    private void Require(int count)
    {
        if (count < 0 || count > bound - position)
            throw new InvalidDataException("Out of struct bound");
    }
}

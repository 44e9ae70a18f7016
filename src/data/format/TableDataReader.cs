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

    /// <summary>
    /// Reads a counted record with the given reader of its fields. Afterwards the reader stands where the record
    /// stopped, which an early end tag puts before its bound.
    /// </summary>
    public T ReadStruct<T>(Func<TableDataReader, T> readFields)
    {
        int length = ReadInt32();
        Require(length);
        int outerBound = bound;
        bound = position + length;
        T record = readFields(this);
        bound = outerBound;
        return record;
    }

    /// <summary>Passes over the value after a tag that the record does not declare.</summary>
    public void SkipValue(int tag) => Take(SizeOf(FieldTag.Code(tag)));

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

/// <summary>What a run has gathered so far. The server keeps its bytes, unread, from one check point to the next.</summary>
public sealed class StageSaveProgressData
{
    private const byte FormatVersion = 1;

    public readonly List<int> skills = [];

    /// <summary>The sum of what pick-ups and encounters have granted.</summary>
    public readonly PropertyModifier totalPropertyModifier = new();
    public int currentHealth;
    public int leftLife;

    /// <summary>Gold won from thieves.</summary>
    public int goldCount;
    public int exp;

    /// <summary>Revivals by advert still to be had.</summary>
    public int adLeftLife;

    /// <summary>Null for bytes that <see cref="ToBytes"/> cannot have written.</summary>
    public static StageSaveProgressData? GenerateFromBytes(byte[]? bytes)
    {
        if (bytes is not [FormatVersion, ..])
            return null;
        using var reader = new BinaryReader(new MemoryStream(bytes[1..]));
        try
        {
            var progress = Read(reader);
            return reader.BaseStream.Position == reader.BaseStream.Length ? progress : null;
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    public byte[] ToBytes()
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(FormatVersion);
        writer.Write(skills.Count);
        skills.ForEach(writer.Write);

        var keys = Enum.GetValues<AttributeType>();
        writer.Write(keys.Length);
        foreach (var key in keys)
        {
            writer.Write((int)key);
            writer.Write(totalPropertyModifier[key]);
        }

        Array.ForEach([currentHealth, leftLife, goldCount, exp, adLeftLife], writer.Write);
        return bytes.ToArray();
    }

    private static StageSaveProgressData Read(BinaryReader reader)
    {
        var progress = new StageSaveProgressData();
        for (var left = reader.ReadUInt32(); left > 0; left--)
            progress.skills.Add(reader.ReadInt32());
        for (var left = reader.ReadUInt32(); left > 0; left--)
        {
            var (key, value) = ((AttributeType)reader.ReadInt32(), reader.ReadSingle());
            if (Enum.IsDefined(key))
                progress.totalPropertyModifier[key] = value;
        }
        progress.currentHealth = reader.ReadInt32();
        progress.leftLife = reader.ReadInt32();
        progress.goldCount = reader.ReadInt32();
        progress.exp = reader.ReadInt32();
        progress.adLeftLife = reader.ReadInt32();
        return progress;
    }
}

namespace Veldrin.Content;

/// <summary>Collects what is written to a <see cref="BinaryWriter"/>.</summary>
public static class Binary
{
    public static byte[] Write(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        write(writer);
        return stream.ToArray();
    }
}

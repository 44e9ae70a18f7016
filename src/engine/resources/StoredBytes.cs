using Microsoft.Win32.SafeHandles;

namespace Veldrin.Engine;

/// <summary>A stretch of bytes in memory, or in an open file, where it takes no memory until it is read.</summary>
public readonly struct StoredBytes
{
    private readonly ReadOnlyMemory<byte> memory;
    private readonly SafeFileHandle? file;
    private readonly long offset;

    public StoredBytes(ReadOnlyMemory<byte> memory) => (this.memory, Length) = (memory, memory.Length);

    private StoredBytes(SafeFileHandle file, long offset, int length) =>
        (this.file, this.offset, Length) = (file, offset, length);

    public int Length { get; }

    /// <summary>The file stays open for as long as any stretch of it is kept.</summary>
    public static StoredBytes OfFile(string path)
    {
        var file = File.OpenHandle(path, share: FileShare.ReadWrite | FileShare.Delete);
        return new StoredBytes(file, 0, (int)RandomAccess.GetLength(file));
    }

    public StoredBytes Slice(int start, int length)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)start, (uint)Length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)length, (uint)(Length - start));
        return file is null ? new(memory.Slice(start, length)) : new(file, offset + start, length);
    }

    public ReadOnlyMemory<byte> Read()
    {
        if (file is null)
            return memory;
        var bytes = GC.AllocateUninitializedArray<byte>(Length);
        CopyTo(bytes);
        return bytes;
    }

    /// <summary>Safe on any thread.</summary>
    public void CopyTo(Span<byte> target)
    {
        if (file is null)
        {
            memory.Span.CopyTo(target);
            return;
        }
        for (var done = 0; done < Length; )
        {
            var count = RandomAccess.Read(file, target[done..Length], offset + done);
            done += count > 0 ? count : throw new EndOfStreamException("the file has been cut short");
        }
    }
}

/*
 * Lets stream readers work on stored bytes by slicing at Position and copying that slice out, so
 * only the requested part is read. AssetReader and BundleFormat wrap it in a BufferedStream, which
 * spares the file many small reads.
 */
namespace Veldrin.Engine;

/// <summary>Stored bytes as a stream that can only be read.</summary>
internal sealed class StoredStream(StoredBytes bytes) : Stream
{
    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => false;
    public override long Length => bytes.Length;
    public override long Position { get; set; }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        // With 10 bytes stored and Position 8, a buffer of 4 receives 2. At the end the slice is
        // empty and 0 is returned; beyond it, Slice throws.
        var next = bytes.Slice((int)Position, (int)Math.Min(buffer.Length, Length - Position));
        next.CopyTo(buffer);
        Position += next.Length;
        return next.Length;
    }

    public override long Seek(long offset, SeekOrigin origin) =>
        Position = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => Position + offset,
            _ => Length + offset,
        };

    public override void Flush() { }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}

namespace Veldrin.Engine;

/// <summary>A sound, stored as a mono or stereo 16-bit WAV file.</summary>
public sealed class AudioClip(string name, StoredBytes pcm, int channels, int sampleRate) : IAsset<AudioClip>
{
    private const int RiffHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const float FullScale = 32768;

    // Anything longer is music, which is in memory only while it plays.
    private const int LongestKeptBytes = 512 << 10;

    private ReadOnlyMemory<byte>? kept;

    public string Name => name;
    public int SampleRate => sampleRate;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / sampleRate;

    internal int Frames { get; } = pcm.Length / sizeof(short) / channels;

    public static AudioClip Decode(AssetSource source) => FromWav(source.Name, source.Stored);

    /// <exception cref="InvalidDataException">It is no mono or stereo 16-bit WAV file.</exception>
    public static AudioClip FromWav(string name, StoredBytes wav)
    {
        var chunk = Chunk(wav, "fmt "u8).Read().Span;
        if (
            !MemoryMarshal.TryRead(chunk, out Format format)
            || format is not { Encoding: 1, Channels: 1 or 2, SampleRate: > 0, Bits: 16 }
        )
            throw new InvalidDataException($"The sound '{name}' is no mono or stereo 16-bit WAV file.");
        return new AudioClip(name, Chunk(wav, "data"u8), format.Channels, format.SampleRate);
    }

    internal ReadOnlyMemory<byte> ReadSamples() => pcm.Length > LongestKeptBytes ? pcm.Read() : kept ??= pcm.Read();

    /// <summary>Left and right, from -1 to 1, out of what <see cref="ReadSamples"/> gave.</summary>
    internal Vector2 At(ReadOnlySpan<byte> read, int frame)
    {
        var samples = MemoryMarshal.Cast<byte, short>(read);
        return new Vector2(samples[frame * channels], samples[(frame + 1) * channels - 1]) / FullScale;
    }

    private static StoredBytes Chunk(StoredBytes wav, ReadOnlySpan<byte> id)
    {
        for (var at = RiffHeaderSize; at + ChunkHeaderSize <= wav.Length; )
        {
            var header = wav.Slice(at, ChunkHeaderSize).Read().Span;
            at += ChunkHeaderSize;
            var size = (int)Math.Min(BitConverter.ToUInt32(header[id.Length..]), wav.Length - at);
            if (header.StartsWith(id))
                return wav.Slice(at, size);
            at += size + size % 2;
        }
        return default;
    }

    /// <summary>What a WAV file says about its samples.</summary>
    private readonly record struct Format(
        short Encoding,
        short Channels,
        int SampleRate,
        int ByteRate,
        short FrameSize,
        short Bits
    );
}

using System.Runtime.InteropServices;

namespace Veldrin.Engine;

/// <summary>A sound in memory, stored as a mono or stereo 16-bit WAV file.</summary>
public sealed class AudioClip(string name, ReadOnlyMemory<byte> pcm, int channels, int sampleRate) : IAsset<AudioClip>
{
    private const int RiffHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const float FullScale = 32768;

    public string Name => name;
    public int SampleRate => sampleRate;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / sampleRate;

    internal int Frames { get; } = pcm.Length / sizeof(short) / channels;

    public static AudioClip Decode(AssetSource source) => FromWav(source.Name, source.Bytes);

    /// <exception cref="InvalidDataException">It is no mono or stereo 16-bit WAV file.</exception>
    public static AudioClip FromWav(string name, ReadOnlyMemory<byte> wav)
    {
        var chunk = Chunk(wav, "fmt "u8).Span;
        if (
            !MemoryMarshal.TryRead(chunk, out Format format)
            || format is not { Encoding: 1, Channels: 1 or 2, SampleRate: > 0, Bits: 16 }
        )
            throw new InvalidDataException($"The sound '{name}' is no mono or stereo 16-bit WAV file.");
        return new AudioClip(name, Chunk(wav, "data"u8), format.Channels, format.SampleRate);
    }

    /// <summary>Left and right, from -1 to 1.</summary>
    internal Vector2 At(int frame)
    {
        var samples = MemoryMarshal.Cast<byte, short>(pcm.Span);
        return new Vector2(samples[frame * channels], samples[(frame + 1) * channels - 1]) / FullScale;
    }

    private static ReadOnlyMemory<byte> Chunk(ReadOnlyMemory<byte> wav, ReadOnlySpan<byte> id)
    {
        for (var at = RiffHeaderSize; at + ChunkHeaderSize <= wav.Length; )
        {
            var body = wav[(at + ChunkHeaderSize)..];
            var size = (int)Math.Min(BitConverter.ToUInt32(wav.Span[(at + id.Length)..]), body.Length);
            if (wav.Span[at..].StartsWith(id))
                return body[..size];
            at += ChunkHeaderSize + size + size % 2;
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

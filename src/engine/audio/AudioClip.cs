using System.Runtime.InteropServices;

namespace Veldrin.Engine;

/// <summary>A sound in memory, stored as a mono or stereo 16-bit WAV file.</summary>
public sealed class AudioClip(string name, short[] samples, int channels, int sampleRate) : IAsset<AudioClip>
{
    private const int RiffHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const float FullScale = 32768;

    public string Name => name;
    public int SampleRate => sampleRate;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / sampleRate;

    internal int Frames { get; } = samples.Length / channels;

    public static AudioClip Decode(AssetSource source) => FromWav(source.Name, source.Bytes);

    /// <exception cref="InvalidDataException">It is no mono or stereo 16-bit WAV file.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> wav)
    {
        var chunk = Chunk(wav, "fmt "u8);
        if (
            !MemoryMarshal.TryRead(chunk, out Format format)
            || format is not { Encoding: 1, Channels: 1 or 2, SampleRate: > 0, Bits: 16 }
        )
            throw new InvalidDataException($"The sound '{name}' is no mono or stereo 16-bit WAV file.");
        return new AudioClip(
            name,
            [.. MemoryMarshal.Cast<byte, short>(Chunk(wav, "data"u8))],
            format.Channels,
            format.SampleRate
        );
    }

    /// <summary>Left and right, from -1 to 1.</summary>
    internal Vector2 At(int frame) =>
        new Vector2(samples[frame * channels], samples[(frame + 1) * channels - 1]) / FullScale;

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> wav, ReadOnlySpan<byte> id)
    {
        for (var at = RiffHeaderSize; at + ChunkHeaderSize <= wav.Length; )
        {
            var body = wav[(at + ChunkHeaderSize)..];
            var size = (int)Math.Min(BitConverter.ToUInt32(wav[(at + id.Length)..]), body.Length);
            if (wav[at..].StartsWith(id))
                return body[..size];
            at += ChunkHeaderSize + size + size % 2;
        }
        return [];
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

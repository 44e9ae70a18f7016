/*
 * Holds one growing array of samples that the methods change in place or replace. Sounds are mixed
 * in first; then come the optional reverb, either Wrap or TrimSilence to settle the length, and
 * Level to set the gain. ToWav writes the array as 16-bit PCM without clamping, so it counts on
 * Level having kept the peaks under the ceiling.
 */
namespace Veldrin.Content;

/// <summary>A mono recording that grows as sounds are mixed into it.</summary>
public sealed class Track
{
    public const int Rate = 32000;

    private const float Ceiling = 0.89f;
    private const float ReverbSeconds = 1.6f;
    private const float LoudnessWindow = 0.2f;

    private float[] samples = [];

    public void Mix(float[] sound, float atSeconds, float gain)
    {
        var start = (int)(atSeconds * Rate);
        // The extra second spares later sounds some resizing; it is silence that Wrap folds in or
        // TrimSilence cuts off.
        if (samples.Length < start + sound.Length)
            Array.Resize(ref samples, start + sound.Length + Rate);
        for (var i = 0; i < sound.Length; i++)
            samples[start + i] += sound[i] * gain;
    }

    /// <summary>A small hall: damped echoes of unrelated lengths, smeared by two all-pass stages.</summary>
    public void AddReverb(float amount)
    {
        if (amount == 0)
            return;
        Array.Resize(ref samples, samples.Length + (int)(ReverbSeconds * Rate));
        int[] echoes = [947, 1069, 1187, 1321, 1453, 1597];
        var wet = new float[samples.Length];
        foreach (var delay in echoes)
        {
            // Makes an echo fall to a thousandth after 1.6 seconds whatever its delay: 947 samples
            // of 51200 give 0.001^(947/51200), about 0.88 a pass.
            var feedback = MathF.Pow(0.001f, delay / (ReverbSeconds * Rate));
            var (line, damped) = (new float[delay], 0f);
            for (var i = 0; i < samples.Length; i++)
            {
                // The slot still holds what was stored one delay ago, so it must be read before
                // the last statement overwrites it.
                wet[i] += line[i % delay] / echoes.Length;
                damped += 0.6f * (line[i % delay] - damped);
                line[i % delay] = samples[i] + damped * feedback;
            }
        }
        Smear(wet, 347);
        Smear(wet, 113);
        Mix(wet, 0, amount);
    }

    /// <summary>Folds whatever rings past the end onto the start, so that the track loops without a seam.</summary>
    public void Wrap(float seconds)
    {
        // A period longer than the recording leaves silence at the end. It must come to at least
        // one sample, since its length is the divisor below.
        var loop = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        samples = loop;
    }

    public void TrimSilence()
    {
        // The floor is 60 dB below the peak. In an all-zero track nothing exceeds it, so the index
        // is -1 and the array becomes empty, which Level reports as silence.
        var floor = Peak() / 1000;
        samples = samples[..(Array.FindLastIndex(samples, sample => MathF.Abs(sample) > floor) + 1)];
    }

    /// <summary>Brings the loudest moment to this many dB below full scale, or as near as the peaks allow; false for silence.</summary>
    public bool Level(float decibels)
    {
        if (Peak() == 0)
            return false;
        var window = (int)(LoudnessWindow * Rate);
        var loudest = samples.Chunk(window).Max(chunk => MathF.Sqrt(chunk.Sum(sample => sample * sample) / window));
        // With a target of -20 dB (0.1) and a loudest window of 0.05 the gain would be 2, but a
        // peak of 0.5 holds it to 0.89 / 0.5 = 1.78.
        var gain = MathF.Min(MathF.Pow(10, decibels / 20) / loudest, Ceiling / Peak());
        samples = Array.ConvertAll(samples, sample => sample * gain);
        return true;
    }

    public byte[] ToWav() =>
        Binary.Write(writer =>
        {
            const short Pcm = 1,
                Channels = 1,
                Bytes = sizeof(short);
            writer.Write("RIFF"u8);
            writer.Write(36 + samples.Length * Bytes);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write(Pcm);
            writer.Write(Channels);
            writer.Write(Rate);
            writer.Write(Rate * Bytes);
            writer.Write(Bytes);
            writer.Write((short)(Bytes * 8));
            writer.Write("data"u8);
            writer.Write(samples.Length * Bytes);
            foreach (var sample in samples)
                writer.Write((short)(sample * short.MaxValue));
        });

    private static void Smear(float[] sound, int delay)
    {
        const float Feedback = 0.6f;
        var line = new float[delay];
        for (var i = 0; i < sound.Length; i++)
        {
            var stored = sound[i] + line[i % delay] * Feedback;
            sound[i] = line[i % delay] - stored * Feedback;
            line[i % delay] = stored;
        }
    }

    private float Peak() => samples.Length == 0 ? 0 : samples.Max(MathF.Abs);
}

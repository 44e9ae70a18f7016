namespace Veldrin.Engine;

/// <summary>One playing of a clip. The game follows it on the frame clock, and the sound device with a cursor of its own.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float volume, bool isOneShot)
{
    /// <summary>Seconds by which the device may trail the game.</summary>
    private const float DeviceLag = 0.5f;

    /// <summary>Changes of volume take up to 10 ms, because a sudden one clicks.</summary>
    private const float GainStep = 100f / Mixer.SampleRate;

    private const float LowestPitch = 0.01f;

    private readonly float pitch = Math.Max(LowestPitch, source.Pitch);
    private readonly ReadOnlyMemory<byte> samples = clip.ReadSamples();
    private float elapsed;
    private float overFor;
    private bool stopped;

    // Written by the game and read by the device, under the mixer's lock.
    private float wantedGain;
    private bool loops;
    private bool halted;

    // The device's own.
    private double cursor;
    private float? gain;

    public AudioClip Clip => clip;
    public bool IsOver { get; private set; }
    public bool IsSpent => overFor > DeviceLag;

    /// <summary>It keeps time like any other, but is not heard.</summary>
    public bool IsEcho { get; set; }

    public void Stop() => IsOver = stopped = true;

    /// <summary>Whether this new voice would only repeat one that began audibly in the same frame.</summary>
    public bool Doubles(Voice other) =>
        !source.Loop && other is { elapsed: 0, stopped: false, wantedGain: > 0 } && other.Clip == clip;

    /// <summary>Passes the frame's time and takes over the source's settings.</summary>
    public void Follow(float seconds, bool effectsMuted)
    {
        loops = !isOneShot && source.Loop && !IsOver;
        halted = stopped || source.IsPaused;
        var silent = halted || IsEcho || source.Mute || (effectsMuted && source.IsEffect);
        wantedGain = silent ? 0 : Maths.Clamp01(source.Volume) * volume;
        if (IsOver)
            overFor += seconds;
        else if (!halted)
            elapsed += seconds * pitch;
        if (loops)
            elapsed %= clip.Length;
        IsOver |= elapsed >= clip.Length;
    }

    public void AddTo(Span<Vector2> output)
    {
        var step = (double)pitch * clip.SampleRate / Mixer.SampleRate;
        var read = samples.Span;
        var level = gain ?? wantedGain;
        for (var i = 0; i < output.Length && cursor < clip.Frames && !(halted && level == 0); i++)
        {
            var frame = (int)cursor;
            var next =
                frame + 1 < clip.Frames ? frame + 1
                : loops ? 0
                : frame;
            level = Maths.MoveTowards(level, wantedGain, GainStep);
            output[i] += Vector2.Lerp(clip.At(read, frame), clip.At(read, next), (float)(cursor - frame)) * level;
            cursor += step;
            if (loops && cursor >= clip.Frames)
                cursor %= clip.Frames;
        }
        gain = level;
    }
}

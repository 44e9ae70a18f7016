namespace Veldrin.Engine;

/// <summary>Sums a world's sounds for the sound device. When nothing reads it, it only keeps their time.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Louder sums are turned down to this level instead of being clipped.</summary>
    private const float Ceiling = 0.9f;

    /// <summary>The limiter lets go over about a fifth of a second.</summary>
    private const float Release = 1 - 5f / SampleRate;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private float peak;

    public Mixer() => World.Current.Every(FramePhase.Layout, Step);

    /// <summary>Silences every source that is not music, also those that sit on the game's objects.</summary>
    public bool EffectsMuted { get; set; }

    /// <summary>Fills a buffer with the next samples, left and right in turn. Safe on any thread.</summary>
    public void Read(Span<float> samples)
    {
        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(frames);
            Limit(frames);
        }
    }

    internal void Add(Voice voice)
    {
        lock (gate)
        {
            // Ten hits in one frame should sound like one hit, not like one ten times as loud.
            voice.IsEcho = false;
            foreach (var other in voices)
                voice.IsEcho |= voice.Doubles(other);
            voice.Follow(0, EffectsMuted);
            voices.Add(voice);
        }
    }

    private void Step()
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Follow(Time.UnscaledDelta, EffectsMuted);
            voices.RemoveAll(static voice => voice.IsSpent);
        }
    }

    private void Limit(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            peak = MathF.Max(MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)), MathF.Max(peak * Release, Ceiling));
            frame *= Ceiling / peak;
        }
    }
}

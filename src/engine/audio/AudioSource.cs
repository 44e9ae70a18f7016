namespace Veldrin.Engine;

/// <summary>Plays its own clip and any number of one-shots, on real time, until it is switched off. No clip is silence.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> voices = [];
    private Voice? main;

    [Authored]
    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1. It also scales the one-shots.</summary>
    [Authored]
    public float Volume { get; set; } = 1;

    /// <summary>The speed of the sounds started from now on.</summary>
    [Authored]
    public float Pitch { get; set; } = 1;

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether this falls silent with <see cref="Mixer.EffectsMuted"/>. Music does not.</summary>
    public bool IsEffect { get; set; } = true;

    /// <summary>Muted sounds go on unheard.</summary>
    public bool Mute { get; set; }

    /// <summary>Counts one-shots too. It follows the frame clock, so it is the same with and without a sound device.</summary>
    public bool IsPlaying => !IsPaused && voices.Exists(static voice => !voice.IsOver);

    internal bool IsPaused { get; private set; }

    /// <summary>Goes on after a pause; otherwise starts the clip from its beginning.</summary>
    public void Play()
    {
        var resumes = IsPaused && main is { IsOver: false } && main.Clip == Clip;
        IsPaused = false;
        if (resumes)
            return;
        main?.Stop();
        main = Begin(Clip, 1, isOneShot: false);
    }

    /// <summary>Plays a clip over whatever is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        IsPaused = false;
        Begin(clip, volume, isOneShot: true);
    }

    public void Pause() => IsPaused = true;

    /// <summary>Also cuts the one-shots.</summary>
    public void Stop()
    {
        IsPaused = false;
        voices.ForEach(static voice => voice.Stop());
        voices.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private Voice? Begin(AudioClip? clip, float volume, bool isOneShot)
    {
        if (clip is not { Frames: > 0 } || !IsRunning)
            return null;
        var voice = new Voice(this, clip, volume, isOneShot);
        voices.RemoveAll(static old => old.IsOver);
        voices.Add(voice);
        World.Current.Service<Mixer>().Add(voice);
        return voice;
    }
}

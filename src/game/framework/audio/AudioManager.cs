using arko;

/// <summary>Plays music, effects and spoken lines by their names in the audio table. Unknown names are ignored.</summary>
public sealed partial class AudioManager : MonoSingleton<AudioManager>
{
    private readonly Dictionary<string, AudioClip?> Long_ClipDic = [];
    private readonly Dictionary<string, AudioClip?> Short_ClipDic = [];
    private readonly Dictionary<string, AudioClip?> Voice_ClipDic = [];

    /// <summary>The first row of each name.</summary>
    private readonly Dictionary<string, AudioConfigDefine> _audioConfig = [];

    private Func<string, AudioClip?> loadClip = static path => Assets.LoadAsset<AudioClip>(path);

    /// <summary>The music. A volume of 0 means that the music is off, and no switch of music raises it.</summary>
    public AudioSource AudioSource { get; private set; } = null!;

    /// <summary>One-shot effects and spoken lines.</summary>
    public AudioSource AudioClipSource { get; private set; } = null!;

    public AudioSource AudioClipNoRepeatSource { get; private set; } = null!;
    public AudioSource AudioClipLoopSource { get; private set; } = null!;

    public void Init() => Init(ConfigHelper.tableConfig.AudioConfig, loadClip);

    public void Init(IEnumerable<AudioConfigDefine> rows, Func<string, AudioClip?> load)
    {
        loadClip = load;
        foreach (var row in rows)
            Register(row);
        AudioSource.Loop = true;
    }

    public void AudioPause()
    {
        AudioSource.Pause();
        AudioClipSource.Pause();
    }

    public void AudioPlay()
    {
        AudioSource.Play();
        AudioClipSource.Play();
    }

    public void AudioStop()
    {
        AudioSource.Stop();
        AudioClipSource.Stop();
    }

    public void SetMainMusicVolume(bool mute) => AudioSource.Volume = mute ? 0 : 1;

    public void MuteMainMusic(bool mute) => SetMainMusicVolume(mute);

    public void SetClipMusicVolume(bool mute) => AudioClipSource.Volume = mute ? 0 : 1;

    public void MuteClipMusic(bool mute) => SetClipMusicVolume(mute);

    public void SetMainMusicMute(bool mute) => AudioSource.Mute = mute;

    /// <summary>Also silences the sources that bullets and effects carry with them.</summary>
    public void SetClipMusicMute(bool mute)
    {
        AudioClipSource.Mute = AudioClipLoopSource.Mute = AudioClipNoRepeatSource.Mute = mute;
        World.Current.Service<Mixer>().EffectsMuted = mute;
    }

    public void MuteSound(bool mute)
    {
        SetMainMusicMute(mute);
        SetClipMusicMute(mute);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AudioSource = Node.Add(new AudioSource { IsEffect = false });
        AudioClipSource = Node.Add<AudioSource>();
        AudioClipNoRepeatSource = Node.Add<AudioSource>();
        AudioClipLoopSource = Node.Add<AudioSource>();
    }

    private void Register(AudioConfigDefine row)
    {
        _audioConfig.TryAdd(row.formName, row);
        var clips = row.soundType switch
        {
            AudioType.ShortSound => Short_ClipDic,
            AudioType.LongMusic => Long_ClipDic,
            AudioType.Dialogue => Voice_ClipDic,
            _ => null,
        };
        if (clips is not null && !clips.ContainsKey(row.formName))
            clips[row.formName] = row.isPreLoad ? loadClip(row.audioClipPath) : null;
        else if (row is { soundType: AudioType.MainMusic, isPreLoad: true })
            MainAudio = new MainAudioStu(row.formName, loadClip(row.audioClipPath));
    }

    /// <summary>Loads the clip on first use. One that cannot be loaded is null, and plays as silence.</summary>
    private (AudioClip? Clip, float Volume)? Find(Dictionary<string, AudioClip?> clips, string name)
    {
        if (!clips.TryGetValue(name, out var clip))
            return null;
        var row = _audioConfig[name];
        clip ??= clips[name] = loadClip(row.audioClipPath);
        return (clip, Maths.Clamp01(row.volumeScale));
    }
}

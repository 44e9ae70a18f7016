public sealed partial class AudioManager
{
    /// <summary>
    /// Set by Register from a preloaded main music row; null without one, and then PlayMainMusic
    /// does nothing.
    /// </summary>
    private MainAudioStu? MainAudio;
    private AudioClip? curClip;
    private AudioClip? cacheLastClip;

    public AudioClip? GetMainAudioClip() => MainAudio?.MainAudioClip;

    public AudioClip? GetCurClip() => curClip;

    /// <summary>The music that is already playing is not restarted.</summary>
    public void PlayBGM(string name)
    {
        // Main music is not in Long_ClipDic, so its name is checked first. Passing the present
        // volume leaves it unchanged.
        if (MainAudio?.FormName == name)
            ChangePlay(GetMainAudioClip(), AudioSource.Volume);
        else if (Find(Long_ClipDic, name) is var (clip, volume))
            ChangePlay(clip, volume);
    }

    /// <summary>Plays the name followed by a number. Both ends of the range are included.</summary>
    public void PlayRandomBGM(string name, int startIndex, int endIndex) =>
        PlayBGM(name + Rand.Range(startIndex, endIndex + 1));

    public void PlayMainMusic()
    {
        if (MainAudio is not null)
            ChangePlay(MainAudio.MainAudioClip, 1);
    }

    /// <summary>
    /// ChangePlay swaps the two clips, so calling this repeatedly alternates between them.
    /// </summary>
    public void PlayLastMusic()
    {
        if (cacheLastClip is not null)
            ChangePlay(cacheLastClip, 1);
    }

    private void ChangePlay(AudioClip? clip, float volume)
    {
        // Compares names, not objects. Two missing clips also count as equal, and nothing is
        // restarted.
        if (clip?.Name == curClip?.Name)
            return;
        (cacheLastClip, curClip) = (curClip, clip);
        AudioSource.Stop();
        AudioSource.Clip = clip;
        // Keeps a volume of 0, so music that is turned off stays off.
        if (AudioSource.Volume > 0)
            AudioSource.Volume = volume;
        AudioSource.Play();
    }

    /// <summary>The main music.</summary>
    private sealed record MainAudioStu(string FormName, AudioClip? MainAudioClip);
}
